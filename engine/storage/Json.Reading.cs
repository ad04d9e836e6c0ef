using System.Collections;
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanterns.Engine;

/// <summary>
/// Saved files are read by the records' own shape, one member and one table entry at a time, and nothing is thrown for
/// a value that does not fit: a file may hold a million of them, and each would cost as much as a thousand good ones.
/// </summary>
public static partial class Json
{
    private const string TooLong = "is too long to be saved";

    private const string TooLarge = "it is too large to be saved";

    private const string OfAnotherKind = "is of another kind";

    private enum Reading
    {
        Whole,
        InPart,
        LeftOut,
    }

    private enum Fit
    {
        /// <summary>It is kept now: with all before it, the file is still within the quota.</summary>
        Fits,

        /// <summary>It would take the file past the quota even alone.</summary>
        Never,

        /// <summary>The file is past the quota already, so what is kept is chosen once all of it is measured.</summary>
        Later,
    }

    /// <summary>What the second reading of a file past its quota does with an entry.</summary>
    private enum Second
    {
        /// <summary>The first reading left it out, and told why.</summary>
        Pass,

        GiveWay,

        Keep,
    }

    /// <summary>
    /// One entry of a list. A member the record does not have is passed over, and the entry is read in part; one that
    /// does not fit its member costs the whole entry, which is kept whole or not at all.
    /// </summary>
    private static (Reading, string Why) ReadEntry(ref Utf8JsonReader reader, Contract contract, out object? record)
    {
        record = null;
        if (contract.Members is null)
        {
            return ReadValue(ref reader, contract.Type, mayBeNull: false, out record) is { } why ? (Reading.LeftOut, $"it {why}") : (Reading.Whole, "");
        }

        if (reader.TokenType != JsonTokenType.StartObject)
        {
            string why = reader.TokenType == JsonTokenType.Null ? "it is null" : "it is no record";
            reader.Skip();
            return (Reading.LeftOut, why);
        }

        object entry = contract.Create();
        var reading = Reading.Whole;
        string? failed = null;
        Span<bool> given = stackalloc bool[contract.Members.Length];
        while (ReadOrThrow(ref reader) && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = contract.IndexOf(ref reader);
            ReadOrThrow(ref reader);
            if (index < 0 || failed is not null)
            {
                reading = index < 0 ? Reading.InPart : reading;
                reader.Skip();
                continue;
            }

            // A member given twice is read as the serialiser reads it, the last one kept.
            reading = given[index] ? Reading.InPart : reading;
            given[index] = true;
            var member = contract.Members[index];
            if (ReadValue(ref reader, member.PropertyType, member.IsSetNullable, out object? value) is { } why)
            {
                failed = $"its {member.Name} {why}";
            }
            else
            {
                member.Set!(entry, value);
            }
        }

        if (failed is not null)
        {
            return (Reading.LeftOut, failed);
        }

        record = entry;
        return (reading, "");
    }

    /// <summary>
    /// The members of the record at the reader, each read into the record on its own, and a table entry by entry, so
    /// that a value that cannot be kept costs only itself. A table given twice is read as one; in a table, or of a
    /// member given twice, the last value is kept. On the second reading of a file past its quota only the tables'
    /// entries are read, since the rest is already in the record.
    /// </summary>
    private static void ReadMembers(ref Utf8JsonReader reader, ReadOnlySpan<byte> json, Contract contract, object record, Room room, Omissions omissions)
    {
        var members = contract.Members ?? throw new JsonException("It is read whole or not at all.");
        Span<bool> given = stackalloc bool[members.Length];
        while (ReadOrThrow(ref reader) && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = contract.IndexOf(ref reader);
            var written = reader.ValueSpan;
            ReadOrThrow(ref reader);
            int start = (int)reader.TokenStartIndex;
            if (room.IsSecond && (index < 0 || contract.TableValues[index] is null || reader.TokenType != JsonTokenType.StartObject))
            {
                reader.Skip();
                continue;
            }

            if (index < 0)
            {
                reader.Skip();
                omissions.LeaveOut($"\"{Log.Quote(written)}\" is left out, since the record has no such member.");
                continue;
            }

            var member = members[index];
            bool again = given[index];
            given[index] = true;
            if (contract.TableValues[index] is { } valueType)
            {
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    reader.Skip();
                    omissions.LeaveOut($"\"{member.Name}\" is left out, since {Log.Quote(json[start..(int)reader.BytesConsumed])} is no table of entries.");
                    continue;
                }

                if (again && !room.IsSecond)
                {
                    omissions.LeaveOut($"\"{member.Name}\" is given more than once; its tables are read as one.");
                }

                ReadTable(ref reader, json, member, index, valueType, record, room, omissions);
                continue;
            }

            if (ReadValue(ref reader, member.PropertyType, member.IsSetNullable, out object? value) is { } why)
            {
                omissions.LeaveOut($"\"{member.Name}\" is left out, since its value {why}: {Log.Quote(json[start..(int)reader.BytesConsumed])}");
                continue;
            }

            // A member that is no table never gives way: it is a part of the file that every entry is measured beside.
            if (!room.Fix(SizeOf(value, member.PropertyType, DataFiles.Quota) - SizeOf(member.Get!(record), member.PropertyType, long.MaxValue)))
            {
                omissions.LeaveOut($"\"{member.Name}\" is left out, since {TooLarge}.");
                continue;
            }

            if (again)
            {
                omissions.LeaveOut($"\"{member.Name}\" is given more than once; the last is kept.");
            }

            member.Set!(record, value);
        }
    }

    private static void ReadTable(
        ref Utf8JsonReader reader, ReadOnlySpan<byte> json, JsonPropertyInfo member, int container, Type valueType, object record, Room room, Omissions omissions)
    {
        if (member.Get!(record) is not IDictionary table)
        {
            table = (IDictionary)Contract.Of(member.PropertyType).Create();
            member.Set!(record, table);
        }

        bool mayBeNull = !valueType.IsValueType || Nullable.GetUnderlyingType(valueType) is not null;
        while (ReadOrThrow(ref reader) && reader.TokenType == JsonTokenType.PropertyName)
        {
            var written = reader.ValueSpan;
            if (room.IsSecond)
            {
                var second = room.Next();
                bool named = second == Second.Keep || (second == Second.GiveWay && omissions.NamesNext);
                string? name = named ? ReadText(ref reader, out string known) ?? known : null;
                ReadOrThrow(ref reader);
                if (second == Second.Keep && ReadValue(ref reader, valueType, mayBeNull, out object? kept) is null)
                {
                    table[name!] = kept;
                    continue;
                }

                reader.Skip();
                if (second == Second.GiveWay)
                {
                    omissions.GiveWay(name is null ? null : $"\"{Log.Quote(name)}\" of \"{member.Name}\"");
                }

                continue;
            }

            string? why = ReadText(ref reader, out string key);
            ReadOrThrow(ref reader);
            int start = (int)reader.TokenStartIndex;
            if (why is not null)
            {
                // Quoted as it stands in the file, since a name that is not whole text cannot be read as one.
                reader.Skip();
                room.Pass();
                omissions.LeaveOut($"\"{Log.Quote(written)}\" is left out of \"{member.Name}\", since its name {why}.");
                continue;
            }

            if (ReadValue(ref reader, valueType, mayBeNull, out object? value) is { } valueWhy)
            {
                room.Pass();
                omissions.LeaveOut($"\"{Log.Quote(key)}\" is left out of \"{member.Name}\", since its value {valueWhy}: {Log.Quote(json[start..(int)reader.BytesConsumed])}");
                continue;
            }

            // An entry takes its name, a colon and its value. One given twice is measured twice, which only ever
            // leaves more room than is measured.
            switch (room.Take(SizeOfText(key, DataFiles.Quota) + 1 + SizeOf(value, valueType, DataFiles.Quota), container))
            {
                case Fit.Never:
                    omissions.LeaveOut($"\"{Log.Quote(key)}\" is left out of \"{member.Name}\", since {TooLarge}.");
                    continue;
                case Fit.Later:
                    continue;
            }

            if (table.Contains(key))
            {
                omissions.LeaveOut($"\"{Log.Quote(key)}\" is given more than once in \"{member.Name}\"; the last is kept.");
            }

            table[key] = value;
        }
    }

    /// <summary>
    /// The value at the reader as one of the type, or why it cannot be kept; either way the reader ends on its last
    /// token. The kinds that saved records hold are read here; any other the serialiser reads.
    /// </summary>
    private static string? ReadValue(ref Utf8JsonReader reader, Type type, bool mayBeNull, out object? value)
    {
        value = null;
        if (reader.TokenType == JsonTokenType.Null)
        {
            return mayBeNull || Nullable.GetUnderlyingType(type) is not null ? null : "is null";
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        bool number = reader.TokenType == JsonTokenType.Number;
        bool fits;
        if (type == typeof(string))
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                reader.Skip();
                return OfAnotherKind;
            }

            string? why = ReadText(ref reader, out string text);
            value = text;
            return why;
        }
        else if (type == typeof(int))
        {
            fits = number && reader.TryGetInt32(out int whole) && Box(whole, out value);
        }
        else if (type == typeof(long))
        {
            fits = number && reader.TryGetInt64(out long whole) && Box(whole, out value);
        }
        else if (type == typeof(bool))
        {
            fits = reader.TokenType is JsonTokenType.True or JsonTokenType.False && Box(reader.GetBoolean(), out value);
        }
        else if (type == typeof(double))
        {
            // One too large would read as infinity, which could never be written back.
            fits = number && reader.TryGetDouble(out double real) && double.IsFinite(real) && Box(real, out value);
        }
        else if (type == typeof(float))
        {
            fits = number && reader.TryGetSingle(out float real) && float.IsFinite(real) && Box(real, out value);
        }
        else
        {
            return ReadOther(ref reader, type, mayBeNull, out value);
        }

        reader.Skip();
        return fits ? null : OfAnotherKind;
    }

    private static bool Box<T>(T value, out object? boxed)
    {
        boxed = value;
        return true;
    }

    private static string? ReadOther(ref Utf8JsonReader reader, Type type, bool mayBeNull, out object? value)
    {
        var ahead = reader;
        try
        {
            value = JsonSerializer.Deserialize(ref ahead, type, Saved);
            reader = ahead;
            return value is null && !mayBeNull ? "is null" : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            value = null;
            reader.Skip();
            return OfAnotherKind;
        }
    }

    /// <summary>
    /// The name or text at the reader, or why it cannot be kept. One that could never be saved is measured as it stands,
    /// undecoded: every character it reads as takes a byte at least when written, and it may be too long to hold.
    /// </summary>
    private static string? ReadText(ref Utf8JsonReader reader, out string text)
    {
        text = "";
        var measure = JsonTexts.Measure(reader.ValueSpan);
        if (measure.Characters > DataFiles.Quota)
        {
            return TooLong;
        }

        if (!measure.Whole)
        {
            return "is not whole text";
        }

        text = reader.GetString()!;
        return null;
    }

    /// <summary>
    /// How much of the quota a file's entries take as they would be written, and which give way when it would pass it.
    /// The first reading measures every entry and keeps them while all so far fit, so that a file within its quota is
    /// read once, and no more is ever held than fits. When all of it does not fit, the one rule chooses what gives way,
    /// and a second reading keeps the rest.
    /// </summary>
    private sealed class Room(long empty, int containers)
    {
        /// <summary>The size of an entry that the first reading left out: it is no part of the file as it would be written.</summary>
        private const int Passed = 0;

        /// <summary>Each entry's size as written, its comma included, in the file's order. None is more than the quota.</summary>
        private readonly List<int> sizes = [];

        /// <summary>For each list or table, whether an entry is kept in it yet, after which the next takes a comma.</summary>
        private readonly bool[] taken = new bool[containers];

        private long fixedSize = empty, total = empty;
        private BitArray? givingWay;
        private int position;

        /// <summary>Told once, when the first reading finds the file past its quota: what it kept is then no longer needed.</summary>
        public event Action? Passing;

        /// <summary>Whether this is the second reading, which keeps what the rule left.</summary>
        public bool IsSecond => givingWay is not null;

        /// <summary>Adds to what the file takes whatever gives way; false, and nothing added, when that alone would pass the quota.</summary>
        public bool Fix(long more)
        {
            if (fixedSize + more > DataFiles.Quota)
            {
                return false;
            }

            (fixedSize, total) = (fixedSize + more, total + more);
            return true;
        }

        /// <summary>Measures an entry that takes <paramref name="size"/> bytes, and says whether it is kept now.</summary>
        public Fit Take(long size, int container)
        {
            if (fixedSize + size > DataFiles.Quota)
            {
                Pass();
                return Fit.Never;
            }

            size += taken[container] ? 1 : 0;
            taken[container] = true;
            sizes.Add((int)size);
            bool fitted = total <= DataFiles.Quota;
            total += size;
            if (total <= DataFiles.Quota)
            {
                return Fit.Fits;
            }

            if (fitted)
            {
                Passing?.Invoke();
            }

            return Fit.Later;
        }

        /// <summary>An entry that the first reading leaves out.</summary>
        public void Pass() => sizes.Add(Passed);

        /// <summary>
        /// Whether a second reading is needed, after the first: then what gives way has been chosen, and what the first
        /// kept is to be dropped.
        /// </summary>
        public bool ChooseWhatGivesWay()
        {
            if (total <= DataFiles.Quota)
            {
                return false;
            }

            givingWay = new BitArray(sizes.Count);
            foreach (int chosen in GivingWay.Choose(new Sizes(sizes), fixedSize, DataFiles.Quota))
            {
                givingWay[chosen] = sizes[chosen] != Passed;
            }

            return true;
        }

        /// <summary>What the second reading does with its next entry.</summary>
        public Second Next()
        {
            int at = position++;
            return at >= sizes.Count || sizes[at] == Passed ? Second.Pass : givingWay![at] ? Second.GiveWay : Second.Keep;
        }

        /// <summary>The sizes as the rule takes them, held as four bytes each, since a file may hold millions.</summary>
        private sealed class Sizes(List<int> sizes) : IReadOnlyList<long>
        {
            public int Count => sizes.Count;

            public long this[int index] => sizes[index];

            public IEnumerator<long> GetEnumerator() => sizes.Select(size => (long)size).GetEnumerator();

            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }
    }

    /// <summary>The shape of a record as the serialiser sees it, with its members' names as they stand in a file.</summary>
    private sealed class Contract
    {
        private static readonly ConcurrentDictionary<Type, Contract> known = new();

        private readonly JsonTypeInfo info;
        private readonly byte[][] names = [];

        private Contract(JsonTypeInfo info)
        {
            this.info = info;
            if (info.Kind != JsonTypeInfoKind.Object)
            {
                return;
            }

            Members = [.. info.Properties.Where(member => member.Set is not null)];
            names = [.. Members.Select(member => System.Text.Encoding.UTF8.GetBytes(member.Name))];
            TableValues = [.. Members.Select(member => Options.GetTypeInfo(member.PropertyType) is { Kind: JsonTypeInfoKind.Dictionary } table && table.KeyType == typeof(string) ? table.ElementType : null)];
        }

        public Type Type => info.Type;

        /// <summary>The members that reading can set, or null for a value that is no record.</summary>
        public JsonPropertyInfo[]? Members { get; }

        /// <summary>For each member that is a table by name, the type of its values.</summary>
        public Type?[] TableValues { get; } = [];

        public static Contract Of(Type type) => known.GetOrAdd(type, static type => new Contract(Options.GetTypeInfo(type)));

        public object Create() => info.CreateObject!();

        /// <summary>The member that the name at the reader gives, or -1.</summary>
        public int IndexOf(ref Utf8JsonReader reader)
        {
            var raw = reader.ValueSpan;
            for (int i = 0; i < names.Length; i++)
            {
                if (reader.ValueIsEscaped ? reader.ValueTextEquals(names[i]) : raw.SequenceEqual(names[i]))
                {
                    return i;
                }
            }

            return -1;
        }
    }
}
