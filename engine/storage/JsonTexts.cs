using System.Text;

namespace Lanterns.Engine;

/// <summary>The limits of the JSON writer on a text, so that a file is read only as far as it can be written back.</summary>
public static class JsonTexts
{
    /// <summary>The most characters that a name or a text may have and still be written.</summary>
    public const int MostWritableLength = 1_000_000_000 / 6;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>A file's text, past the byte order mark that some editors start a file with.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] file) => file.AsMemory(file.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0);

    public static bool IsWritable(string text) => text.Length <= MostWritableLength;

    /// <summary>
    /// Whether a text as it stands in a file, between its quotes, reads as one that can be written back. It is measured
    /// without being read: a text too long to write may also be too long to hold.
    /// </summary>
    public static bool IsWritable(ReadOnlySpan<byte> raw) => raw.Length <= MostWritableLength || LengthOf(raw) <= MostWritableLength;

    /// <summary>
    /// The characters that a text as it stands in a file reads as: one for each escape, and what its UTF-8 decodes to
    /// between them, a byte that is no text as U+FFFD.
    /// </summary>
    public static long LengthOf(ReadOnlySpan<byte> raw)
    {
        long length = 0;
        while (!raw.IsEmpty)
        {
            int escape = raw.IndexOf((byte)'\\');
            var plain = escape < 0 ? raw : raw[..escape];
            length += Encoding.UTF8.GetCharCount(plain);
            if (escape < 0)
            {
                break;
            }

            // An escape is a backslash and one character, or "\u" and four hex digits.
            int size = escape + 1 < raw.Length && raw[escape + 1] == 'u' ? 6 : 2;
            length++;
            raw = raw[Math.Min(raw.Length, escape + size)..];
        }

        return length;
    }
}
