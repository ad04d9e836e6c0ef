using System.Runtime.InteropServices;

namespace Lanterns.Tests;

/// <summary>
/// Things that can stand at a file's name and are no file the game can read whole: pipes, sockets, devices, folders,
/// links, huge files and files that cannot be opened. The tests' one maker of them.
/// </summary>
public static class OddFiles
{
    private const uint Socket = 0xC000, CharacterDevice = 0x2000, OwnerOnly = 0b110_000_000;

    /// <summary>
    /// Puts one kind of thing at the path, making its folder first: "pipe", "socket", "char device" (one that reads
    /// zeros without end and swallows what is written), "folder" (holding a file), "dangling link", "link loop", "link
    /// to a folder" or "link to a file" (the folder <see cref="Outside"/> and the file in it), "too large", "empty",
    /// "mode 000" (an empty file that its owner may not open), or a link to the named path, such as "/dev/null".
    /// </summary>
    public static void Put(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(path, OwnerOnly));
                break;
            case "socket":
                Assert.Equal(0, MakeNode(path, Socket | OwnerOnly, 0));
                break;
            case "char device":
                // The system's own zero device, made afresh: a user's folder may hold one, made by whoever could.
                Assert.Equal(0, MakeNode(path, CharacterDevice | OwnerOnly, (1 << 8) | 5));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "mine");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(path, Outside(path));
                break;
            case "link to a file":
                File.CreateSymbolicLink(path, Path.Combine(Outside(path), "inside"));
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
            case "mode 000" when !OperatingSystem.IsWindows():
                File.Create(path).Dispose();
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>The folder "outside" beside the path, holding a file "inside" that reads "mine": where links lead, and what the game must leave as it is.</summary>
    public static string Outside(string path)
    {
        string outside = Path.Combine(Path.GetDirectoryName(path)!, "outside");
        Directory.CreateDirectory(outside);
        if (!File.Exists(Path.Combine(outside, "inside")))
        {
            File.WriteAllText(Path.Combine(outside, "inside"), "mine");
        }

        return outside;
    }

    /// <summary>Runs a test's body on a worker, so that a read that stalls fails the test rather than holding it for ever.</summary>
    public static Task WithinAMinute(Action body) => Task.Run(body).WaitAsync(TimeSpan.FromSeconds(60));

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);

    [DllImport("libc", EntryPoint = "mknod", SetLastError = true)]
    private static extern int MakeNode(string path, uint mode, ulong device);
}
