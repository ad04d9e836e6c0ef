namespace Lanterns.Engine;

/// <summary>A text file that is only appended to. When full it becomes "name.old", in place of the one before.</summary>
public sealed class BoundedFile(string path, long maxBytes = 1 << 20)
{
    private readonly Lock gate = new();

    /// <summary>Safe on any thread. False when the line could not be written.</summary>
    public bool AppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && (file.Length >= maxBytes || ((file.Length == 0 || file.LinkTarget is not null) && !IsRegular(path))))
                {
                    file.MoveTo(path + ".old", overwrite: true);
                }

                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception exception) when (exception.IsFileFailure)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Whether the file can be sought in, as a regular file can and a pipe cannot. Asked of an empty file or a link,
    /// since a pipe has no size. Opened for reading too, as a pipe opened for writing alone would hold the game until
    /// something read it.
    /// </summary>
    private static bool IsRegular(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        return file.CanSeek;
    }
}
