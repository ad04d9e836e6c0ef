using System.Globalization;
using System.Text;

namespace Lanterns.Engine;

/// <summary>
/// Reading the files that the game keeps beside its saves, in its data folder and cache: remote values, store records,
/// cached texts, pictures and bundles. None of them is worth stalling the game for or running it out of memory, so one
/// that cannot be read as it should is passed over, and whoever asked goes on without it.
/// </summary>
public static class StoredFiles
{
    /// <summary>
    /// A file's bytes, or null. Nothing at the name gives null quietly. A folder, pipe, socket, device, or a link to one, is
    /// passed over unread, and so is a file larger than <see cref="DataFiles.Quota"/> or one that cannot be read; a
    /// warning names each. Never throws, so it may be called from any thread.
    /// </summary>
    /// <param name="path">The file.</param>
    /// <param name="setAside">
    /// Whether what stands at the name, when it is no regular file, is moved to "name.damaged-N", as the game does for its
    /// own caches, so that no later write of the file waits on it or fails for it.
    /// </param>
    public static byte[]? ReadBytes(string path, bool setAside) => Read(path, setAside, DataFiles.ReadBytes);

    /// <summary>A file's text, read as UTF-8 without its byte order mark, or null.</summary>
    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string path, bool setAside) => Read(path, setAside, DataFiles.ReadText);

    /// <summary>
    /// Writes a file whole, as <see cref="DataFiles.WriteBytes"/> does, unless it is larger than <see cref="DataFiles.Quota"/>:
    /// one that could never be read back is not written, and a warning says so. The file stays as it was.
    /// </summary>
    /// <returns>Whether the bytes were written.</returns>
    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static bool WriteBytes(string path, byte[] bytes)
    {
        if (!FitsTheQuota(path, bytes.LongLength))
        {
            return false;
        }

        DataFiles.WriteBytes(path, bytes);
        return true;
    }

    /// <summary>Writes a file's text as UTF-8, unless it would be larger than <see cref="DataFiles.Quota"/>.</summary>
    /// <inheritdoc cref="WriteBytes"/>
    public static bool WriteText(string path, string text)
    {
        // Measured first, so that a text far too long costs no copy; a character takes a byte at least.
        if (!FitsTheQuota(path, text.Length > DataFiles.Quota ? text.Length : Encoding.UTF8.GetByteCount(text)))
        {
            return false;
        }

        DataFiles.WriteText(path, text);
        return true;
    }

    private static bool FitsTheQuota(string path, long length)
    {
        if (length <= DataFiles.Quota)
        {
            return true;
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"\"{Log.OneLine(path)}\" is not written: it would hold more than the {DataFiles.Quota:N0} bytes that are read of it."));
        return false;
    }

    private static T? Read<T>(string path, bool setAside, Func<string, long, T> read) where T : class
    {
        // A link whose target is gone still stands at the name, and is passed over like any other.
        if (!Path.Exists(path))
        {
            return null;
        }

        try
        {
            return read(path, DataFiles.Quota);
        }
        catch (FileTooLargeException exception)
        {
            Log.Warning($"\"{Log.OneLine(path)}\" is not read: {Log.MessageOf(exception)}");
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            if (DataFiles.IsRegularFile(path))
            {
                Log.Warning($"\"{Log.OneLine(path)}\" cannot be read: {Log.MessageOf(exception)}");
            }
            else if (setAside && App.OwnsDataFolder)
            {
                SetAside(path, Log.MessageOf(exception));
            }
            else
            {
                Log.Warning($"\"{Log.OneLine(path)}\" is passed over: {Log.MessageOf(exception)}");
            }
        }

        return null;
    }

    private static void SetAside(string path, string why)
    {
        try
        {
            DataFiles.SetAside(path);
            Log.Warning($"\"{Log.OneLine(path)}\" is passed over and set aside: {why}");
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"\"{Log.OneLine(path)}\" is passed over and cannot be set aside: {why} {Log.MessageOf(exception)}");
        }
    }
}
