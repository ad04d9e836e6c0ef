using System.Runtime.InteropServices;
using System.Text;

namespace Lanterns.Engine;

/// <summary>A glyph with its pen advance and offset, in ems.</summary>
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, float Advance, Vector2 Offset, CharStyle Style);

/// <summary>Glyphs that stay together on a line, with the blank space (in ems) and the line break that follow them.</summary>
internal readonly record struct Word(int First, int Count, float Width, float Space, bool RightToLeft, bool EndsLine);

/// <summary>A text turned into words of glyphs. It knows no size, so one shaping serves every box the text is fitted to.</summary>
internal sealed class ShapedText
{
    private const float SpaceWidth = 0.32f;
    private const float BoldThickening = 0.04f;

    private readonly List<char> characters = [];
    private readonly List<CharStyle> styles = [];

    public List<ShapedGlyph> Glyphs { get; } = [];

    public List<Word> Words { get; } = [];

    /// <summary>Width of the stroke that fattens a glyph of this style, in ems.</summary>
    public static float Thickening(Font font, CharStyle style) => font.Thickening + (style.Bold ? BoldThickening : 0);

    public void Shape(string source, Font font, bool readTags)
    {
        Markup.Parse(source, readTags, characters, styles);
        Glyphs.Clear();
        Words.Clear();
        ReadOnlySpan<char> text = CollectionsMarshal.AsSpan(characters);
        for (int at = 0; at < text.Length;)
        {
            var first = Glyphs.Count;
            var rightToLeft = false;
            while (at < text.Length && text[at] is not (' ' or '\n'))
            {
                var face = FaceAt(text, at, font);
                var end = EndOfRun(text, at, face, font);
                rightToLeft |= face.Shape(text[at..end], styles[at], Thickening(font, styles[at]) / 2, Glyphs);
                at = end;
            }

            var spaces = 0;
            for (; at < text.Length && text[at] == ' '; at++)
            {
                spaces++;
            }

            var endsLine = at < text.Length && text[at] == '\n';
            at += endsLine ? 1 : 0;
            Words.Add(new Word(first, Glyphs.Count - first, WidthFrom(first), spaces * SpaceWidth, rightToLeft, endsLine));
        }
    }

    private static FontFace FaceAt(ReadOnlySpan<char> text, int at, Font font)
    {
        Rune.DecodeFromUtf16(text[at..], out var rune, out _);
        return font.FaceFor(rune.Value);
    }

    /// <summary>A run is the part of a word that has one face and one style.</summary>
    private int EndOfRun(ReadOnlySpan<char> text, int start, FontFace face, Font font)
    {
        var end = start + 1;
        while (end < text.Length && text[end] is not (' ' or '\n')
            && (char.IsLowSurrogate(text[end]) || (styles[end] == styles[start] && FaceAt(text, end, font) == face)))
        {
            end++;
        }

        return end;
    }

    private float WidthFrom(int first)
    {
        var width = 0f;
        for (int i = first; i < Glyphs.Count; i++)
        {
            width += Glyphs[i].Advance;
        }

        return width;
    }
}
