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
                if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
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
}
