namespace Lanterns.Engine;

/// <summary>
/// A text file that is only appended to. When full it becomes "name.old", in place of the one before. Whatever stands at
/// its name and is no regular file of its own, such as a folder, a link, a pipe or a device, is moved to "name.old" as a
/// full file would be: the bound is measured on what is written, and nothing there loses or stalls a line. Anything at
/// "name.old" that is no regular file is set aside first, so that a full file always has room to go.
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
                movedAway = MakeRoom();
                File.AppendAllText(path, line + "\n", Lenient);
                written = true;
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

        if (movedAway.HasFlag(Moved.NoFile))
        {
            Log.Warning($"{Log.OneLine(Path.GetFileName(path))} was no regular file, so it is moved to {Log.OneLine(Path.GetFileName(path))}.old and a new one is begun.");
        }

        return written;
    }

    /// <summary>Moves a full file to "name.old", and with it anything at the name that is no regular file.</summary>
    private Moved MakeRoom()
    {
        bool isFile = DataFiles.IsRegularFile(path);
        if (isFile ? new FileInfo(path).Length < maxBytes : !Path.Exists(path))
        {
            return Moved.Nothing;
        }

        string old = path + ".old";
        if (isFile && DataFiles.IsRegularFile(old))
        {
            // One move over the old copy, so that a crash leaves the old copy or the full file there, never neither.
            File.Move(path, old, overwrite: true);
            return Moved.Nothing;
        }

        var moved = isFile ? Moved.Nothing : Moved.NoFile;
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
    }
}
