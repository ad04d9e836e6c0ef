using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanterns.Engine;

/// <summary>Plain records to and from JSON: public fields count, enums go by name, and a null where none is allowed is malformed.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Pays for the serialiser's first use, which takes milliseconds, on the calling thread.</summary>
    public static void WarmUp() => Parse<Dictionary<string, JsonElement>>(Write(new WarmUpRecord()));

    /// <exception cref="JsonException">The text is malformed or of another shape.</exception>
    public static T Parse<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The document is null.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static void Save<T>(string path, T record) => DataFiles.WriteText(path, Write(record));

    /// <summary>As <see cref="Save"/>, but a file that cannot be written is a warning and false.</summary>
    public static bool TrySave<T>(string path, T record)
    {
        try
        {
            Save(path, record);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"\"{path}\" cannot be written: {exception.Message}");
            return false;
        }
    }

    /// <summary>A resource's values over the record's defaults; the defaults alone if it is missing or unreadable.</summary>
    public static T LoadSettings<T>(string resource) where T : new() => Read<T>(resource, () => Resources.ReadText(resource));

    /// <summary>A saved record, or a new one if the file is missing or unreadable.</summary>
    public static T Load<T>(string path) where T : new() => Read<T>(path, () => File.Exists(path) ? File.ReadAllText(path) : null);

    private static T Read<T>(string name, Func<string?> source) where T : new()
    {
        try
        {
            return source() is { } text ? Parse<T>(text) : new T();
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure)
        {
            Log.Warning($"\"{name}\" cannot be read and is ignored: {exception.Message}");
            return new T();
        }
    }

    private sealed class WarmUpRecord
    {
        public string text = "";
        public long number = 1;
        public DayOfWeek day = DayOfWeek.Monday;
    }
}
