/*
 * Splits a source string into two parallel lists, one character and one style per index, which
 * shaping then reads side by side. Parse walks the text once and offers whatever lies between a
 * '<' and the next '>' to ApplyTag, which updates a bold depth and a stack of colours. A refused
 * tag falls through as ordinary characters. This state lives in Parse's locals, so an unclosed tag
 * lasts to the end of its text and no further.
 */
namespace Lanterns.Engine;

/// <summary>How one character looks. With no colour of its own it takes the text's.</summary>
internal readonly record struct CharStyle(bool Bold, Color? Color);

/// <summary>Reads the tags &lt;b&gt; and &lt;color=…&gt;. Anything else in angle brackets is ordinary text.</summary>
internal static class Markup
{
    private const string ColorTag = "color=";

    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["white"] = "#ffffff",
        ["grey"] = "#808080",
        ["red"] = "#ff0000",
        ["green"] = "#008000",
        ["lime"] = "#00ff00",
        ["blue"] = "#0000ff",
        ["yellow"] = "#ffff00",
        ["orange"] = "#ffa500",
        ["cyan"] = "#00ffff",
        ["magenta"] = "#ff00ff",
    };

    /// <summary>Replaces the lists' contents by the visible characters of <paramref name="text"/> and the style of each.</summary>
    public static void Parse(string text, bool readTags, List<char> characters, List<CharStyle> styles)
    {
        characters.Clear();
        styles.Clear();
        var boldDepth = 0;
        Stack<Color>? colors = null;
        for (int i = 0; i < text.Length; i++)
        {
            // Only the '<' of a refused tag is emitted before the scan moves on, so in "<<b>" the
            // first bracket shows and the second still opens bold.
            var close = readTags && text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (close > 0 && ApplyTag(text.AsSpan(i + 1, close - i - 1), ref boldDepth, ref colors))
            {
                i = close;
            }
            else if (text[i] != '\r')
            {
                characters.Add(text[i] == '\t' ? ' ' : text[i]);
                styles.Add(new CharStyle(boldDepth > 0, colors is { Count: > 0 } ? colors.Peek() : null));
            }
        }
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, ref int boldDepth, ref Stack<Color>? colors)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                // Stops at zero, so a stray closing tag cannot cancel a later opening one.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "/color":
                colors?.TryPop(out _);
                return true;
        }

        if (!tag.StartsWith(ColorTag) || !TryParseColor(tag[ColorTag.Length..].Trim('"').ToString(), out var color))
        {
            return false;
        }

        (colors ??= []).Push(color);
        return true;
    }

    /// <summary>
    /// A name missing from the table is passed on unchanged, which lets codes such as #ff8000 reach
    /// the colour parser.
    /// </summary>
    private static bool TryParseColor(string name, out Color color) => Color.TryParse(NamedColors.GetValueOrDefault(name, name), out color);
}
