using System.Text;

namespace Lanterns.Engine;

/// <summary>A file is larger than its reader takes.</summary>
public sealed class FileTooLargeException(string name, long length, long mostBytes)
    : IOException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{name} holds {length:N0} bytes, more than the {mostBytes:N0} that are read of it."));

/// <summary>Reading and writing files in the data folder and its cache.</summary>
public static class DataFiles
{
    /// <summary>The files that are to be kept as they stand before they are next replaced, by full path.</summary>
    private static readonly HashSet<string> toKeep = [];

    private static readonly Lock gate = new();

    /// <summary>A name from outside made into one that can only be a file directly in its folder.</summary>
    public static string SafeName(string name)
    {
        string safe = string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '_'));
        return safe.Trim('.').Length == 0 ? "_" + safe : safe;
    }

    /// <summary>
    /// The most bytes that one file the game saves may take as it is written, escapes and layout included. It keeps every
    /// save far inside what the JSON reader and writer can take, however its texts are spelled.
    /// </summary>
    public const long Quota = 16 << 20;

    /// <summary>
    /// The most bytes of a saved file that are read at all: four times the <see cref="Quota"/>. The game writes none larger
    /// than the quota, but a save that a tool has written again with every character past ASCII escaped takes up to three
    /// times as many bytes, and one filled past its quota by hand is still read, keeping what fits. A file larger than this
    /// is no save of the game's, and reading it would cost the start its size in memory, so it is set aside unread.
    /// </summary>
    public const long MostRead = 4 * Quota;

    /// <summary>
    /// A file's bytes. One that holds nothing is refused unread, and with it anything that is no regular file: a pipe, a
    /// device or a link to one has no size of its own, and reading it could stall the game or never end. So is one of
    /// more than <paramref name="mostBytes"/>, by default <see cref="MostRead"/>.
    /// </summary>
    /// <exception cref="IOException">The file is missing, empty, no regular file or too large, or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[] ReadBytes(string path, long mostBytes = MostRead)
    {
        var file = new FileInfo(path);
        var target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        return target switch
        {
            { Exists: true, Length: > 0 } when target.Length > mostBytes => throw new FileTooLargeException(file.Name, target.Length, mostBytes),
            { Exists: true, Length: > 0 } => File.ReadAllBytes(path),
            _ => throw new IOException($"{file.Name} holds nothing that can be read, or is no regular file."),
        };
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string ReadText(string path, long mostBytes = MostRead) =>
        Encoding.UTF8.GetString(JsonTexts.WithoutByteOrderMark(ReadBytes(path, mostBytes)).Span);

    /// <summary>
    /// Whether what stands at the name is a regular file of its own: not missing, and no folder, link, pipe, socket or
    /// device. It is judged by its type, so one that cannot be opened is told apart as well as one that can.
    /// </summary>
    public static bool IsRegularFile(string path) => FileNode.At(path).Kind == FileKind.File;

    /// <summary>
    /// Has the file, as it stands now, kept beside it when it is next replaced: reading it left out something that the next
    /// write would lose. It is kept once, however often this is asked before that write.
    /// </summary>
    public static void KeepBeforeReplacing(string path)
    {
        lock (gate)
        {
            toKeep.Add(Path.GetFullPath(path));
        }
    }

    /// <summary>Moves a file, or whatever stands in its place, to the first free name of the form "name.damaged-N", which it gives.</summary>
    /// <exception cref="IOException">It cannot be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be moved.</exception>
    public static string SetAside(string path)
    {
        string aside = AsideName(path);
        Directory.Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Frees a name that the game writes at. A regular file there is deleted; anything else, a folder, link, pipe, socket
    /// or device, is set aside, since a pipe would hold a write until something read it, and a folder would stop it. Gives
    /// the name it was set aside as, or null. Nothing is logged, so that the log may use it for its own files.
    /// </summary>
    internal static string? ClearName(string path)
    {
        switch (FileNode.At(path).Kind)
        {
            case FileKind.File:
                File.Delete(path);
                break;
            case not FileKind.Nothing:
                return SetAside(path);
        }

        return null;
    }

    /// <summary>
    /// Whether the file already stands at one of its kept names, as after a crash between linking it there and renaming
    /// the draft over it; never where the system cannot tell one file from another.
    /// </summary>
    private static bool IsKeptAlready(string path)
    {
        var file = FileNode.At(path);
        if (file.Number == 0)
        {
            return false;
        }

        for (int n = 1; Path.Exists($"{path}.damaged-{n}"); n++)
        {
            if (FileNode.At($"{path}.damaged-{n}").IsSameAs(file))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first free name of the form "name.damaged-N", for a file that is set aside or kept.</summary>
    private static string AsideName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));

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

    /// <summary>
    /// Writes a draft beside the file and renames it over that. A file that is to be kept is linked to its kept name at
    /// that moment, which costs no space and leaves no moment in which the name is empty; when the write or the move
    /// fails, nothing is kept, the file stays as it is and no draft is left behind. A folder, link, pipe or device in the
    /// draft's place or the file's is set aside first.
    /// </summary>
    internal static void Replace(string path, byte[] bytes, bool flushToDisk) => Replace(path, stream => stream.Write(bytes), flushToDisk);

    /// <inheritdoc cref="Replace(string, byte[], bool)"/>
    internal static void Replace(string path, Action<Stream> write, bool flushToDisk)
    {
        string draft = path + ".new";
        if (ClearName(draft) is { } aside)
        {
            ToldSetAside(draft, aside);
        }

        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                write(stream);
                stream.Flush(flushToDisk);
            }

            if (FileNode.At(path).Kind is not (FileKind.Nothing or FileKind.File))
            {
                // No file can be renamed over a folder, and a link, pipe or device renamed over would be lost.
                ToldSetAside(path, SetAside(path));
            }

            MoveIntoPlace(draft, path);
        }
        catch
        {
            // A draft cut short, by a full disk say, or one that could not be moved, would only take space that the next
            // write needs.
            Discard(draft);
            throw;
        }
    }

    private static void ToldSetAside(string path, string aside) =>
        Log.Warning($"{Log.OneLine(Path.GetFileName(path))} was no file the game can write, and is set aside as {Log.OneLine(Path.GetFileName(aside))}.");

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            // The failure that matters is the write's; the next write clears the draft's name again.
        }
    }

    /// <summary>
    /// Renames the draft over the file. A file that is to be kept is first linked to its kept name, so that the name
    /// holds the old file or the new one at every moment; where the disk has no links, it is copied there.
    /// </summary>
    private static void MoveIntoPlace(string draft, string path)
    {
        lock (gate)
        {
            string full = Path.GetFullPath(path);
            if (toKeep.Contains(full) && Path.Exists(path) && !IsKeptAlready(path))
            {
                string kept = AsideName(path);
                try
                {
                    File.Replace(draft, path, kept);
                }
                catch when (Path.Exists(path))
                {
                    // The file stands as it was, so the copy of it would only be a second one.
                    if (File.Exists(kept))
                    {
                        Discard(kept);
                    }

                    throw;
                }

                Log.Warning($"{Log.OneLine(Path.GetFileName(path))} as it stood is kept as {Log.OneLine(Path.GetFileName(kept))}, since not all it held was read or kept.");
            }
            else
            {
                File.Move(draft, path, overwrite: true);
            }

            toKeep.Remove(full);
        }
    }
}
