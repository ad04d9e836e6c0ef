using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>A vector picture. It is rasterised when it is drawn, at the size it then has on the screen.</summary>
public sealed class Sprite
{
    /// <summary>Picture pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    private static readonly Dictionary<string, Sprite?> Loaded = [];

    private readonly Func<Rect> measure;
    private readonly Action<SKCanvas> paint;
    private Rect? bounds;

    /// <param name="bounds">See <see cref="Bounds"/>. Leave a clear margin where edges should be smooth.</param>
    /// <param name="paint">Draws around the pivot with y pointing down. It may be called on any thread.</param>
    public Sprite(string name, Rect bounds, Action<SKCanvas> paint)
        : this(name, () => bounds, paint)
    {
    }

    internal Sprite(string name, Func<Rect> measure, Action<SKCanvas> paint) => (Name, this.measure, this.paint) = (name, measure, paint);

    /// <summary>A white square of one world unit, for plain fills.</summary>
    public static Sprite White { get; } = new("white", new Rect(-50, -50, 100, 100), canvas => canvas.Clear(SKColors.White)) { MaxScale = 0.02f };

    public string Name { get; }

    /// <summary>Its box in picture pixels, from the pivot, with y pointing up.</summary>
    public Rect Bounds => bounds ??= measure();

    /// <summary>Its size in picture pixels.</summary>
    public Vector2 Size => Bounds.Size;

    /// <summary>Its box in world units.</summary>
    public Rect UnitBounds => Rect.Between(Bounds.Min / PixelsPerUnit, Bounds.Max / PixelsPerUnit);

    /// <summary>The nine-slice borders in picture pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The most raster pixels worth spending on one picture pixel; low for glows and gradients.</summary>
    public float MaxScale { get; init; } = float.MaxValue;

    internal List<Raster> Rasters { get; } = [];

    /// <summary>The real time at which it was first rasterised after having none.</summary>
    internal float RasterisedSince { get; set; }

    /// <summary>The picture at a path below resources/Art. A missing one is a logged error and draws nothing.</summary>
    public static Sprite Load(string path)
    {
        if (Find(path) is { } sprite)
        {
            return sprite;
        }

        Log.Error($"No picture \"{Log.OneLine(path)}\".");
        return new(path, new Rect(0, 0, 1, 1), _ => { });
    }

    /// <summary>The picture at a path below resources/Art, or null.</summary>
    public static Sprite? Find(string path)
    {
        if (!Loaded.TryGetValue(path, out var sprite))
        {
            Loaded[path] = sprite = SvgSheet.FindSprite(path);
        }

        return sprite;
    }

    /// <summary>The paths of all pictures in one sheet.</summary>
    public static IEnumerable<string> InSheet(string sheet) => SvgSheet.Open(sheet)?.PictureIds.Select(id => $"{sheet}/{id}") ?? [];

    /// <summary>A PNG, JPEG or WebP image with its pivot in the middle; null when the bytes are none of these.</summary>
    public static Sprite? FromImage(string name, byte[] encoded) =>
        encoded.Length > 0 && SKImage.FromEncodedData(encoded) is { } image ? FromImage(name, image) : null;

    /// <summary>An image with its pivot in the middle.</summary>
    public static Sprite FromImage(string name, SKImage image)
    {
        var box = Rect.Around(default, new(image.Width, image.Height));
        return new(name, box, canvas => canvas.DrawImage(image, box.X, box.Y, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
        {
            MaxScale = 1,
        };
    }

    /// <summary>Draws the picture around the canvas's origin, with y pointing down.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => Name;

    /// <summary>For a picture that will not be drawn again: lets its own textures go with the next frame, and stops using its source.</summary>
    internal void Discard()
    {
        foreach (var raster in Rasters)
        {
            _ = raster.Pixels;
            if (raster.Texture.Rasters.Count == 1)
            {
                raster.Texture.LastUsed = float.NegativeInfinity;
            }
        }
    }
}
