using System.Text.Json;

namespace Lanterns.Engine;

/// <summary>The three tables of the preference store.</summary>
internal sealed class PrefsData
{
    public Dictionary<string, string> Strings { get; } = [];

    public Dictionary<string, int> Ints { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];
}

/// <summary>Keeps the preferences on disk so that no crash, full disk or damaged file loses the last good save.</summary>
internal sealed class PrefsFile(string path, bool readOnly)
{
    /// <summary>Some editors start a file with it; the text that follows is read as usual.</summary>
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly string backupPath = path + ".bak";
    private bool mayWrite = !readOnly;

    public PrefsData Read() => TryRead(path) ?? TryRead(backupPath) ?? new();

    /// <summary>False when nothing was saved; the old file is then still whole.</summary>
    public bool Write(PrefsData data)
    {
        if (!mayWrite)
        {
            return false;
        }

        try
        {
            // The backup is a second copy of this save, so damage to one file costs nothing.
            byte[] bytes = Serialize(data);
            DataFiles.Replace(path, bytes, flushToDisk: true);
            DataFiles.Replace(backupPath, bytes, flushToDisk: false);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }

    private PrefsData? TryRead(string file)
    {
        try
        {
            return Path.Exists(file) ? Parse(File.ReadAllBytes(file), file) : null;
        }
        catch (Exception exception) when (exception.IsFileFailure
            || exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Warning($"{Path.GetFileName(file)} is unreadable: {exception.Message}");
            SetAside(file);
            return null;
        }
    }

    private void SetAside(string file)
    {
        if (!mayWrite)
        {
            return;
        }

        try
        {
            string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !Path.Exists(name));
            Directory.Move(file, aside);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Error($"{Path.GetFileName(file)} cannot be set aside, so nothing will be saved over it: {exception.Message}");
            mayWrite = false;
        }
    }

    /// <summary>An entry that does not fit its table is left out, so that one bad value costs no other.</summary>
    private static PrefsData Parse(byte[] bytes, string file)
    {
        using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0));
        var data = new PrefsData();
        bool anyTable = ReadTable(document, file, "strings", data.Strings, ReadString)
            | ReadTable(document, file, "ints", data.Ints, ReadInt)
            | ReadTable(document, file, "floats", data.Floats, ReadFloat);
        return anyTable ? data : throw new JsonException("It holds no preference table.");
    }

    private static bool ReadString(JsonElement value, out string result)
    {
        bool isText = value.ValueKind is JsonValueKind.String or JsonValueKind.Null;
        result = isText ? value.GetString() ?? "" : "";
        return isText;
    }

    private static bool ReadInt(JsonElement value, out int result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result);
    }

    /// <summary>A number too large for a float would read as infinity, which could never be written back.</summary>
    private static bool ReadFloat(JsonElement value, out float result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out result) && float.IsFinite(result);
    }

    private static bool ReadTable<T>(JsonDocument document, string file, string name, Dictionary<string, T> table, EntryReader<T> read)
    {
        if (!document.RootElement.TryGetProperty(name, out var entries))
        {
            return false;
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (read(entry.Value, out var value))
            {
                table[entry.Name] = value;
            }
            else
            {
                Log.Warning($"{Path.GetFileName(file)}: \"{entry.Name}\" is left out of \"{name}\", where {entry.Value.GetRawText()} does not belong.");
            }
        }

        return true;
    }

    private delegate bool EntryReader<T>(JsonElement value, out T result);

    private static byte[] Serialize(PrefsData data)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            WriteTable(json, "strings", data.Strings, json.WriteString);
            WriteTable(json, "ints", data.Ints, json.WriteNumber);
            WriteTable(json, "floats", data.Floats, json.WriteNumber);
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteTable<T>(Utf8JsonWriter json, string name, Dictionary<string, T> table, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in table)
        {
            write(key, value);
        }

        json.WriteEndObject();
    }
}
