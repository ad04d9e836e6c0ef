using System.Runtime.InteropServices;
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

    /// <summary>As lenient as the game's other JSON files, since a hand editor easily leaves a comma after the last entry.</summary>
    private static readonly JsonDocumentOptions Leniency = new() { AllowTrailingCommas = true };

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
            return Path.Exists(file) ? Parse(DataFiles.ReadBytes(file), file) : null;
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
            Directory.Move(file, DataFiles.AsideName(file));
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
        using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0), Leniency);
        var data = new PrefsData();
        var tables = Tables(document.RootElement);
        bool anyTable = ReadTable(tables, file, "strings", data.Strings, ReadString)
            | ReadTable(tables, file, "ints", data.Ints, ReadInt)
            | ReadTable(tables, file, "floats", data.Floats, ReadFloat);
        return anyTable ? data : throw new JsonException("It holds no preference table.");
    }

    /// <summary>
    /// What the file holds by name, the last of a name given twice. Other names at the top are ignored, and so is one that is
    /// not whole text, which could otherwise fail the search for a table.
    /// </summary>
    private static Dictionary<string, JsonElement> Tables(JsonElement root)
    {
        var tables = new Dictionary<string, JsonElement>();
        foreach (var property in root.EnumerateObject())
        {
            if (TryGetText(() => property.Name, out string name))
            {
                tables[name] = property.Value;
            }
        }

        return tables;
    }

    private static bool ReadString(JsonElement value, out string result)
    {
        result = "";
        return value.ValueKind == JsonValueKind.Null || (value.ValueKind == JsonValueKind.String && TryGetText(value.GetString, out result));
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

    private static bool ReadTable<T>(Dictionary<string, JsonElement> tables, string file, string name, Dictionary<string, T> table, EntryReader<T> read)
    {
        if (!tables.TryGetValue(name, out var entries))
        {
            return false;
        }

        if (entries.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{Path.GetFileName(file)}: \"{name}\" is left out, since it is not a table of entries.");
            return false;
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryGetText(() => entry.Name, out string key))
            {
                // Written as it stands in the file, so that the log holds no broken text either.
                string written = Log.Quote(JsonMarshal.GetRawUtf8PropertyName(entry));
                Log.Warning($"{Path.GetFileName(file)}: \"{written}\" is left out of \"{name}\", since its name is not whole text.");
            }
            else if (read(entry.Value, out var value))
            {
                table[key] = value;
            }
            else
            {
                // As it stands in the file too, since a value that is not whole text cannot be read as one.
                string written = Log.Quote(JsonMarshal.GetRawUtf8Value(entry.Value));
                Log.Warning($"{Path.GetFileName(file)}: \"{Log.Quote(key)}\" is left out of \"{name}\", where {written} does not belong.");
            }
        }

        return true;
    }

    /// <summary>False for an escaped half of a surrogate pair that stands alone, which no string can hold.</summary>
    private static bool TryGetText(Func<string?> read, out string text)
    {
        try
        {
            text = read() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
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
