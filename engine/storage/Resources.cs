namespace Lanterns.Engine;

/// <summary>
/// The application's own files, by a path with "/" and without extension, in any letter case.
/// Only files that were there at the start are found, so no path leads out of the folder.
/// </summary>
public static class Resources
{
    private static Dictionary<string, string> files = [];

    /// <summary>The file that holds a resource, or null.</summary>
    public static string? Find(string path) => files.GetValueOrDefault(path.Normalize());

    /// <summary>The paths of the resources in and below a folder, in order.</summary>
    public static string[] List(string folder)
    {
        string prefix = folder.TrimEnd('/').Normalize() + "/";
        return [.. files.Keys.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal)];
    }

    /// <summary>Null when there is no such resource, which is for the caller to judge. A file that cannot be read is a logged error.</summary>
    public static string? ReadText(string path) => Read(path, File.ReadAllText);

    /// <inheritdoc cref="ReadText"/>
    public static byte[]? ReadBytes(string path) => Read(path, File.ReadAllBytes);

    internal static void Open(string folder)
    {
        files = new(StringComparer.OrdinalIgnoreCase);
        if (!Directory.Exists(folder))
        {
            Log.Error($"The resource folder \"{Log.OneLine(folder)}\" is missing.");
            return;
        }

        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Some file systems store "й" as two characters.
            string path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/').Normalize();
            files[path] = file;
        }
    }

    private static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return Find(path) is { } file ? read(file) : null;
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Error($"The resource \"{Log.OneLine(path)}\" cannot be read: {Log.MessageOf(exception)}");
            return null;
        }
    }
}
