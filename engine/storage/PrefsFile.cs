using System.Globalization;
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
    /// <summary>
    /// As lenient as the game's other JSON files, since a hand editor easily leaves a comma after the last entry; and
    /// of any depth, since a value that does not belong is passed over in one pass however deep it is.
    /// </summary>
    private static readonly JsonReaderOptions Leniency = new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue };

    /// <summary>How many of the entries left out of a file the log names; the rest it counts.</summary>
    private const int MostNamed = 5;

    /// <summary>How much the writer gathers before it hands it to the file.</summary>
    private const int WriteChunk = 1 << 16;

    private readonly string backupPath = path + ".bak";
    private bool mayWrite = !readOnly;

    private delegate bool EntryReader<T>(ref Utf8JsonReader reader, out T result);

    public PrefsData Read() => TryRead(path) ?? TryRead(backupPath) ?? new();

    /// <summary>
    /// False when nothing was saved, for whatever reason; the old file is then still whole, and the next write tries
    /// again. The error is logged, and never thrown: a save runs inside the game's code and as it quits.
    /// </summary>
    public bool Write(PrefsData data)
    {
        if (!mayWrite)
        {
            return false;
        }

        try
        {
            // The backup is a second copy of this save, so damage to one file costs nothing. The save goes to disk as it
            // is written, so that no bound on what memory holds at once bounds what can be saved.
            DataFiles.Replace(path, stream => Serialize(data, stream), flushToDisk: true);
            DataFiles.Replace(backupPath, stream =>
            {
                using var saved = File.OpenRead(path);
                saved.CopyTo(stream);
            }, flushToDisk: false);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }

    private PrefsData? TryRead(string file)
    {
        try
        {
            if (!Path.Exists(file))
            {
                return null;
            }

            var (data, whole) = Parse(JsonTexts.WithoutByteOrderMark(DataFiles.ReadBytes(file)).Span, Path.GetFileName(file));
            if (!whole && mayWrite)
            {
                // What was left out would be gone with the next save.
                DataFiles.KeepBeforeReplacing(file);
            }

            return data;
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
            DataFiles.SetAside(file);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Error($"{Path.GetFileName(file)} cannot be set aside, so nothing will be saved over it: {exception.Message}");
            mayWrite = false;
        }
    }

    /// <summary>
    /// The tables, and whether they hold all that the file does. An entry that does not fit its table is left out, and
    /// so is a name at the top that is no table, so that one bad value costs no other; a table named twice is read as one.
    /// </summary>
    private static (PrefsData Data, bool Whole) Parse(ReadOnlySpan<byte> json, string file)
    {
        var reader = new Utf8JsonReader(json, Leniency);
        var data = new PrefsData();
        var reading = new Reading(file);
        var tables = new HashSet<string>();
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("It is not a table of tables.");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var why = ReadText(ref reader, out string name);
            var written = reader.ValueSpan;
            reader.Read();
            if (why is not null)
            {
                reading.LeaveOut($"\"{Log.Quote(written)}\" is left out, since its name {why}.");
                reader.Skip();
                continue;
            }

            if (name is "strings" or "ints" or "floats" && reader.TokenType == JsonTokenType.StartObject && !tables.Add(name))
            {
                reading.LeaveOut($"\"{name}\" is given more than once; its tables are read as one.");
            }

            bool table = name switch
            {
                "strings" => reading.Table(ref reader, json, name, data.Strings, ReadString),
                "ints" => reading.Table(ref reader, json, name, data.Ints, ReadInt),
                "floats" => reading.Table(ref reader, json, name, data.Floats, ReadFloat),
                _ => reading.Unknown(ref reader, name),
            };
            reading.AnyTable |= table;
        }

        // Nothing may follow the tables but white space.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("It holds more than a table of tables.");
        }

        reading.Finish();
        return reading.AnyTable ? (data, reading.Whole) : throw new JsonException("It holds no preference table.");
    }

    /// <summary>Why the name or text at the reader cannot be kept, or null when it can.</summary>
    private static string? ReadText(ref Utf8JsonReader reader, out string text)
    {
        text = "";
        if (!JsonTexts.IsWritable(reader.ValueSpan))
        {
            // Measured unread: a text too long to write back may also be too long to hold.
            return "is too long to save";
        }

        try
        {
            text = reader.GetString() ?? "";
            return null;
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair, or bytes that are no UTF-8.
            return "is not whole text";
        }
    }

    private static bool ReadString(ref Utf8JsonReader reader, out string result)
    {
        result = "";
        return reader.TokenType == JsonTokenType.Null || (reader.TokenType == JsonTokenType.String && ReadText(ref reader, out result) is null);
    }

    private static bool ReadInt(ref Utf8JsonReader reader, out int result)
    {
        result = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out result);
    }

    /// <summary>A number too large for a float would read as infinity, which could never be written back.</summary>
    private static bool ReadFloat(ref Utf8JsonReader reader, out float result)
    {
        result = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out result) && float.IsFinite(result);
    }

    private static void Serialize(PrefsData data, Stream file)
    {
        // Not disposed, since that would close the file before its writer is done with it.
        var buffer = new BufferedStream(file, WriteChunk);
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            WriteTable(json, "strings", data.Strings, json.WriteString);
            WriteTable(json, "ints", data.Ints, json.WriteNumber);
            WriteTable(json, "floats", data.Floats, json.WriteNumber);
            json.WriteEndObject();
        }

        buffer.Flush();
    }

    private static void WriteTable<T>(Utf8JsonWriter json, string name, Dictionary<string, T> table, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in table)
        {
            write(key, value);
            if (json.BytesPending >= WriteChunk)
            {
                json.Flush();
            }
        }

        json.WriteEndObject();
    }

    /// <summary>What one read of a file has left out, and its log: the first few it names, the rest it counts.</summary>
    private sealed class Reading(string file)
    {
        private int leftOut;

        public bool AnyTable { get; set; }

        public bool Whole => leftOut == 0;

        public void LeaveOut(string why)
        {
            if (++leftOut <= MostNamed)
            {
                Log.Warning($"{file}: {why}");
            }
        }

        public void Finish()
        {
            if (leftOut > MostNamed)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{file}: {leftOut - MostNamed:N0} more are left out, {leftOut:N0} in all."));
            }
        }

        public bool Unknown(ref Utf8JsonReader reader, string name)
        {
            LeaveOut($"\"{Log.Quote(name)}\" is left out, since the game keeps no table of that name.");
            reader.Skip();
            return false;
        }

        public bool Table<T>(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, string name, Dictionary<string, T> table, EntryReader<T> read)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                LeaveOut($"\"{name}\" is left out, since it is not a table of entries.");
                reader.Skip();
                return false;
            }

            // Only a name repeated in the same table is told of: one repeated from a table of the same name before it was.
            var keys = new HashSet<string>();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var why = ReadText(ref reader, out string key);
                var written = reader.ValueSpan;
                string quoted = why is null ? Log.Quote(key) : Log.Quote(written);
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                bool tooLong = reader.TokenType == JsonTokenType.String && !JsonTexts.IsWritable(reader.ValueSpan);
                T value = default!;
                bool fits = why is null && read(ref reader, out value);
                reader.Skip();
                if (why is not null)
                {
                    // Written as it stands in the file, so that the log holds no broken text either.
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", since its name {why}.");
                }
                else if (tooLong)
                {
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", since its text is too long to save.");
                }
                else if (!fits)
                {
                    // As it stands in the file too, since a value that is not whole text cannot be read as one.
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", where {Log.Quote(json[start..(int)reader.BytesConsumed])} does not belong.");
                }
                else
                {
                    // The last that belongs is kept; one that does not has hidden nothing.
                    table[key] = value;
                    if (!keys.Add(key))
                    {
                        LeaveOut($"\"{quoted}\" is given more than once in \"{name}\"; the last is kept.");
                    }
                }
            }

            return true;
        }
    }
}
