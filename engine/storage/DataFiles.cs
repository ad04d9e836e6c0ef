using System.Text;

namespace Lanterns.Engine;

/// <summary>Writing files in the data folder and its cache.</summary>
public static class DataFiles
{
    /// <summary>A name from outside made into one that can only be a file directly in its folder.</summary>
    public static string SafeName(string name)
    {
        string safe = string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_'));
        return safe.Trim('.').Length == 0 ? "_" + safe : safe;
    }

    /// <inheritdoc cref="WriteBytes"/>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file whole or not at all, making its folder first. Does nothing while another copy of the game holds the data folder.</summary>
    public static void WriteBytes(string path, byte[] bytes)
    {
        if (!App.OwnsDataFolder)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Replace(path, bytes, flushToDisk: false);
    }

    /// <summary>Writes a draft beside the file and renames it over that.</summary>
    internal static void Replace(string path, byte[] bytes, bool flushToDisk)
    {
        string draft = path + ".new";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk);
        }

        File.Move(draft, path, overwrite: true);
    }
}
