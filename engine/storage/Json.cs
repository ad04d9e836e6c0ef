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

    public static void Save<T>(string path, T record) => DataFiles.WriteText(path, Write(record));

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
    /// entry by entry, so that a value that cannot be kept costs only itself. A file that is read in part, or not at all,
    /// is kept as it stood before it is next replaced.
    /// </summary>
    public static T Load<T>(string path) where T : new()
    {
        object record = new T();
        if (ReadSaved(path) is not { } json)
        {
            return (T)record;
        }

        var omissions = new Omissions(path);
        var room = new Room(SizeOf(record, typeof(T), long.MaxValue));
        try
        {
            var reader = new Utf8JsonReader(json.Span, Scanning);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("It holds no record.");
            }

            ReadMembers(ref reader, json.Span, Contract.Of(typeof(T)), record, room, omissions);

            // The reader refuses anything but white space after the record.
            reader.Read();
        }
        catch (JsonException exception)
        {
            omissions.Rest(exception.Message);
        }

        omissions.Finish(room);
        return (T)record;
    }

    /// <summary>
    /// A saved list, read entry by entry, so that an entry that cannot be read costs only itself, however long or deep a
    /// value in it. Entries are kept in order while they fit in the <see cref="DataFiles.Quota"/> as they would be
    /// written. A file that is read in part, or not at all, is kept as it stood before it is next replaced.
    /// </summary>
    public static List<T> LoadList<T>(string path)
    {
        var list = new List<T>();
        if (ReadSaved(path) is not { } json)
        {
            return list;
        }

        var contract = Contract.Of(typeof(T));
        var omissions = new Omissions(path);
        var room = new Room(SizeOf(list));
        try
        {
            var reader = new Utf8JsonReader(json.Span, Scanning);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("It holds no list.");
            }

            for (int number = 1; ReadOrThrow(ref reader) && reader.TokenType != JsonTokenType.EndArray; number++)
            {
                int start = (int)reader.TokenStartIndex;
                if (room.IsFull)
                {
                    reader.Skip();
                    room.LeaveOut();
                    continue;
                }

                var (reading, why) = ReadEntry(ref reader, contract, out object? record);
                if (reading != Reading.LeftOut)
                {
                    // An entry takes its own size and, after the first, a comma.
                    long size = SizeOf(record, contract.Type, DataFiles.Quota);
                    switch (room.Take(size, size + (list.Count > 0 ? 1 : 0)))
                    {
                        case Fit.Never:
                            (reading, why) = (Reading.LeftOut, TooLarge);
                            break;
                        case Fit.NotNow:
                            continue;
                        default:
                            list.Add((T)record!);
                            break;
                    }
                }

                omissions.Add(reading, number, why, json.Span[start..(int)reader.BytesConsumed]);
            }

            // The reader refuses anything but white space after the list.
            reader.Read();
        }
        catch (JsonException exception)
        {
            omissions.Rest(exception.Message);
        }

        omissions.Finish(room);
        return list;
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
    /// What the quota leaves out is told apart, in one line.
    /// </summary>
    private sealed class Omissions(string path)
    {
        private const int MostTold = 3;

        private readonly string name = Path.GetFileName(path);
        private int count;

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

        public void Finish(Room room)
        {
            if (count > MostTold)
            {
                Log.Warning($"{name}: {count} entries in all are left out or read in part.");
            }

            if (room.LeftOut > 0)
            {
                DataFiles.KeepBeforeReplacing(path);
                Log.Warning(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name}: the last {room.LeftOut:N0} entries are left out, since with them it would take more than the {DataFiles.Quota:N0} bytes that one saved file may take."));
            }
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

    private sealed class WarmUpRecord
    {
        public string text = "";
        public long number = 1;
        public DayOfWeek day = DayOfWeek.Monday;
    }
}
