using System.Runtime.InteropServices;

namespace Lanterns.Tests;

/// <summary>Things that can stand at a file's name and are no file the game can read whole: pipes, devices, folders, links and huge files.</summary>
public static class OddFiles
{
    /// <summary>Puts one kind of thing at the path, making its folder first: "pipe", "folder", "dangling link", "link loop", "link to folder", "too large", "empty", or a link to the named device.</summary>
    public static void Put(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(path, mode: 0b110_000_000));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "link to folder":
                File.CreateSymbolicLink(path, Path.GetTempPath());
                break;
            case "too large":
                // A sparse file, so that it costs the disk nothing.
                using (var file = File.Create(path))
                {
                    file.SetLength(DataFiles.Quota + 1);
                }

                break;
            case "empty":
                File.Create(path).Dispose();
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>Runs a test's body on a worker, so that a read that stalls fails the test rather than holding it for ever.</summary>
    public static Task WithinAMinute(Action body) => Task.Run(body).WaitAsync(TimeSpan.FromSeconds(60));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
