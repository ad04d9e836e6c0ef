using System.Globalization;
using System.Text.Json;

namespace Lanterns.Engine;

/// <summary>The three tables of the preference store, and the bytes that they take as the file is written.</summary>
internal sealed class PrefsData
{
    /// <summary>The bytes of a file whose three tables are empty: its braces, and a line for each table's name and "{}".</summary>
    public const long EmptySize = 49;

    /// <summary>What a table takes beyond its "{}" once it holds an entry: the line break and indent before its closing brace, less the first entry's comma.</summary>
    private const long TableLayout = 2;

    /// <summary>What an entry takes beyond its name and value: a comma, a line break, an indent of four, the name's quotes, a colon and a space.</summary>
    private const long EntryLayout = 10;

    public Dictionary<string, string> Strings { get; } = [];

    public Dictionary<string, int> Ints { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    /// <summary>The bytes of the file as it is written now, kept as the tables change so that no change has to measure them all.</summary>
    public long Size { get; private set; } = EmptySize;

    /// <summary>The bytes of a file that holds this one entry and nothing else.</summary>
    public static long SizeAlone(long entry) => EmptySize + TableLayout + entry;

    /// <summary>The bytes that an entry takes in the file, given what its name and value take as written.</summary>
    public static long EntrySize(long nameWritten, long valueWritten) => nameWritten + valueWritten + EntryLayout;

    /// <summary>The bytes that a value takes as written: a text in quotes, or a number as the writer spells it.</summary>
    public static long WrittenValue<T>(T value)
    {
        Span<char> number = stackalloc char[32];
        int length = 0;
        return value switch
        {
            null => "null".Length,
            string text => JsonTexts.WrittenLength(text) + 2,
            int whole when whole.TryFormat(number, out length, provider: CultureInfo.InvariantCulture) => length,
            float real when real.TryFormat(number, out length, provider: CultureInfo.InvariantCulture) => length,
            _ => throw new ArgumentException($"A preference of type {typeof(T).Name} cannot be measured."),
        };
    }

    /// <summary>The file's bytes once the table holds the entry in place of any of the same name, the other tables as they are.</summary>
    public long SizeWith<T>(Dictionary<string, T> table, string key, long entry) =>
        Size - Held(table, key) + entry + (table.Count == (table.ContainsKey(key) ? 1 : 0) ? TableLayout : 0);

    /// <summary>The bytes that entries of the name take in the tables other than this one.</summary>
    public long HeldElsewhere<T>(Dictionary<string, T> table, string key) =>
        (ReferenceEquals(table, Strings) ? 0 : Held(Strings, key)) + (ReferenceEquals(table, Ints) ? 0 : Held(Ints, key)) + (ReferenceEquals(table, Floats) ? 0 : Held(Floats, key));

    /// <summary>Has the table hold the entry, whose bytes as written the caller has measured, in place of any of the same name.</summary>
    public void Put<T>(Dictionary<string, T> table, string key, T value, long entry)
    {
        Size = SizeWith(table, key, entry);
        table[key] = value;
    }

    /// <summary>Removes the name from every table; false when none held it.</summary>
    public bool Remove(string key) => Remove(Strings, key) | Remove(Ints, key) | Remove(Floats, key);

    private bool Remove<T>(Dictionary<string, T> table, string key)
    {
        long held = Held(table, key);
        Size -= held;
        return held > 0 && table.Remove(key);
    }

    /// <summary>The bytes that the entry of the name takes in the table, with the table's own once it is its only one; 0 when it holds none.</summary>
    private static long Held<T>(Dictionary<string, T> table, string key) =>
        table.TryGetValue(key, out var value) ? EntrySize(JsonTexts.WrittenLength(key), WrittenValue(value)) + (table.Count == 1 ? TableLayout : 0) : 0;
}

/// <summary>Keeps the preferences on disk so that no crash, full disk or damaged file loses the last good save.</summary>
internal sealed class PrefsFile(string path, bool readOnly)
{
    /// <summary>
    /// As lenient as the game's other JSON files, since a hand editor easily leaves a comma after the last entry; and
    /// of any depth, since a value that does not belong is passed over in one pass however deep it is.
    /// </summary>
    private static readonly JsonReaderOptions Leniency = new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue };

    /// <summary>Indented, and its lines ended alike on every system, so that what a file takes is known before it is written.</summary>
    private static readonly JsonWriterOptions Layout = new() { Indented = true, NewLine = "\n" };

    /// <summary>How many of the entries left out of a file the log names; the rest it counts.</summary>
    private const int MostNamed = 5;

    /// <summary>How much the writer gathers before it hands it to the file.</summary>
    private const int WriteChunk = 1 << 16;

    private const string TooLongToSave = "is too long to save";

    private readonly string backupPath = path + ".bak";
    private bool mayWrite = !readOnly;

    /// <summary>Whether the file itself, rather than its backup, is to be kept as it stood when it is next written.</summary>
    private bool keepingFile;

    private delegate Fit EntryReader<T>(ref Utf8JsonReader reader, out T result, out long written);

    private sealed record Saved(PrefsData Data, bool Whole);

    private enum Fit
    {
        Belongs,
        DoesNotBelong,
        TooLong,
    }

    /// <summary>The most bytes that one file of preferences takes as written, as a number a player reads.</summary>
    public static string QuotaInWords => $"{DataFiles.Quota >> 20} MiB";

    /// <summary>
    /// The save: the file, or its backup where the file is missing, unreadable or read only in part. The game writes no
    /// file that reads back in part, and writes the backup first when it keeps the file, so beside a file read in part a
    /// whole backup is the newer save. A file that is read in part is kept as it stood before it is next replaced, and
    /// so is a backup read in part, whichever of the two is read.
    /// </summary>
    public PrefsData Read()
    {
        var file = TryRead(path);
        if (file is { Whole: true })
        {
            return file.Data;
        }

        var backup = TryRead(backupPath);
        if (file is not null && backup is { Whole: true })
        {
            Log.Warning($"{Path.GetFileName(path)} is read only in part beside a whole backup, so the backup is read in its place.");
        }

        if (file is not null)
        {
            KeepBeforeReplacing(path);
        }

        if (backup is { Whole: false })
        {
            KeepBeforeReplacing(backupPath);
        }

        return backup is { Whole: true } || file is null ? backup?.Data ?? new() : file.Data;
    }

    /// <summary>
    /// False when nothing was saved, for whatever reason; the old file is then still whole, and the next write tries
    /// again. The error is logged, and never thrown: a save runs inside the game's code and as it quits.
    /// </summary>
    public bool Write(PrefsData data)
    {
        if (!mayWrite || !App.OwnsDataFolder)
        {
            return false;
        }

        // The backup is a second copy of this save, so damage to one file costs nothing. The one of the two that is to be
        // kept as it stood goes second: while it is moved aside, the other already holds this save. The first goes to disk
        // as it is written, so that no bound on what memory holds at once bounds what can be saved.
        var (first, second) = keepingFile ? (backupPath, path) : (path, backupPath);
        try
        {
            DataFiles.Replace(first, stream => Serialize(data, stream), flushToDisk: true);
        }
        catch (Exception exception)
        {
            Log.Error($"The preferences could not be saved: {Log.MessageOf(exception)}");
            return false;
        }

        try
        {
            DataFiles.Replace(second, stream =>
            {
                using var saved = File.OpenRead(first);
                saved.CopyTo(stream);
            }, flushToDisk: second == path);
        }
        catch (Exception exception) when (second == backupPath)
        {
            // The save is on disk; only its second copy is missing, which a later save makes.
            Log.Warning($"The preferences are saved, but their backup could not be made: {Log.MessageOf(exception)}");
        }
        catch (Exception exception)
        {
            Log.Error($"The preferences could not be saved: {Log.MessageOf(exception)}");
            return false;
        }

        keepingFile = false;
        return true;
    }

    /// <summary>What the file holds, and whether that is all of it; null when there is none, or none that can be read, which is set aside.</summary>
    private Saved? TryRead(string file)
    {
        try
        {
            if (!Path.Exists(file))
            {
                return null;
            }

            var (data, whole) = Parse(JsonTexts.WithoutByteOrderMark(DataFiles.ReadBytes(file)).Span, Path.GetFileName(file));
            return new(data, whole);
        }
        catch (Exception exception) when (exception.IsFileFailure
            || exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Warning($"{Path.GetFileName(file)} is unreadable: {Log.MessageOf(exception)}");
            SetAside(file);
            return null;
        }
    }

    /// <summary>Has the file kept as it stands before it is next replaced, since what was left out of it would be gone with the next save.</summary>
    private void KeepBeforeReplacing(string file)
    {
        if (mayWrite)
        {
            DataFiles.KeepBeforeReplacing(file);
            keepingFile |= file == path;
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
            Log.Error($"{Path.GetFileName(file)} cannot be set aside, so nothing will be saved over it: {Log.MessageOf(exception)}");
            mayWrite = false;
        }
    }

    /// <summary>
    /// The tables, and whether they hold all that the file does. An entry that does not fit its table is left out, and
    /// so is a name at the top that is no table, so that one bad value costs no other; a table named twice is read as one.
    /// Entries are kept in the file's order while what is kept fits the quota as it would be written; one that would take
    /// it past is left out, and the next that fits is kept.
    /// </summary>
    private static (PrefsData Data, bool Whole) Parse(ReadOnlySpan<byte> json, string file)
    {
        var reader = new Utf8JsonReader(json, Leniency);
        var data = new PrefsData();
        var reading = new Reading(file, data);
        var tables = new HashSet<string>();
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("It is not a table of tables.");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var why = ReadText(ref reader, out string name, out _);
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

    /// <summary>
    /// Why the name or text at the reader cannot be kept, or null when it can, with the bytes it takes as written. It is
    /// measured before it is read: one too long to keep is never held, and one that is not whole text costs no exception.
    /// </summary>
    private static string? ReadText(ref Utf8JsonReader reader, out string text, out long written)
    {
        var measure = JsonTexts.Measure(reader.ValueSpan, mostWritten: DataFiles.Quota);
        (text, written) = ("", measure.Written);
        if (measure.Written > DataFiles.Quota)
        {
            return TooLongToSave;
        }

        if (!measure.Whole)
        {
            // Half a surrogate pair, or bytes that are no UTF-8.
            return "is not whole text";
        }

        text = reader.GetString() ?? "";
        return null;
    }

    private static Fit ReadString(ref Utf8JsonReader reader, out string result, out long written)
    {
        (result, written) = ("", 2);
        if (reader.TokenType != JsonTokenType.String)
        {
            return reader.TokenType == JsonTokenType.Null ? Fit.Belongs : Fit.DoesNotBelong;
        }

        string? why = ReadText(ref reader, out result, out long text);
        written += text;
        return why switch
        {
            null => Fit.Belongs,
            TooLongToSave => Fit.TooLong,
            _ => Fit.DoesNotBelong,
        };
    }

    private static Fit ReadInt(ref Utf8JsonReader reader, out int result, out long written)
    {
        result = 0;
        bool fits = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out result);
        written = PrefsData.WrittenValue(result);
        return fits ? Fit.Belongs : Fit.DoesNotBelong;
    }

    /// <summary>A number too large for a float would read as infinity, which could never be written back.</summary>
    private static Fit ReadFloat(ref Utf8JsonReader reader, out float result, out long written)
    {
        result = 0;
        bool fits = reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out result) && float.IsFinite(result);
        written = PrefsData.WrittenValue(result);
        return fits ? Fit.Belongs : Fit.DoesNotBelong;
    }

    private static void Serialize(PrefsData data, Stream file)
    {
        // Not disposed, since that would close the file before its writer is done with it.
        var buffer = new BufferedStream(file, WriteChunk);
        using (var json = new Utf8JsonWriter(buffer, Layout))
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

    /// <summary>
    /// What one read of a file has left out, and its log: the first few it names, the rest it counts, and those that
    /// the quota has no room for it counts in one line of their own.
    /// </summary>
    private sealed class Reading(string file, PrefsData data)
    {
        private int leftOut;
        private int overQuota;

        public bool AnyTable { get; set; }

        public bool Whole => leftOut == 0 && overQuota == 0;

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

            if (overQuota > 0)
            {
                string count = overQuota == 1 ? "1 entry is" : string.Create(CultureInfo.InvariantCulture, $"{overQuota:N0} entries are");
                Log.Warning($"{file}: {count} left out, since with them the preferences would take more than {QuotaInWords}, too long to save.");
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
                var why = ReadText(ref reader, out string key, out long keyWritten);
                var written = reader.ValueSpan;
                string quoted = why is null ? Log.Quote(key) : Log.Quote(written);
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                T value = default!;
                long valueWritten = 0;
                var fit = why is null ? read(ref reader, out value, out valueWritten) : Fit.DoesNotBelong;
                reader.Skip();
                long entry = PrefsData.EntrySize(keyWritten, valueWritten);
                if (why is null && PrefsData.SizeAlone(PrefsData.EntrySize(keyWritten, 1)) > DataFiles.Quota)
                {
                    // No value is shorter than one digit.
                    why = TooLongToSave;
                }

                if (why is not null)
                {
                    // Written as it stands in the file, so that the log holds no broken text either.
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", since its name {why}.");
                }
                else if (fit == Fit.TooLong || (fit == Fit.Belongs && PrefsData.SizeAlone(entry) > DataFiles.Quota))
                {
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", since its text {TooLongToSave}.");
                }
                else if (fit == Fit.DoesNotBelong)
                {
                    // As it stands in the file too, since a value that is not whole text cannot be read as one.
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", where {Log.Quote(json[start..(int)reader.BytesConsumed])} does not belong.");
                }
                else if (data.SizeWith(table, key, entry) > DataFiles.Quota)
                {
                    overQuota++;
                }
                else
                {
                    // The last that belongs is kept; one that does not has hidden nothing.
                    data.Put(table, key, value, entry);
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
