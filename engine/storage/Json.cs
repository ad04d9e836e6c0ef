using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanterns.Engine;

/// <summary>Plain records to and from JSON: public fields count, enums go by name, and a null where none is allowed is malformed.</summary>
public static class Json
{
    private const string TooLong = "a name or text in it is too long to be written back";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>For a file in the data folder: how deep a value is matters nowhere, since the reader skips what it does not need in one pass.</summary>
    private static readonly JsonSerializerOptions Saved = new(Options) { MaxDepth = int.MaxValue };

    /// <summary>As <see cref="Saved"/>, but refusing what reading would otherwise leave out: a name the record does not have, or one given twice.</summary>
    private static readonly JsonSerializerOptions SavedWhole = new(Saved) { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, AllowDuplicateProperties = false };

    private static readonly JsonReaderOptions Scanning = new() { AllowTrailingCommas = true, MaxDepth = int.MaxValue };

    private enum Reading
    {
        Whole,
        InPart,
        LeftOut,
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
            Log.Warning($"\"{path}\" cannot be written: {exception.Message}");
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
            Log.Warning($"\"{resource}\" cannot be read and is ignored: {exception.Message}");
            return new T();
        }
    }

    /// <summary>
    /// A saved record, or a new one if the file is missing or unreadable. A file that is read in part, or not at all, is
    /// kept as it stood before it is next replaced.
    /// </summary>
    public static T Load<T>(string path) where T : new()
    {
        if (ReadSaved(path) is not { } json)
        {
            return new T();
        }

        var (reading, why) = (Reading.LeftOut, "");
        T? record = default;
        try
        {
            var reader = new Utf8JsonReader(json.Span, Scanning);
            (reading, why) = ReadOrThrow(ref reader) && SkipCheckingTexts(ref reader) ? ReadRecord(json.Span, out record) : (Reading.LeftOut, TooLong);
        }
        catch (JsonException exception)
        {
            why = exception.Message;
        }

        if (reading != Reading.Whole)
        {
            DataFiles.KeepBeforeReplacing(path);
            Log.Warning(reading == Reading.InPart ? $"\"{path}\" is read without what does not belong in it." : $"\"{path}\" cannot be read and is ignored: {why}");
        }

        return record ?? new T();
    }

    /// <summary>
    /// A saved list, read entry by entry, so that an entry that cannot be read costs only itself, however long or deep a
    /// value in it. A file that is read in part, or not at all, is kept as it stood before it is next replaced.
    /// </summary>
    public static List<T> LoadList<T>(string path)
    {
        var list = new List<T>();
        if (ReadSaved(path) is not { } json)
        {
            return list;
        }

        var omissions = new Omissions(path);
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
                bool fits = SkipCheckingTexts(ref reader);
                var entry = json.Span[start..(int)reader.BytesConsumed];
                T? record = default;
                var (reading, why) = fits ? ReadRecord(entry, out record) : (Reading.LeftOut, TooLong);
                if (reading != Reading.LeftOut)
                {
                    list.Add(record!);
                }

                omissions.Add(reading, number, why, entry);
            }

            // The reader refuses anything but white space after the list.
            reader.Read();
        }
        catch (JsonException exception)
        {
            omissions.Rest(exception.Message);
        }

        omissions.Finish();
        return list;
    }

    /// <summary>
    /// The bytes of a file in the data folder, null when there is none. One that cannot be read, such as a pipe, a device or a
    /// folder, is set aside, so that no later save replaces it or waits on it.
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
            Log.Warning($"\"{path}\" cannot be read and is set aside: {exception.Message}");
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
            Log.Warning($"\"{path}\" cannot be set aside: {exception.Message}");
        }
    }

    /// <summary>One record, whole where it can be, else without what it holds that the record does not have.</summary>
    private static (Reading, string Why) ReadRecord<T>(ReadOnlySpan<byte> json, out T? record)
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(json, SavedWhole);
            return record is null ? (Reading.LeftOut, "it is null") : (Reading.Whole, "");
        }
        catch (JsonException)
        {
            try
            {
                record = JsonSerializer.Deserialize<T>(json, Saved);
                return record is null ? (Reading.LeftOut, "it is null") : (Reading.InPart, "");
            }
            catch (JsonException exception)
            {
                record = default;
                return (Reading.LeftOut, $"it does not fit at {Log.Quote(exception.Path ?? "$")}");
            }
        }
    }

    /// <summary>
    /// Reads past the value that the reader stands on, in one pass however deep it is, and tells whether every name and text
    /// in it can be written back. They are measured as they stand, undecoded: a text too long to write may be too long to hold.
    /// </summary>
    private static bool SkipCheckingTexts(ref Utf8JsonReader reader)
    {
        int depth = reader.CurrentDepth;
        bool fits = true;
        while (true)
        {
            fits &= reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || JsonTexts.IsWritable(reader.ValueSpan);
            if (reader.CurrentDepth == depth && reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            {
                return fits;
            }

            ReadOrThrow(ref reader);
        }
    }

    private static bool ReadOrThrow(ref Utf8JsonReader reader) => reader.Read() ? true : throw new JsonException("The file ends too soon.");

    /// <summary>Tells of what reading a list left out, the first few entries a line each and then how many in all, and has the file kept.</summary>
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

        public void Rest(string why)
        {
            Count();
            Log.Warning($"{name}: the rest of it cannot be read and is left out: {why}");
        }

        public void Finish()
        {
            if (count > MostTold)
            {
                Log.Warning($"{name}: {count} entries in all are left out or read in part.");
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
