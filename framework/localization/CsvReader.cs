/*
 * Splits the text into lines, takes the first as column names and pairs the cells of later lines
 * with them by position. Quotes protect commas but not line breaks, so a quoted cell cannot span
 * two lines.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelto.Localization;

/// <summary>Reads the older, comma-separated text tables.</summary>
public static partial class CsvReader
{
    /// <summary>Each row as a map from column name to an int, a float or a text.</summary>
    public static List<Dictionary<string, object>> Read(string content)
    {
        string[] lines = LineBreak().Split(content);
        string[] header = CommaOutsideQuotes().Split(lines[0]);
        var rows = new List<Dictionary<string, object>>();
        foreach (string[] cells in lines.Skip(1).Select(line => CommaOutsideQuotes().Split(line)).Where(cells => cells[0] != ""))
        {
            var row = new Dictionary<string, object>();
            // Zip stops at the shorter side: surplus cells are dropped, and columns that a short
            // line lacks are absent from its map.
            foreach (var (column, cell) in header.Zip(cells))
            {
                row[column] = ReadCell(cell.Trim('"').Replace("\\", ""));
            }

            rows.Add(row);
        }

        return rows;
    }

    public static string TextOf(Dictionary<string, object> row, string column) =>
        Convert.ToString(row.GetValueOrDefault(column), CultureInfo.InvariantCulture)?.Trim() ?? "";

    private static object ReadCell(string cell)
    {
        if (int.TryParse(cell, CultureInfo.InvariantCulture, out int whole))
        {
            return whole;
        }

        // So 12 becomes an int and 1.5 a float, while 1,000 stays text, as neither parse accepts a
        // thousands separator.
        return float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : cell;
    }

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    /// <summary>
    /// A comma splits only if an even number of quotes follows it: in a,"b,c",d the one between b
    /// and c has a single quote after it and stays.
    /// </summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex CommaOutsideQuotes();
}
