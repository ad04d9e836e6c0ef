namespace Lanterns.Engine;

/// <summary>How a modelled shape is coloured: from <see cref="Low"/> at its foot to <see cref="High"/> at its top, lit or self-lit.</summary>
public readonly record struct Coat(Color Low, Color High, bool Glows = false)
{
    public static implicit operator Coat(Color color) => new(color, color);

    /// <summary>A plain colour written 0xRRGGBB.</summary>
    public static implicit operator Coat(int rgb) => FromRgb(rgb);

    /// <summary>A colour that the sun does not shade: windows, neon, crystals.</summary>
    public static Coat Glow(int rgb) => Glow(rgb, rgb);

    public static Coat Glow(int low, int high) => new(FromRgb(low), FromRgb(high), Glows: true);

    public static Coat Blend(int low, int high) => new(FromRgb(low), FromRgb(high));

    /// <summary>The colour at a share of the shape's height.</summary>
    public Color At(float height) => Color.Lerp(Low, High, height);

    /// <summary>The same coat, brighter (above 1) or darker.</summary>
    public Coat Shaded(float factor) => new(Shade(Low, factor), Shade(High, factor), Glows);

    /// <summary>The same coat, see-through.</summary>
    public Coat Faded(float lowAlpha, float highAlpha) => new(Low with { A = lowAlpha }, High with { A = highAlpha }, Glows);

    private static Color Shade(Color color, float factor) =>
        new(MathF.Min(color.R * factor, 1), MathF.Min(color.G * factor, 1), MathF.Min(color.B * factor, 1), color.A);

    private static Color FromRgb(int rgb) => Color.Hex((uint)rgb);
}
