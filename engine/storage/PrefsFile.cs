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

    /// <summary>
    /// Each text that is held in its place but not yet read, by name: the bytes that its entry takes, and where in the
    /// file it stands. Its place in <see cref="Strings"/> holds null.
    /// </summary>
    private readonly Dictionary<string, (long Entry, int Start)> unread = [];

    public Dictionary<string, string> Strings { get; } = [];

    public Dictionary<string, int> Ints { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    /// <summary>The names that the game has read or set since the file was read: they give way to a set only once no other entry is left.</summary>
    public HashSet<string> InUse { get; } = [];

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
        if (ReferenceEquals(table, Strings))
        {
            unread.Remove(key);
        }
    }

    /// <summary>
    /// Has the texts' table hold a place for a text that is measured but not yet read, so that one that gives way is never
    /// read at all. <see cref="TakeUnread"/> gives those that are left to be read.
    /// </summary>
    public void PutUnread(string key, long entry, int start)
    {
        Put(Strings, key, null!, entry);
        unread[key] = (entry, start);
    }

    /// <summary>The texts that are held but not yet read, by name and where each stands in the file; the caller puts each in its place in <see cref="Strings"/>.</summary>
    public List<(string Key, int Start)> TakeUnread()
    {
        var taken = unread.Select(held => (held.Key, held.Value.Start)).ToList();
        unread.Clear();
        return taken;
    }

    /// <summary>Removes the name from every table; false when none held it.</summary>
    public bool Remove(string key) => Remove(Strings, key) | Remove(Ints, key) | Remove(Floats, key);

    /// <summary>
    /// Has the largest entries give way, one by one, until the file fits the quota with <paramref name="more"/> bytes
    /// besides, such as those of an entry about to be set, whose name no table holds then; gives those that gave way, in
    /// that order, with the name of each one's table. Those that the game uses go last, and once any has to give way the
    /// file is brought back to <see cref="GivingWay.Refilled"/>.
    /// </summary>
    public List<(string Table, string Key)> GiveWay(long more)
    {
        var gone = new List<(string Table, string Key)>();
        if (Size + more <= DataFiles.Quota)
        {
            return gone;
        }

        // In the order that the file is written. A table that loses its last entry gives back its layout too, so a table's
        // layout is counted as staying, and what is left is measured after each entry that gives way.
        var entries = new List<(string Table, string Key, long Size)>(Strings.Count + Ints.Count + Floats.Count);
        List(entries, "strings", Strings);
        List(entries, "ints", Ints);
        List(entries, "floats", Floats);
        long layout = EmptySize + (TableLayout * ((Strings.Count > 0 ? 1 : 0) + (Ints.Count > 0 ? 1 : 0) + (Floats.Count > 0 ? 1 : 0)));
        var inUse = new HashSet<int>();
        for (int i = 0; i < entries.Count; i++)
        {
            if (InUse.Contains(entries[i].Key))
            {
                inUse.Add(i);
            }
        }

        foreach (int position in GivingWay.Choose(entries.ConvertAll(entry => entry.Size), layout + more, DataFiles.Quota, givesWayLast: inUse))
        {
            if (Size + more <= GivingWay.Refilled(DataFiles.Quota))
            {
                break;
            }

            var (table, key, _) = entries[position];
            _ = table switch
            {
                "strings" => Remove(Strings, key),
                "ints" => Remove(Ints, key),
                _ => Remove(Floats, key),
            };
            gone.Add((table, key));
        }

        return gone;
    }

    private void List<T>(List<(string Table, string Key, long Size)> entries, string name, Dictionary<string, T> table)
    {
        foreach (var (key, value) in table)
        {
            entries.Add((name, key, EntrySizeOf(table, key, value)));
        }
    }

    private bool Remove<T>(Dictionary<string, T> table, string key)
    {
        long held = Held(table, key);
        Size -= held;
        if (ReferenceEquals(table, Strings))
        {
            unread.Remove(key);
        }

        return held > 0 && table.Remove(key);
    }

    /// <summary>The bytes that the entry of the name takes in the table, with the table's own once it is its only one; 0 when it holds none.</summary>
    private long Held<T>(Dictionary<string, T> table, string key) =>
        table.TryGetValue(key, out var value) ? EntrySizeOf(table, key, value) + (table.Count == 1 ? TableLayout : 0) : 0;

    private long EntrySizeOf<T>(Dictionary<string, T> table, string key, T value) =>
        value is null && ReferenceEquals(table, Strings) && unread.TryGetValue(key, out var held) ? held.Entry : EntrySize(JsonTexts.WrittenLength(key), WrittenValue(value));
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

    /// <summary>How many of the entries left out of a file, or giving way in a set, the log names; the rest it counts.</summary>
    public const int MostNamed = 5;

    /// <summary>
    /// The longest text, as written, that is read as soon as it is met; a longer one is only measured until all the file
    /// holds is known, so that one that gives way costs no memory.
    /// </summary>
    private const long ReadAtOnce = 4096;

    /// <summary>How much the writer gathers before it hands it to the file.</summary>
    private const int WriteChunk = 1 << 16;

    private const string TooLongToSave = "is too long to save";

    private readonly string backupPath = path + ".bak";
    private bool mayWrite = !readOnly;

    /// <summary>The file that the preferences were read from, until it is to be kept as it stood; null once it is, or when none was read.</summary>
    private string? readFrom;

    private delegate Fit EntryReader<T>(ref Utf8JsonReader reader, out T result, out long written);

    private sealed record Saved(PrefsData Data, bool Whole);

    private enum Fit
    {
        Belongs,

        /// <summary>A text that belongs, measured but not yet read.</summary>
        Measured,
        DoesNotBelong,
        TooLong,
    }

    /// <summary>The most bytes that one file of preferences takes as written, as a number a player reads.</summary>
    public static string QuotaInWords => $"{DataFiles.Quota >> 20} MiB";

    /// <summary>
    /// The save: the file, or its backup where the file is missing, unreadable or read only in part. The game writes no
    /// file that reads back in part, so beside a file read in part a whole backup is the game's last save. A file that is read in part is kept as it stood before it is next replaced, and
    /// so is a backup read in part, whichever of the two is read.
    /// </summary>
    public PrefsData Read()
    {
        var file = TryRead(path);
        if (file is { Whole: true })
        {
            readFrom = path;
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

        bool fromBackup = backup is { Whole: true } || file is null;
        var read = fromBackup ? backup : file;

        // One read in part is kept already.
        readFrom = read is { Whole: true } ? (fromBackup ? backupPath : path) : null;
        return read?.Data ?? new();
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

        // The backup is a second copy of this save, so damage to one file costs nothing. The file goes first, even when it
        // is kept as it stood, since that leaves no moment in which its name is empty: a save cut short after it has the
        // file whole at its name, and one cut short before it has the last save at its name, or a file read in part beside
        // it in the backup. The file goes to disk as it is written, so that no bound on what memory holds at once bounds
        // what can be saved.
        try
        {
            DataFiles.Replace(path, stream => Serialize(data, stream), flushToDisk: true);
        }
        catch (Exception exception)
        {
            Log.Error($"The preferences could not be saved: {Log.MessageOf(exception)}");
            return false;
        }

        try
        {
            DataFiles.Replace(backupPath, stream =>
            {
                using var saved = File.OpenRead(path);
                saved.CopyTo(stream);
            }, flushToDisk: false);
        }
        catch (Exception exception)
        {
            // The save is on disk; only its second copy is missing, which a later save makes.
            Log.Warning($"The preferences are saved, but their backup could not be made: {Log.MessageOf(exception)}");
        }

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

    /// <summary>
    /// Has the file that the preferences were read from kept as it stood when it is next written, once: something that
    /// was read from it is gone from what is held, and would be lost with the next save.
    /// </summary>
    public void KeepAsRead()
    {
        if (readFrom is not null)
        {
            KeepBeforeReplacing(readFrom);
            readFrom = null;
        }
    }

    /// <summary>Has the file kept as it stands before it is next replaced, since what was left out of it would be gone with the next save.</summary>
    private void KeepBeforeReplacing(string file)
    {
        if (mayWrite)
        {
            DataFiles.KeepBeforeReplacing(file);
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
    /// When what the file holds would take more than the quota as written, its largest entries give way, one by one,
    /// until the rest fit, as they would for a set.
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
            var why = ReadName(ref reader, out string name, out _);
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

        reading.Finish(json);
        return reading.AnyTable ? (data, reading.Whole) : throw new JsonException("It holds no preference table.");
    }

    /// <summary>
    /// Why the name or text at the reader cannot be kept, or null when it can, with the bytes it takes as written. It is
    /// measured before it is read: one too long to keep is never held, and one that is not whole text costs no exception.
    /// One that takes more than <paramref name="mostRead"/> is only measured, and its text is null.
    /// </summary>
    private static string? ReadText(ref Utf8JsonReader reader, out string? text, out long written, long mostRead = long.MaxValue)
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

        text = measure.Written <= mostRead ? reader.GetString() ?? "" : null;
        return null;
    }

    /// <summary>Why the name at the reader cannot be kept, or null when it can, as <see cref="ReadText"/> tells, with the name read whole.</summary>
    private static string? ReadName(ref Utf8JsonReader reader, out string name, out long written)
    {
        string? why = ReadText(ref reader, out string? text, out written);
        name = text ?? "";
        return why;
    }

    /// <summary>The text that a string value measured at its place in the file, whole text as it was found, reads as.</summary>
    private static string TextAt(ReadOnlySpan<byte> json, int start)
    {
        var reader = new Utf8JsonReader(json[start..], Leniency);
        reader.Read();
        return reader.GetString() ?? "";
    }

    private static Fit ReadString(ref Utf8JsonReader reader, out string result, out long written)
    {
        (result, written) = ("", 2);
        if (reader.TokenType != JsonTokenType.String)
        {
            return reader.TokenType == JsonTokenType.Null ? Fit.Belongs : Fit.DoesNotBelong;
        }

        string? why = ReadText(ref reader, out string? text, out long length, mostRead: ReadAtOnce);
        (result, written) = (text ?? "", written + length);
        return why switch
        {
            null when text is null => Fit.Measured,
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

    /// <summary>What one read of a file has left out, and its log: the first few it names, and the rest it counts.</summary>
    private sealed class Reading(string file, PrefsData data)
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

        /// <summary>Has the largest entries give way until what is kept fits the quota, then reads the texts that are kept.</summary>
        public void Finish(ReadOnlySpan<byte> json)
        {
            foreach (var (table, key) in data.GiveWay(0))
            {
                LeaveOut($"\"{Log.Quote(key)}\" in \"{table}\" gives way, since with it the preferences would take more than {QuotaInWords}.");
            }

            foreach (var (key, start) in data.TakeUnread())
            {
                data.Strings[key] = TextAt(json, start);
            }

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
                var why = ReadName(ref reader, out string key, out long keyWritten);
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
                else if (fit == Fit.TooLong || (fit is Fit.Belongs or Fit.Measured && PrefsData.SizeAlone(entry) > DataFiles.Quota))
                {
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", since its text {TooLongToSave}.");
                }
                else if (fit == Fit.DoesNotBelong)
                {
                    // As it stands in the file too, since a value that is not whole text cannot be read as one.
                    LeaveOut($"\"{quoted}\" is left out of \"{name}\", where {Log.Quote(json[start..(int)reader.BytesConsumed])} does not belong.");
                }
                else
                {
                    // The last that belongs is kept; one that does not has hidden nothing.
                    if (fit == Fit.Measured)
                    {
                        data.PutUnread(key, entry, start);
                    }
                    else
                    {
                        data.Put(table, key, value, entry);
                    }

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
