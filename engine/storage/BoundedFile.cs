namespace Lanterns.Engine;

/// <summary>
/// A text file that is only appended to. When full it becomes "name.old", in place of the one before. Whatever stands at
/// its name and is no regular file of its own, such as a folder, a link, a pipe or a device, is moved to "name.old" as a
/// full file would be, and so is a file that may not be opened in a folder that may be written: the bound is measured on
/// what is written, and nothing there loses or stalls a line. Anything at "name.old" that is no regular file is set
/// aside first, so that a full file always has room to go.
/// </summary>
public sealed class BoundedFile(string path, long maxBytes = 1 << 20)
{
    /// <summary>UTF-8 that writes half a surrogate pair as U+FFFD rather than refusing the whole line.</summary>
    private static readonly System.Text.UTF8Encoding Lenient = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock gate = new();

    /// <summary>Safe on any thread. False when the line could not be written.</summary>
    public bool AppendLine(string line)
    {
        var movedAway = Moved.Nothing;
        bool written;
        lock (gate)
        {
            try
            {
                movedAway = MakeRoom(mayNotBeOpened: false);
                Append(line);
                written = true;
            }
            catch (UnauthorizedAccessException) when (DataFiles.IsRegularFile(path))
            {
                // A file at the name that may not be opened, in a folder that may be written, would lose every line
                // without a word; it goes where a full file goes. In a folder that may not be written it stays.
                try
                {
                    movedAway |= MakeRoom(mayNotBeOpened: true);
                    Append(line);
                    written = true;
                }
                catch (Exception exception) when (exception.IsFileFailure)
                {
                    written = false;
                }
            }
            catch (Exception exception) when (exception.IsFileFailure)
            {
                written = false;
            }
        }

        // Told once the file is free again, since the log itself may be the file.
        if (movedAway.HasFlag(Moved.OldSetAside))
        {
            Log.Warning($"{Log.OneLine(Path.GetFileName(path))}.old was no regular file, so it is set aside.");
        }

        if (movedAway.HasFlag(Moved.NotOpened))
        {
            Log.Warning($"{Log.OneLine(Path.GetFileName(path))} may not be opened, so it is moved to {Log.OneLine(Path.GetFileName(path))}.old and a new one is begun.");
        }

        if (movedAway.HasFlag(Moved.NoFile))
        {
            Log.Warning($"{Log.OneLine(Path.GetFileName(path))} was no regular file, so it is moved to {Log.OneLine(Path.GetFileName(path))}.old and a new one is begun.");
        }

        return written;
    }

    private void Append(string line) => File.AppendAllText(path, line + "\n", Lenient);

    /// <summary>
    /// Moves a full file to "name.old", and with it anything at the name that is no regular file, or a file that was found
    /// to be one that <paramref name="mayNotBeOpened"/>.
    /// </summary>
    private Moved MakeRoom(bool mayNotBeOpened)
    {
        var kind = FileNode.At(path).Kind;
        bool isFile = kind == FileKind.File;
        if (isFile ? !mayNotBeOpened && new FileInfo(path).Length < maxBytes : kind == FileKind.Nothing)
        {
            return Moved.Nothing;
        }

        var moved = !isFile ? Moved.NoFile : mayNotBeOpened ? Moved.NotOpened : Moved.Nothing;
        string old = path + ".old";
        if (isFile && DataFiles.IsRegularFile(old))
        {
            // One move over the old copy, so that a crash leaves the old copy or the full file there, never neither.
            File.Move(path, old, overwrite: true);
            return moved;
        }

        if (DataFiles.ClearName(old) is not null)
        {
            moved |= Moved.OldSetAside;
        }

        // A move of a folder's kind renames whatever stands there: a file, a folder, a link, a pipe or a device.
        Directory.Move(path, old);
        return moved;
    }

    [Flags]
    private enum Moved
    {
        Nothing = 0,
        NoFile = 1,
        OldSetAside = 2,
        NotOpened = 4,
    }
}
