using HarfBuzzSharp;
using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>One font file: it shapes runs of text and makes a sprite of each glyph.</summary>
internal sealed class FontFace
{
    /// <summary>The picture pixels in one em of a glyph's sprite, which makes the em one world unit.</summary>
    private const float Em = Sprite.PixelsPerUnit;

    private const float Margin = 6;
    private const int ShapingUnits = 1024;

    private static readonly Dictionary<(string Family, int Weight), FontFace> Opened = [];

    private readonly SKFont outlines;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly HarfBuzzSharp.Buffer run = new();
    private readonly Dictionary<(ushort Glyph, int Stroke), Sprite> sprites = [];

    private FontFace(SKTypeface typeface)
    {
        outlines = new(typeface, Em) { Hinting = SKFontHinting.None };

        // The blob borrows the file's bytes, and keeps them alive through its release callback.
        using var stream = typeface.OpenStream(out int index);
        var file = stream is null ? SKData.Empty : SKData.Create(stream);
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly, file.Dispose);
        using var face = new Face(blob, index);
        shaper = new(face);
        shaper.SetScale(ShapingUnits, ShapingUnits);
    }

    /// <summary>
    /// Compiles, on the calling thread, the code for the glyph caches and styles of a text that no earlier text needed,
    /// such as a cache growing or a coloured run, which would otherwise cost some later text's first frame milliseconds.
    /// </summary>
    internal static void WarmUpCaches()
    {
        var cache = new Dictionary<(ushort Glyph, int Stroke), Sprite>();
        for (ushort glyph = 0; glyph < 20; glyph++)
        {
            cache[(glyph, 0)] = null!;
        }

        _ = cache.TryGetValue((1, 0), out _);
        _ = new CharStyle(true, Color.White) == new CharStyle(true, null);
    }

    public static FontFace Of(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!Opened.TryGetValue(key, out var face))
        {
            Opened[key] = face = new(typeface);
        }

        return face;
    }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a run from left to right, and tells whether its script reads the other way.</summary>
    /// <param name="tracking">Extra room after each letter, in ems.</param>
    public bool Shape(ReadOnlySpan<char> text, CharStyle style, float tracking, List<ShapedGlyph> glyphs)
    {
        run.ClearContents();
        run.AddUtf16(text);
        run.GuessSegmentProperties();
        shaper.Shape(run);

        bool rightToLeft = run.Direction == Direction.RightToLeft;
        var infos = run.GetGlyphInfoSpan();
        var positions = run.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            // Marks take no room, and the joined letters of right-to-left scripts must not come apart.
            float advance = (float)positions[i].XAdvance / ShapingUnits;
            float extra = advance == 0 || rightToLeft ? 0 : tracking;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / ShapingUnits;
            glyphs.Add(new(this, (ushort)infos[i].Codepoint, advance + extra, offset, style));
        }

        return rightToLeft;
    }

    /// <summary>A white glyph with its pivot at the pen, fattened by a stroke of that many ems.</summary>
    public Sprite SpriteOf(ushort glyph, float stroke)
    {
        var key = (glyph, Stroke: (int)MathF.Round(stroke * Em));
        if (!sprites.TryGetValue(key, out var sprite))
        {
            sprites[key] = sprite = MakeSprite(glyph, key.Stroke);
        }

        return sprite;
    }

    private Sprite MakeSprite(ushort glyph, int stroke)
    {
        var path = outlines.GetGlyphPath(glyph) ?? new SKPath();
        var box = path.Bounds;
        return new($"glyph {glyph}", new Rect(box.Left, -box.Bottom, box.Width, box.Height).Grow(stroke / 2f + Margin), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, paint);
            if (stroke > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                canvas.DrawPath(path, paint);
            }
        });
    }
}
