using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>A sprite's pixels at one scale, and their place in a texture.</summary>
internal sealed class Raster
{
    /// <summary>A ring of repeated edge pixels, so that smoothing takes in neither a neighbour nor a seam.</summary>
    public const int Gutter = 1;

    /// <summary>Up to this many pixels are made in less time than it takes to wake another thread.</summary>
    public const int LargestQuickArea = 128 * 128;

    private readonly Vector2 uvOrigin, uvSize;
    private readonly Lazy<SKBitmap> pixels;
    private RasterPart[]? coverage;

    /// <param name="aheadOfNeed">Nothing waits for it, so it is made on another thread however small it is.</param>
    public Raster(Sprite sprite, float scale, Texture texture, int x, int y, int width, int height, bool aheadOfNeed)
    {
        (Sprite, Scale, Texture, X, Y) = (sprite, scale, texture, x, y);
        var textureSize = new Vector2(texture.Width, texture.Height);
        uvOrigin = new Vector2(x + Gutter, y + Gutter + height) / textureSize;
        uvSize = new Vector2(width, -height) / textureSize;
        var bounds = sprite.Bounds;
        pixels = new(() => Render(bounds, width, height));
        IsMadeElsewhere = aheadOfNeed || width * height > LargestQuickArea;
    }

    public Sprite Sprite { get; }

    /// <summary>Raster pixels for each picture pixel.</summary>
    public float Scale { get; }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    /// <summary>Whether it is worth another thread.</summary>
    public bool IsMadeElsewhere { get; }

    /// <summary>Makes the pixels, or waits for the thread that is making them.</summary>
    public SKBitmap Pixels => pixels.Value;

    public bool IsMade => pixels.IsValueCreated;

    /// <summary>Whether its pixels are in the texture by the time this frame is shown.</summary>
    public bool IsReady { get; set; }

    /// <summary>The parts of a large, partly clear raster that show anything; null when all of it has to be drawn.</summary>
    public RasterPart[]? Coverage => IsMade ? coverage : null;

    /// <summary>Texture coordinates of a point of the sprite, given from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 ToUv(Vector2 point) => uvOrigin + point * uvSize;

    private SKBitmap Render(Rect bounds, int width, int height)
    {
        var bitmap = new SKBitmap(width + 2 * Gutter, height + 2 * Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Gutter, Gutter);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, bounds.Top);
            Log.Guard(Sprite.Paint, canvas);
        }

        var words = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        RepeatEdges(words, bitmap.Width);
        coverage = RasterCoverage.Find(words, width, height);
        return bitmap;
    }

    private static void RepeatEdges(Span<uint> pixels, int stride)
    {
        for (int row = 0; row < pixels.Length; row += stride)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + stride - 1] = pixels[row + stride - 2];
        }

        pixels.Slice(stride, stride).CopyTo(pixels);
        pixels[^(2 * stride)..^stride].CopyTo(pixels[^stride..]);
    }
}
