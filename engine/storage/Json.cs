using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanterns.Engine;

/// <summary>Plain records to and from JSON: public fields count, enums go by name, and a null where none is allowed is malformed.</summary>
public static partial class Json
{
    private static readonly JsonSerializerOptions Options = ReadOnly(new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    });

    /// <summary>For a file in the data folder: how deep a value is matters nowhere, since the reader skips what it does not need in one pass.</summary>
    private static readonly JsonSerializerOptions Saved = new(Options) { MaxDepth = int.MaxValue };

    private static readonly JsonReaderOptions Scanning = new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue };

    /// <summary>Options that keep the records' shapes once they are worked out; until they are read-only, each is worked out anew whenever it is asked for.</summary>
    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Pays for the serialiser's first use, which takes milliseconds, on the calling thread.</summary>
    public static void WarmUp() => Parse<Dictionary<string, JsonElement>>(Write(new WarmUpRecord()));

    /// <exception cref="JsonException">The text is malformed or of another shape.</exception>
    public static T Parse<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The document is null.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Writes the record within the <see cref="DataFiles.Quota"/>. When it would take more, its largest entries (a list's
    /// items, or the entries of its tables) give way one by one until it fits, each told in the log; they are gone from
    /// the record too, and the file as it stood is kept beside it, so that nothing it held is lost for good. An entry in
    /// <paramref name="mayNotGiveWay"/>, a list's item or a table's name, is kept whatever its size, such as the one that
    /// a caller has just set; one in <paramref name="givesWayLast"/>, such as one that the game has used since the file was
    /// read, gives way only once no other is left.
    /// </summary>
    /// <exception cref="RecordTooLargeException">
    /// Even with every other entry given way it would take more than the quota: nothing is written, and the record stays as it was.
    /// </exception>
    /// <exception cref="IOException">The file cannot be written; the record stays as it was.</exception>
    public static void Save<T>(string path, T record, IReadOnlyCollection<object>? mayNotGiveWay = null, IReadOnlyCollection<object>? givesWayLast = null)
    {
        if (SizeOf(record, DataFiles.Quota) <= DataFiles.Quota)
        {
            DataFiles.WriteText(path, Write(record));
            return;
        }

        var entries = EntriesOf(record!, typeof(T), out long fixedSize);
        var (kept, last) = (new HashSet<int>(), new HashSet<int>());
        for (int i = 0; i < entries.Count; i++)
        {
            if (mayNotGiveWay?.Contains(entries[i].Key) == true)
            {
                kept.Add(i);
            }
            else if (givesWayLast?.Contains(entries[i].Key) == true)
            {
                last.Add(i);
            }
        }

        var chosen = GivingWay.Choose([.. entries.Select(entry => entry.Size)], fixedSize, DataFiles.Quota, kept, last);
        if (fixedSize + entries.Sum(entry => entry.Size) - chosen.Sum(i => entries[i].Size) > DataFiles.Quota)
        {
            throw new RecordTooLargeException(Path.GetFileName(path));
        }

        // Taken out from the last, so that each list's positions stand until their own turn.
        var givingWay = chosen.Order().Select(i => entries[i]).ToList();
        for (int i = givingWay.Count - 1; i >= 0; i--)
        {
            givingWay[i].Remove();
        }

        try
        {
            DataFiles.KeepBeforeReplacing(path);
            DataFiles.WriteText(path, Write(record));
        }
        catch
        {
            foreach (var entry in givingWay)
            {
                entry.PutBack();
            }

            throw;
        }

        var told = new GivingWayTold(Path.GetFileName(path));
        foreach (var entry in givingWay)
        {
            told.Tell(entry.Name);
        }

        told.Finish();
    }

    /// <summary>As <see cref="Save"/>, but a record or file that cannot be written is a warning and false, and the file stays as it was.</summary>
    public static bool TrySave<T>(string path, T record)
    {
        try
        {
            Save(path, record);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"\"{Log.OneLine(path)}\" cannot be written: {Log.MessageOf(exception)}");
            return false;
        }
    }

    /// <summary>A resource's values over the record's defaults; the defaults alone if it is missing or unreadable.</summary>
    public static T LoadSettings<T>(string resource) where T : new()
    {
        try
        {
            return Resources.ReadText(resource) is { } text ? Parse<T>(text) : new T();
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure)
        {
            Log.Warning($"\"{Log.OneLine(resource)}\" cannot be read and is ignored: {Log.MessageOf(exception)}");
            return new T();
        }
    }

    /// <summary>
    /// A saved record, or a new one if the file is missing or unreadable. It is read member by member, and a table in it
    /// entry by entry, so that a value that cannot be kept costs only itself. When its tables' entries would take it past
    /// the <see cref="DataFiles.Quota"/> as it would be written, the largest give way until the rest fit. A file that is
    /// read in part, or not at all, is kept as it stood before it is next replaced.
    /// </summary>
    public static T Load<T>(string path) where T : new()
    {
        object record = new T();
        if (ReadSaved(path) is not { } json)
        {
            return (T)record;
        }

        var contract = Contract.Of(typeof(T));
        var omissions = new Omissions(path);
        var room = new Room(SizeOf(record, typeof(T), long.MaxValue), contract.Members?.Length ?? 0);

        // What the first reading kept of the tables is dropped once the file is past its quota, so that it is not held
        // beside the rest, and the second reads them again.
        void DropTables()
        {
            for (int i = 0; i < contract.TableValues.Length; i++)
            {
                if (contract.TableValues[i] is not null)
                {
                    contract.Members![i].Set!(record, Contract.Of(contract.Members[i].PropertyType).Create());
                }
            }
        }

        room.Passing += DropTables;
        ReadRecord(json.Span, contract, record, room, omissions);
        if (room.ChooseWhatGivesWay())
        {
            DropTables();
            ReadRecord(json.Span, contract, record, room, omissions);
        }

        omissions.Finish();
        return (T)record;
    }

    /// <summary>
    /// A saved list, read entry by entry, so that an entry that cannot be read costs only itself, however long or deep a
    /// value in it. When its entries would take it past the <see cref="DataFiles.Quota"/> as it would be written, the
    /// largest give way until the rest fit. A file that is read in part, or not at all, is kept as it stood before it is
    /// next replaced.
    /// </summary>
    public static List<T> LoadList<T>(string path)
    {
        var list = new List<T>();
        if (ReadSaved(path) is not { } json)
        {
            return list;
        }

        var omissions = new Omissions(path);
        var room = new Room(SizeOf(list), 1);

        // What the first reading kept is dropped once the file is past its quota, so that it is not held beside the rest.
        room.Passing += () =>
        {
            list.Clear();
            list.Capacity = 0;
        };
        ReadList(json.Span, list, room, omissions);
        if (room.ChooseWhatGivesWay())
        {
            list = [];
            ReadList(json.Span, list, room, omissions);
        }

        omissions.Finish();
        return list;
    }

    private static void ReadRecord(ReadOnlySpan<byte> json, Contract contract, object record, Room room, Omissions omissions)
    {
        try
        {
            var reader = new Utf8JsonReader(json, Scanning);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("It holds no record.");
            }

            ReadMembers(ref reader, json, contract, record, room, omissions);

            // The reader refuses anything but white space after the record.
            reader.Read();
        }
        catch (JsonException exception) when (!room.IsSecond)
        {
            omissions.Rest(exception.Message);
        }
        catch (JsonException)
        {
            // The first reading told of it, and the second stops where the first did.
        }
    }

    /// <summary>
    /// The entries of a list into <paramref name="list"/>. The first reading measures them all and keeps them while they
    /// fit; a second keeps those that the rule left, and tells of those that gave way.
    /// </summary>
    private static void ReadList<T>(ReadOnlySpan<byte> json, List<T> list, Room room, Omissions omissions)
    {
        var contract = Contract.Of(typeof(T));
        try
        {
            var reader = new Utf8JsonReader(json, Scanning);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("It holds no list.");
            }

            for (int number = 1; ReadOrThrow(ref reader) && reader.TokenType != JsonTokenType.EndArray; number++)
            {
                if (room.IsSecond)
                {
                    var second = room.Next();
                    if (second == Second.Pass || (second == Second.GiveWay && !omissions.NamesNext))
                    {
                        reader.Skip();
                        if (second == Second.GiveWay)
                        {
                            omissions.GiveWay(null);
                        }

                        continue;
                    }

                    ReadEntry(ref reader, contract, out object? kept);
                    if (second == Second.Keep)
                    {
                        list.Add((T)kept!);
                    }
                    else
                    {
                        omissions.GiveWay(NameOf(kept, number));
                    }

                    continue;
                }

                int start = (int)reader.TokenStartIndex;
                var (reading, why) = ReadEntry(ref reader, contract, out object? record);
                if (reading == Reading.LeftOut)
                {
                    room.Pass();
                }
                else
                {
                    switch (room.Take(SizeOf(record, contract.Type, DataFiles.Quota), 0))
                    {
                        case Fit.Never:
                            (reading, why) = (Reading.LeftOut, TooLarge);
                            break;
                        case Fit.Fits:
                            list.Add((T)record!);
                            break;
                    }
                }

                omissions.Add(reading, number, why, json[start..(int)reader.BytesConsumed]);
            }

            // The reader refuses anything but white space after the list.
            reader.Read();
        }
        catch (JsonException exception) when (!room.IsSecond)
        {
            omissions.Rest(exception.Message);
        }
        catch (JsonException)
        {
            // The first reading told of it, and the second stops where the first did.
        }
    }

    /// <summary>
    /// The bytes of a file in the data folder, null when there is none. One that cannot be read, such as a pipe, a device or a
    /// folder, is set aside, so that no later save replaces it or waits on it; so is one past <see cref="DataFiles.MostRead"/>,
    /// unread, so that it costs the start no memory, and no later start reads it again.
    /// </summary>
    private static ReadOnlyMemory<byte>? ReadSaved(string path)
    {
        if (!Path.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] bytes = DataFiles.ReadBytes(path);
            return JsonTexts.WithoutByteOrderMark(bytes);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"\"{Log.OneLine(path)}\" cannot be read and is set aside: {Log.MessageOf(exception)}");
            SetAside(path);
            return null;
        }
    }

    private static void SetAside(string path)
    {
        if (!App.OwnsDataFolder)
        {
            return;
        }

        try
        {
            DataFiles.SetAside(path);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"\"{Log.OneLine(path)}\" cannot be set aside: {Log.MessageOf(exception)}");
        }
    }

    private static bool ReadOrThrow(ref Utf8JsonReader reader) => reader.Read() ? true : throw new JsonException("The file ends too soon.");

    /// <summary>
    /// Tells of what reading a file left out, the first few a line each and then how many in all, and has the file kept.
    /// What gave way to the quota is told apart, in the same way.
    /// </summary>
    private sealed class Omissions(string path)
    {
        private const int MostTold = 3;

        private readonly string name = Path.GetFileName(path);
        private int count;
        private readonly GivingWayTold gaveWay = new(Path.GetFileName(path));
        private bool keeping;

        public void Add(Reading reading, int number, string why, ReadOnlySpan<byte> entry)
        {
            if (reading != Reading.Whole && Count() <= MostTold)
            {
                Log.Warning(reading == Reading.InPart
                    ? $"{name}: entry {number} is read without what does not belong in it: {Log.Quote(entry)}"
                    : $"{name}: entry {number} is left out, since {why}: {Log.Quote(entry)}");
            }
        }

        public void LeaveOut(string what)
        {
            if (Count() <= MostTold)
            {
                Log.Warning($"{name}: {what}");
            }
        }

        public void Rest(string why)
        {
            Count();
            Log.Warning($"{name}: the rest of it cannot be read and is left out: {why}");
        }

        /// <summary>Whether the next entry that gives way is named in the log, so that one only counted is not read for its name.</summary>
        public bool NamesNext => gaveWay.NamesNext;

        /// <summary>An entry that was read and gives way to the quota, named or, past the first few, only counted: the file that holds it is kept.</summary>
        public void GiveWay(string? entry)
        {
            if (!keeping)
            {
                DataFiles.KeepBeforeReplacing(path);
                keeping = true;
            }

            gaveWay.Tell(entry);
        }

        public void Finish()
        {
            if (count > MostTold)
            {
                Log.Warning($"{name}: {count} entries in all are left out or read in part.");
            }

            gaveWay.Finish();
        }

        private int Count()
        {
            if (count++ == 0)
            {
                DataFiles.KeepBeforeReplacing(path);
            }

            return count;
        }
    }

    /// <summary>Tells of each entry of a file that gives way to the quota, the first several a line each, and then how many in all.</summary>
    private sealed class GivingWayTold(string file)
    {
        private const int MostTold = 10;

        private int count;

        public bool NamesNext => count < MostTold;

        public void Tell(string? entry)
        {
            if (++count <= MostTold && entry is not null)
            {
                Log.Warning(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{file}: {entry} gives way to the rest, since with it the file would take more than the {DataFiles.Quota:N0} bytes that one saved file may take."));
            }
        }

        public void Finish()
        {
            if (count > MostTold)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{file}: {count:N0} entries in all give way to the rest."));
            }
        }
    }

    private sealed class WarmUpRecord
    {
        public string text = "";
        public long number = 1;
        public DayOfWeek day = DayOfWeek.Monday;
    }
}
