using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Lanterns.Engine;

/// <summary>What a text as it stands in a file reads as, measured without reading it.</summary>
/// <param name="Characters">The characters it reads as.</param>
/// <param name="Written">The bytes that the JSON writer, escaping as it does by default, writes it as between its quotes.</param>
/// <param name="Whole">Whether it reads as whole text: UTF-8 throughout, and no half of a surrogate pair.</param>
public readonly record struct TextMeasure(long Characters, long Written, bool Whole);

/// <summary>Texts as they stand in a saved file and as the JSON writer writes them, measured without reading or writing them.</summary>
public static class JsonTexts
{
    /// <summary>
    /// The bytes that the writer, escaping by default, takes for each ASCII character: itself; a backslash and a letter for
    /// a backspace, tab, line feed, form feed, carriage return or backslash; and "\u" with four hex digits for another
    /// control, the quote and the characters that mean something in a web page (<c>&amp; ' + &lt; &gt;</c> and the
    /// backtick). Every other character takes six, as "\u" and four hex digits; one beyond the first plane takes twelve,
    /// two of them.
    /// </summary>
    private static readonly byte[] WrittenAscii = [.. Enumerable.Range(0, 128).Select(static c => (byte)(c switch
    {
        '\b' or '\t' or '\n' or '\f' or '\r' or '\\' => 2,
        < 0x20 or 0x7F or '"' or '&' or '\'' or '+' or '<' or '>' or '`' => 6,
        _ => 1,
    }))];

    /// <summary>The bytes that stand for themselves, both in a file's text and as the writer writes it.</summary>
    private static readonly SearchValues<byte> Plain = SearchValues.Create([.. Enumerable.Range(0, 128).Where(c => WrittenAscii[c] == 1).Select(c => (byte)c)]);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>A file's text, past the byte order mark that some editors start a file with.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] file) => file.AsMemory(file.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0);

    /// <summary>
    /// The characters that a text as it stands in a file reads as: one for each escape, and what its UTF-8 decodes to
    /// between them, a byte that is no text as U+FFFD.
    /// </summary>
    public static long LengthOf(ReadOnlySpan<byte> raw) => Measure(raw).Characters;

    /// <summary>
    /// A text as it stands in a file, between its quotes, measured in one pass without being decoded. Measuring stops once
    /// the text is known to take more than <paramref name="mostWritten"/> bytes as written, so that a text too long to keep
    /// costs no more than one that fits; what it has counted is then a part of the text.
    /// </summary>
    public static TextMeasure Measure(ReadOnlySpan<byte> raw, long mostWritten = long.MaxValue)
    {
        long characters = 0, written = 0;
        bool whole = true, highHalf = false;
        int at = 0;
        while (at < raw.Length && written <= mostWritten)
        {
            byte next = raw[at];
            if (next < 0x80 && WrittenAscii[next] == 1)
            {
                int run = raw[at..].IndexOfAnyExcept(Plain);
                run = run < 0 ? raw.Length - at : run;
                (characters, written, at) = (characters + run, written + run, at + run);
                whole &= !highHalf;
                highHalf = false;
            }
            else if (next == '\\' && at + 1 < raw.Length && raw[at + 1] != 'u')
            {
                // A run of escapes of one character each, such as a text of line breaks, in a loop of its own.
                int start = at;
                do
                {
                    char escaped = Unescaped(raw[at + 1]);
                    written += escaped < 0x80 ? WrittenAscii[escaped] : 6;
                    at += 2;
                }
                while (at + 1 < raw.Length && raw[at] == '\\' && raw[at + 1] != 'u' && written <= mostWritten);
                characters += (at - start) / 2;
                whole &= !highHalf;
                highHalf = false;
            }
            else if (next == '\\')
            {
                // "\u" and four hex digits, as the reader has checked; a backslash cut short by the end is counted as itself.
                bool complete = at + 6 <= raw.Length && raw[at + 1] == 'u';
                char escaped = complete ? (char)HexValue(raw.Slice(at + 2, 4)) : '\\';
                at += complete ? 6 : 1;
                characters++;
                written += escaped < 0x80 ? WrittenAscii[escaped] : 6;
                whole &= complete && char.IsLowSurrogate(escaped) == highHalf;
                highHalf = char.IsHighSurrogate(escaped);
            }
            else if (next < 0x80)
            {
                (characters, written, at) = (characters + 1, written + WrittenAscii[next], at + 1);
                whole &= !highHalf;
                highHalf = false;
            }
            else
            {
                // A run of UTF-8 beyond ASCII: no byte of ASCII is ever part of a character of more than one byte.
                int end = raw[at..].IndexOfAnyInRange((byte)0, (byte)0x7F);
                var run = raw.Slice(at, end < 0 ? raw.Length - at : end);
                long decoded = Encoding.UTF8.GetCharCount(run);
                (characters, written, at) = (characters + decoded, written + (6 * decoded), at + run.Length);
                whole &= !highHalf && Utf8.IsValid(run);
                highHalf = false;
            }
        }

        return new(characters, written, whole && !highHalf);
    }

    /// <summary>The bytes that the JSON writer, escaping by default, writes a text as between its quotes.</summary>
    public static long WrittenLength(ReadOnlySpan<char> text)
    {
        long written = 0;
        foreach (char c in text)
        {
            written += c < 0x80 ? WrittenAscii[c] : 6;
        }

        return written;
    }

    /// <summary>Whether a text is whole: no half of a surrogate pair stands alone, so that it reads back as it was written.</summary>
    public static bool IsWhole(ReadOnlySpan<char> text)
    {
        int at = text.IndexOfAnyInRange('\uD800', '\uDFFF');
        while (at >= 0)
        {
            if (!char.IsHighSurrogate(text[at]) || at + 1 == text.Length || !char.IsLowSurrogate(text[at + 1]))
            {
                return false;
            }

            int next = text[(at + 2)..].IndexOfAnyInRange('\uD800', '\uDFFF');
            at = next < 0 ? -1 : at + 2 + next;
        }

        return true;
    }

    private static char Unescaped(byte escaped) => escaped switch
    {
        (byte)'b' => '\b',
        (byte)'t' => '\t',
        (byte)'n' => '\n',
        (byte)'f' => '\f',
        (byte)'r' => '\r',
        _ => (char)escaped,
    };

    private static int HexValue(ReadOnlySpan<byte> digits)
    {
        int value = 0;
        foreach (byte digit in digits)
        {
            value = (value << 4) | (digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10);
        }

        return value;
    }
}
