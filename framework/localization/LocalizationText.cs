/*
 * Holds one language's texts and reads them from JSON, XML or CSV. TryParse picks the reader by
 * format and turns each result into the same array of entries, which the indexer then searches.
 * The language is not known from the content; LocalizationManager writes loaded_lang when it
 * accepts the table.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Kelto.Localization;

/// <summary>One entry of a text table.</summary>
public sealed class LocalTextData
{
    public string key = "";
    public string text = "";
}

/// <summary>The text table of one language.</summary>
public sealed class LocalizationText
{
    public const string empty = "####";

    public required LocalTextData[] data;
    public Languages.Language loaded_lang;

    /// <summary>The first text under the key, else the default; a missing key without one is an error.</summary>
    public string this[string key, string? defVal]
    {
        get
        {
            // A linear search in table order, so the first of several equal keys wins. Keys are
            // compared exactly, including case.
            foreach (var entry in data)
            {
                if (entry.key == key)
                {
                    return entry.text;
                }
            }

            if (!string.IsNullOrEmpty(defVal))
            {
                return defVal;
            }

            KeltoDebug.Localization.Error($"Text with key '{key}'  does not exist .");
            return empty;
        }
    }

    /// <summary>Reads a table; <paramref name="lang_key"/> names the column of a CSV one. Malformed text gives false.</summary>
    public static bool TryParse(string content, TextFormat format, [NotNullWhen(true)] out LocalizationText? result, string lang_key = "")
    {
        try
        {
            // A format without a reader, such as none, gives null here and so ends as a failed
            // parse.
            var entries = format switch
            {
                TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => Json.Parse<LocalizationText>(content).data,
                TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ReadXml(content),
                TextFormat.Obsolete => ReadCsv(content, lang_key),
                _ => null,
            };
            // A JSON array may contain null elements, on which the indexer would throw. One such
            // element rejects the whole table.
            result = entries is null || Array.Exists(entries, entry => entry is null) ? null : new LocalizationText { data = entries };
        }
        catch (Exception e) when (e is JsonException or XmlException)
        {
            result = null;
        }

        return result is not null;
    }

    private static LocalTextData[]? ReadXml(string content)
    {
        var root = XElement.Parse(content);
        // Expects a root named LocalizationText with a data element that holds LocalTextData
        // elements. Another root or no data element gives null, while an entry lacking its key or
        // text element is kept with an empty string in that place.
        if (root.Name != nameof(LocalizationText))
        {
            return null;
        }

        return root.Element(nameof(data))?.Elements(nameof(LocalTextData))
            .Select(entry => new LocalTextData { key = entry.Element("key")?.Value ?? "", text = entry.Element("text")?.Value ?? "" })
            .ToArray();
    }

    private static LocalTextData[]? ReadCsv(string content, string language)
    {
        const string KeyColumn = "Keys";
        var rows = CsvReader.Read(content);
        // Only the first row is checked for the two columns. A table with no rows, no Keys column
        // or no column for the language gives null, which TryParse reports as false.
        if (rows.Count == 0 || !rows[0].ContainsKey(language) || !rows[0].ContainsKey(KeyColumn))
        {
            return null;
        }

        return [.. rows.Select(row => new LocalTextData { key = CsvReader.TextOf(row, KeyColumn), text = CsvReader.TextOf(row, language) })];
    }
}
