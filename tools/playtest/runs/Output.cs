/*
 * Writes each report as one line of web-style JSON on standard output, so a parent process can
 * read it line by line.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanterns.Playtest;

internal static class Output
{
    /// <summary>
    /// Null properties are left out, and the relaxed encoder leaves non-ASCII letters readable.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Prints one JSON object on a line of its own.</summary>
    public static void Print(object report) => Console.WriteLine(JsonSerializer.Serialize(report, Format));
}
