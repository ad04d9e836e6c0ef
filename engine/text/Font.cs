using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>A typeface family, backed by the system's other fonts for the characters it lacks. Nothing is opened until text is shaped.</summary>
public sealed class Font
{
    private const string GameFamily = "Comfortaa";
    private const string AnySans = "sans-serif";

    private static readonly Dictionary<string, Font> ByFamily = [];

    private readonly SKFontStyleWeight weight;
    private readonly Dictionary<int, FontFace> fallbacks = [];
    private FontFace? primary;

    private Font(string family, SKFontStyleWeight weight, float thickening)
    {
        Family = family;
        this.weight = weight;
        Thickening = thickening;
    }

    /// <summary>The game's plump, rounded lettering.</summary>
    public static Font Default { get; } = new(GameFamily, SKFontStyleWeight.Bold, 0.04f);

    public string Family { get; }

    /// <summary>Width of the stroke that fattens every glyph, in ems.</summary>
    internal float Thickening { get; }

    /// <summary>An installed family at its regular weight; any sans serves where it is missing.</summary>
    public static Font Named(string family)
    {
        if (!ByFamily.TryGetValue(family, out var font))
        {
            ByFamily[family] = font = new Font(family, SKFontStyleWeight.Normal, 0);
        }

        return font;
    }

    internal FontFace FaceFor(int codePoint)
    {
        primary ??= FontFace.Of(Match(Family) ?? Match(AnySans) ?? SKTypeface.Default);
        if (primary.Has(codePoint))
        {
            return primary;
        }

        if (!fallbacks.TryGetValue(codePoint, out var face))
        {
            var typeface = SKFontManager.Default.MatchCharacter(AnySans, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, codePoint);
            fallbacks[codePoint] = face = typeface is null ? primary : FontFace.Of(typeface);
        }

        return face;
    }

    private SKTypeface? Match(string family) =>
        SKFontManager.Default.MatchFamily(family, new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
}
