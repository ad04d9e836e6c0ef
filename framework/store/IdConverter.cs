using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelto.AppStore;

/// <summary>Reads a store id as text, whether it is written as a string or, as the lookup service does, as a number.</summary>
internal sealed class IdConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number ? reader.GetInt64().ToString(CultureInfo.InvariantCulture) : reader.GetString();

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
