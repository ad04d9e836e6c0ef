using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Lanterns.Engine;

/// <summary>The three tables of the preference store, and the bytes that they take as the file is written.</summary>
internal sealed class PrefsData
{
    /// <summary>The bytes of a file whose three tables are empty: its braces, and a line for each table's name and "{}".</summary>
    public const long EmptySize = 49;

    /// <summary>What a table takes beyond its "{}" once it holds an entry: the line break and indent before its closing brace, less the first entry's comma.</summary>
    public const long TableLayout = 2;

    /// <summary>What an entry takes beyond its name and value: a comma, a line break, an indent of four, the name's quotes, a colon and a space.</summary>
    private const long EntryLayout = 10;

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

        // In the order that the file is written.
        var entries = new List<(string Table, string Key, long Size)>(Strings.Count + Ints.Count + Floats.Count);
        List(entries, "strings", Strings);
        List(entries, "ints", Ints);
        List(entries, "floats", Floats);
        var inUse = new HashSet<int>();
        for (int i = 0; i < entries.Count; i++)
        {
            if (InUse.Contains(entries[i].Key))
            {
                inUse.Add(i);
            }
        }

        foreach (int position in GivingWayOf(entries.ConvertAll(entry => entry.Size), [Strings.Count, Ints.Count, Floats.Count], Size, more, inUse))
        {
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

    /// <summary>
    /// The positions of the entries that give way, in that order, so that a file of <paramref name="size"/> bytes fits the
    /// quota with <paramref name="more"/> besides. <paramref name="sizes"/> are the entries' bytes, the three tables' in
    /// turn, as many of each as <paramref name="counts"/> tells. A table that loses its last entry gives back its layout
    /// too, so a table's layout is counted as staying when the rule chooses, and what is left is measured after each.
    /// </summary>
    public static List<int> GivingWayOf(IReadOnlyList<long> sizes, int[] counts, long size, long more, IReadOnlySet<int>? inUse)
    {
        var gone = new List<int>();
        if (size + more <= DataFiles.Quota)
        {
            return gone;
        }

        long layout = EmptySize + (TableLayout * counts.Count(count => count > 0));
        int[] left = [.. counts];
        foreach (int position in GivingWay.Choose(sizes, layout + more, DataFiles.Quota, givesWayLast: inUse))
        {
            if (size + more <= GivingWay.Refilled(DataFiles.Quota))
            {
                break;
            }

            int table = position < counts[0] ? 0 : position < counts[0] + counts[1] ? 1 : 2;
            size -= sizes[position] + (--left[table] == 0 ? TableLayout : 0);
            gone.Add(position);
        }

        return gone;
    }

    private static void List<T>(List<(string Table, string Key, long Size)> entries, string name, Dictionary<string, T> table)
    {
        foreach (var (key, value) in table)
        {
            entries.Add((name, key, EntrySizeOf(key, value)));
        }
    }

    private bool Remove<T>(Dictionary<string, T> table, string key)
    {
        long held = Held(table, key);
        Size -= held;
        return held > 0 && table.Remove(key);
    }

    /// <summary>The bytes that the entry of the name takes in the table, with the table's own once it is its only one; 0 when it holds none.</summary>
    private long Held<T>(Dictionary<string, T> table, string key) =>
        table.TryGetValue(key, out var value) ? EntrySizeOf(key, value) + (table.Count == 1 ? TableLayout : 0) : 0;

    private static long EntrySizeOf<T>(string key, T value) => EntrySize(JsonTexts.WrittenLength(key), WrittenValue(value));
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
    /// file that reads back in part, so beside a file read in part a whole backup is the game's last save. A file that is
    /// read in part is kept as it stood before it is next replaced, and so is a backup read in part, whichever of the two
    /// is read.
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
    /// until the rest fit, as they would for a set. The file is read twice: first only measuring each entry, a few bytes
    /// apiece, so that what gives way is chosen before anything is held; then keeping the rest and telling of what is not.
    /// </summary>
    private static (PrefsData Data, bool Whole) Parse(ReadOnlySpan<byte> json, string file)
    {
        var measures = new Measures();
        Plan? plan = null;
        ExceptionDispatchInfo? failed = null;
        try
        {
            Walk(json, new Reading(file, new PrefsData(), measures, null));
            plan = measures.Plan();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // The second reading tells of what it meets up to the same fault, keeping nothing, since nothing is kept.
            (failed, plan) = (ExceptionDispatchInfo.Capture(exception), Plan.KeepingNothing);
        }

        // Each table is made as large as it will grow, once, rather than many times over as it fills.
        var data = new PrefsData();
        int[] sizes = plan?.Kept ?? measures.Counts;
        data.Strings.EnsureCapacity(sizes[0]);
        data.Ints.EnsureCapacity(sizes[1]);
        data.Floats.EnsureCapacity(sizes[2]);

        var reading = new Reading(file, data, null, plan);
        Walk(json, reading);
        failed?.Throw();
        reading.Finish();
        return reading.AnyTable ? (data, reading.Whole) : throw new JsonException("It holds no preference table.");
    }

    private static void Walk(ReadOnlySpan<byte> json, Reading reading)
    {
        var reader = new Utf8JsonReader(json, Leniency);
        var tables = new HashSet<string>();
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("It is not a table of tables.");
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var why = ReadText(ref reader, decode: true, out string? name, out _);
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
                "strings" => reading.Table(ref reader, json, name, 0, reading.Data.Strings, ReadString),
                "ints" => reading.Table(ref reader, json, name, 1, reading.Data.Ints, ReadInt),
                "floats" => reading.Table(ref reader, json, name, 2, reading.Data.Floats, ReadFloat),
                _ => reading.Unknown(ref reader, name!),
            };
            reading.AnyTable |= table;
        }

        // Nothing may follow the tables but white space.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("It holds more than a table of tables.");
        }
    }

    /// <summary>
    /// Why the name or text at the reader cannot be kept, or null when it can, with the bytes it takes as written. It is
    /// measured before it is read: one too long to keep is never held, and one that is not whole text costs no exception.
    /// Its text is read only when <paramref name="decode"/> asks for it, and is null otherwise.
    /// </summary>
    private static string? ReadText(ref Utf8JsonReader reader, bool decode, out string? text, out long written)
    {
        var measure = JsonTexts.Measure(reader.ValueSpan, mostWritten: DataFiles.Quota);
        (text, written) = (null, measure.Written);
        if (measure.Written > DataFiles.Quota)
        {
            return TooLongToSave;
        }

        if (!measure.Whole)
        {
            // Half a surrogate pair, or bytes that are no UTF-8.
            return "is not whole text";
        }

        text = decode ? reader.GetString() ?? "" : null;
        return null;
    }

    /// <summary>The text that a string or name measured at its place in the file, whole text as it was found, reads as.</summary>
    private static string TextAt(ReadOnlySpan<byte> json, int start)
    {
        var reader = new Utf8JsonReader(json[start..], Leniency);
        reader.Read();
        return reader.GetString() ?? "";
    }

    /// <summary>A name's text as written in the log, read from its place in the file when it was not read yet.</summary>
    private static string Quoted(string? key, ReadOnlySpan<byte> json, int start) => Log.Quote(key ?? TextAt(json, start));

    /// <summary>
    /// What the name at the reader stands for within its table, as the first reading tells names apart without holding
    /// them: sixty-four bits of its text, hashed with a key of this run's own, so that no file can choose two that meet.
    /// </summary>
    private static ulong NameHash(ref Utf8JsonReader reader, int table)
    {
        var raw = reader.ValueSpan;
        byte[]? rented = null;
        if (reader.ValueIsEscaped)
        {
            rented = ArrayPool<byte>.Shared.Rent(raw.Length);
            raw = rented.AsSpan(0, reader.CopyString(rented));
        }

        HashCode high = new(), low = new();
        high.Add(table);
        low.Add(~table);
        low.Add(raw.Length);
        high.AddBytes(raw);
        low.AddBytes(raw);
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }

        return ((ulong)(uint)high.ToHashCode() << 32) | (uint)low.ToHashCode();
    }

    /// <summary>A text is only measured here; it is read once it is known to be kept.</summary>
    private static Fit ReadString(ref Utf8JsonReader reader, out string result, out long written)
    {
        (result, written) = ("", 2);
        if (reader.TokenType != JsonTokenType.String)
        {
            return reader.TokenType == JsonTokenType.Null ? Fit.Belongs : Fit.DoesNotBelong;
        }

        string? why = ReadText(ref reader, decode: false, out _, out long length);
        written += length;
        return why switch
        {
            null => Fit.Measured,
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
    /// One reading of a file: the first only measures what belongs, into <paramref name="measures"/>, and tells of
    /// nothing; the second keeps what <paramref name="plan"/> keeps, all when there is none, and tells of what is left
    /// out, the first few by name and the rest by count. Both meet the entries that belong in the same order.
    /// </summary>
    private sealed class Reading(string file, PrefsData data, Measures? measures, Plan? plan)
    {
        private int leftOut;

        /// <summary>The longest text, as written with its quotes, that is compared with the one before it to be held once.</summary>
        private const long ShortText = 64;

        /// <summary>How many entries that belong have been met so far.</summary>
        private int belonging;

        private string? lastText;

        public PrefsData Data => data;

        public bool AnyTable { get; set; }

        public bool Whole => leftOut == 0;

        public void LeaveOut(string why)
        {
            if (measures is null && ++leftOut <= MostNamed)
            {
                Log.Warning($"{file}: {why}");
            }
        }

        /// <summary>Tells of what gave way, in the order that it did.</summary>
        public void Finish()
        {
            if (plan is not null)
            {
                foreach (var (table, key) in plan.Named)
                {
                    GaveWay(table, key);
                }

                leftOut += plan.GoneCount - plan.Named.Count;
            }

            // Two names of a table that the first reading could not tell apart are brought back within the quota here.
            foreach (var (table, key) in data.GiveWay(0))
            {
                GaveWay(table, key);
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

        public bool Table<T>(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, string name, int tableIndex, Dictionary<string, T> table, EntryReader<T> read)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                LeaveOut($"\"{name}\" is left out, since it is not a table of entries.");
                reader.Skip();
                return false;
            }

            // Only a name repeated in the same table is told of: one repeated from a table of the same name before it was.
            // A table met for the first time holds only the names that this one gave, so no other set is needed for it.
            measures?.StartTable();
            HashSet<string>? keys = measures is null && plan is null && table.Count > 0 ? [] : null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int nameStart = (int)reader.TokenStartIndex;
                bool wanted = measures is null && plan?.Wants(belonging) != false;
                var why = ReadText(ref reader, wanted, out string? key, out long keyWritten);
                ulong hash = measures is not null && why is null ? NameHash(ref reader, tableIndex) : 0;
                var written = reader.ValueSpan;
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
                    LeaveOut($"\"{Log.Quote(written)}\" is left out of \"{name}\", since its name {why}.");
                }
                else if (fit == Fit.TooLong || (fit is Fit.Belongs or Fit.Measured && PrefsData.SizeAlone(entry) > DataFiles.Quota))
                {
                    LeaveOut($"\"{Quoted(key, json, nameStart)}\" is left out of \"{name}\", since its text {TooLongToSave}.");
                }
                else if (fit == Fit.DoesNotBelong)
                {
                    // As it stands in the file too, since a value that is not whole text cannot be read as one.
                    LeaveOut($"\"{Quoted(key, json, nameStart)}\" is left out of \"{name}\", where {Log.Quote(json[start..(int)reader.BytesConsumed])} does not belong.");
                }
                else if (measures is not null)
                {
                    measures.Add(hash, entry, tableIndex);
                    belonging++;
                }
                else
                {
                    // The last that belongs is kept; one that does not has hidden nothing.
                    int at = belonging++;
                    bool repeated = plan is null ? (keys is null ? table.ContainsKey(key!) : !keys.Add(key!)) : plan.Repeats(at);
                    if (plan?.IsSuperseded(at) == true)
                    {
                        // Its value is never read: the last of the name is put in its place.
                        if (plan.Keeps(at))
                        {
                            data.Put(table, key!, default!, PrefsData.EntrySize(keyWritten, PrefsData.WrittenValue<T>(default!)));
                        }
                    }
                    else if (plan?.Keeps(at) != false)
                    {
                        if (fit == Fit.Measured)
                        {
                            // The reader still stands on the text, which a skip leaves where it is. A short text that is
                            // the same as the last is held once, as a file of many alike costs no more than one of few.
                            string? last = lastText;
                            lastText = last is not null && valueWritten <= ShortText && reader.ValueTextEquals(last) ? last : reader.GetString() ?? "";
                            value = (T)(object)lastText;
                        }

                        data.Put(table, key!, value, entry);
                    }
                    else
                    {
                        plan.GivesWay(at, name, key);
                    }

                    if (repeated)
                    {
                        LeaveOut($"\"{Quoted(key, json, nameStart)}\" is given more than once in \"{name}\"; the last is kept.");
                    }
                }
            }

            return true;
        }

        private void GaveWay(string table, string key) =>
            LeaveOut($"\"{Log.Quote(key)}\" in \"{table}\" gives way, since with it the preferences would take more than {QuotaInWords}.");
    }

    /// <summary>
    /// What the first reading learns of each entry that belongs, in the file's order: its name's hash, and the bytes it
    /// takes with the table that holds it, twelve bytes in all; and where each table begins, for names repeated in it.
    /// </summary>
    private sealed class Measures
    {
        /// <summary>The bits of a size that hold the table.</summary>
        private const int TableShift = 30;

        private readonly List<int> tableStarts = [];
        private readonly bool[] tablesUsed = new bool[3];
        private ulong[] hashes = new ulong[64];
        private int[] sizes = new int[64];
        private int count;

        /// <summary>What the file takes as written with every entry kept, one given twice counted twice.</summary>
        private long total = PrefsData.EmptySize;

        public void StartTable() => tableStarts.Add(count);

        public void Add(ulong hash, long entry, int table)
        {
            if (count == sizes.Length)
            {
                Array.Resize(ref hashes, count * 2);
                Array.Resize(ref sizes, count * 2);
            }

            (hashes[count], sizes[count]) = (hash, (int)entry | (table << TableShift));
            count++;
            Counts[table]++;
            total += entry + (tablesUsed[table] ? 0 : PrefsData.TableLayout);
            tablesUsed[table] = true;
        }

        /// <summary>How many entries of each table belong, one given twice counted twice: as many as the tables will hold at most.</summary>
        public int[] Counts { get; } = new int[3];

        /// <summary>
        /// What the second reading keeps, or null when all of it fits, which a name given twice only makes smaller. Each
        /// name is one entry, at the place of its first and with the size of its last; the one rule chooses among them
        /// in the order that the tables are written.
        /// </summary>
        public Plan? Plan()
        {
            if (total <= DataFiles.Quota)
            {
                return null;
            }

            // The entries by name, each name's in the file's order; the hashes then make room for the names' own.
            int[] order = new int[count];
            for (int i = 0; i < count; i++)
            {
                order[i] = i;
            }

            Array.Sort(hashes, order, 0, count);
            int[] nameOf = new int[count];
            var repeats = new BitArray(count);
            var superseded = new BitArray(count);
            int names = 0;
            for (int run = 0; run < count;)
            {
                int end = run + 1;
                while (end < count && hashes[end] == hashes[run])
                {
                    end++;
                }

                Array.Sort(order, run, end - run);
                for (int i = run; i < end; i++)
                {
                    nameOf[order[i]] = names;
                    repeats[order[i]] = i > run && CallOf(order[i]) == CallOf(order[i - 1]);
                    superseded[order[i]] = i < end - 1;
                }

                // Where the table comes first, then the file's order; and the entry whose size counts.
                int first = order[run];
                (hashes[names], order[names]) = (((ulong)(sizes[first] >>> TableShift) << 32) | (uint)first, order[end - 1]);
                names++;
                run = end;
            }

            int[] byPlace = new int[names];
            int[] counts = new int[3];
            for (int i = 0; i < names; i++)
            {
                byPlace[i] = i;
                counts[(int)(hashes[i] >> 32)]++;
            }

            Array.Sort(hashes, byPlace, 0, names);
            var sizeOf = new Sizes(sizes, order, byPlace);
            long size = PrefsData.EmptySize + (PrefsData.TableLayout * counts.Count(n => n > 0));
            for (int i = 0; i < names; i++)
            {
                size += sizeOf[i];
            }

            var gone = PrefsData.GivingWayOf(sizeOf, counts, size, 0, null);
            var nameGone = new BitArray(names);
            var named = new Dictionary<int, int>();
            foreach (var (rank, place) in gone.Index())
            {
                nameGone[byPlace[place]] = true;
                if (rank < MostNamed)
                {
                    named[order[byPlace[place]]] = rank;
                }
            }

            var keeps = new BitArray(count);
            int[] kept = new int[3];
            for (int i = 0; i < count; i++)
            {
                keeps[i] = !nameGone[nameOf[i]];
                kept[sizes[i] >>> TableShift] += keeps[i] && !superseded[i] ? 1 : 0;
            }

            return new(keeps, repeats, superseded, named, gone.Count) { Kept = kept };
        }

        /// <summary>Which of the tables that the file gives, counting a table given twice twice, holds the entry met at <paramref name="at"/>.</summary>
        private int CallOf(int at)
        {
            int found = tableStarts.BinarySearch(at);
            return found >= 0 ? LastStartingAt(found) : ~found - 1;
        }

        /// <summary>Of tables that began at one place, since all but the last were empty, the last.</summary>
        private int LastStartingAt(int found)
        {
            while (found + 1 < tableStarts.Count && tableStarts[found + 1] == tableStarts[found])
            {
                found++;
            }

            return found;
        }

        /// <summary>The names' sizes in the order that the rule takes them.</summary>
        private sealed class Sizes(int[] sizes, int[] last, int[] byPlace) : IReadOnlyList<long>
        {
            public int Count => byPlace.Length;

            public long this[int index] => sizes[last[byPlace[index]]] & ((1 << TableShift) - 1);

            public IEnumerator<long> GetEnumerator() => Enumerable.Range(0, Count).Select(i => this[i]).GetEnumerator();

            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }
    }

    /// <summary>What the second reading of a file past its quota keeps, by the place of each entry that belongs.</summary>
    private sealed class Plan(BitArray keeps, BitArray repeats, BitArray superseded, Dictionary<int, int> named, int goneCount)
    {
        private readonly (string Table, string Key)[] names = new (string, string)[named.Count];

        /// <summary>For a file that could not be read to its end: nothing is kept, and only what is left out is told of.</summary>
        public static Plan KeepingNothing => new(new BitArray(0), new BitArray(0), new BitArray(0), [], 0);

        public int GoneCount => goneCount;

        /// <summary>How many names each table keeps, so that it is made as large as it grows once.</summary>
        public int[] Kept { get; init; } = new int[3];

        /// <summary>The first few that give way, in the order that they do.</summary>
        public IReadOnlyList<(string Table, string Key)> Named => names;

        public bool Keeps(int at) => at < keeps.Length && keeps[at];

        public bool Repeats(int at) => at < repeats.Length && repeats[at];

        /// <summary>Whether a later entry of the same name replaces this one: it only holds that name's place.</summary>
        public bool IsSuperseded(int at) => at < superseded.Length && superseded[at];

        /// <summary>Whether the entry's name is read: it is kept, or named as giving way.</summary>
        public bool Wants(int at) => Keeps(at) || named.ContainsKey(at);

        public void GivesWay(int at, string table, string? key)
        {
            if (named.TryGetValue(at, out int rank))
            {
                names[rank] = (table, key!);
            }
        }
    }
}
