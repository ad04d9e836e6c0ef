using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>A sprite's pixels at one scale, and their place in a texture.</summary>
internal sealed class Raster
{
    /// <summary>A ring of repeated edge pixels, so that smoothing takes in neither a neighbour nor a seam.</summary>
    public const int Gutter = 1;

    private readonly Vector2 uvOrigin, uvSize;

    public Raster(Sprite sprite, float scale, Texture texture, int x, int y, int width, int height)
    {
        (Sprite, Scale, Texture, X, Y) = (sprite, scale, texture, x, y);
        var textureSize = new Vector2(texture.Width, texture.Height);
        uvOrigin = new Vector2(x + Gutter, y + Gutter + height) / textureSize;
        uvSize = new Vector2(width, -height) / textureSize;
        var bounds = sprite.Bounds;
        Pixels = Task.Run(() => Render(sprite, bounds, width, height));
    }

    public Sprite Sprite { get; }

    /// <summary>Raster pixels for each picture pixel.</summary>
    public float Scale { get; }

    public Texture Texture { get; }

    public int X { get; }

    public int Y { get; }

    public Task<SKBitmap> Pixels { get; }

    /// <summary>Whether its pixels are in the texture by the time this frame is shown.</summary>
    public bool IsReady { get; set; }

    /// <summary>Texture coordinates of a point of the sprite, given from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 ToUv(Vector2 point) => uvOrigin + point * uvSize;

    private static SKBitmap Render(Sprite sprite, Rect bounds, int width, int height)
    {
        var bitmap = new SKBitmap(width + 2 * Gutter, height + 2 * Gutter, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Gutter, Gutter);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, bounds.Top);
            Log.Guard(sprite.Paint, canvas);
        }

        RepeatEdges(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width);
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
