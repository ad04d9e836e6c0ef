namespace Kelto;

/// <summary>Values kept under any key for as long as the process runs.</summary>
public static class BufferManager
{
    private static Dictionary<object, object?>? buffer = [];

    public static void SetVar(object key, object? value) => (buffer ??= [])[key] = value;

    public static void RemoveVar(object key)
    {
        buffer?.Remove(key);
        if (buffer?.Count == 0)
        {
            buffer = null;
        }
    }

    public static T? GetVar<T>(object key, T? defVar = default) => buffer?.GetValueOrDefault(key) is T value ? value : defVar;
}
