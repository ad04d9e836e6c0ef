using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>Plays an animated WebP or GIF once, filling the screen. It has no controls, and the game stands still behind it.</summary>
public sealed class Movie : Component
{
    private const int CanvasOrder = 50_000;

    /// <summary>For a frame that does not say how long it lasts.</summary>
    private const float DefaultFrameSeconds = 0.1f;

    private readonly SKCodec codec;
    private readonly SKBitmap pixels;
    private readonly SKCodecFrameInfo[] frames;
    private readonly UiImage screen = new();
    private SKImage? shown;
    private float secondsLeft;

    private Movie(SKCodec codec)
    {
        this.codec = codec;
        pixels = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        frames = codec.FrameCount > 0 ? codec.FrameInfo : [default];
    }

    /// <summary>The frame on screen, counted from 0.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Starts the movie at a resource path, with or without its extension. One that cannot be played is a logged error and null.</summary>
    public static Movie? PlayFullScreen(string path, Color background)
    {
        if ((Resources.ReadBytes(path) ?? Resources.ReadBytes(Path.ChangeExtension(path, null))) is { } file)
        {
            return PlayFullScreen(file, background);
        }

        Log.Error($"No movie \"{Log.OneLine(path)}\".");
        return null;
    }

    /// <summary>Starts the movie that a file's bytes hold.</summary>
    public static Movie? PlayFullScreen(byte[] file, Color background)
    {
        if (SKCodec.Create(new MemoryStream(file)) is not { } codec)
        {
            Log.Error("The movie is no animated picture.");
            return null;
        }

        var movie = new Movie(codec);
        new SceneObject(nameof(Movie))
        {
            Components = [new Canvas { SortingOrder = CanvasOrder, Fit = CanvasFit.Pixels }, movie],
            Children =
            [
                new("Background") { Components = [UiRect.Stretch(), new UiImage { Color = background }] },
                new("Picture") { Components = [new UiRect(), movie.screen] },
            ],
        }.MakePersistent();
        return movie;
    }

    protected override void OnCreate() => App.IsCovered = true;

    protected override void OnUpdate()
    {
        int before = Frame;
        for (secondsLeft -= Frame < 0 ? 0 : Time.RealDelta; secondsLeft <= 0;)
        {
            if (!TryDecodeNext())
            {
                Owner.Destroy();
                return;
            }
        }

        var size = new Vector2(pixels.Width, pixels.Height);
        screen.Owner.Rect().SizeDelta = size * MathF.Max(Screen.Width / size.X, Screen.Height / size.Y);
        if (Frame != before)
        {
            DiscardPicture();
            shown = SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels());
            screen.Sprite = Sprite.FromImage("movie", shown);
        }
    }

    protected override void OnDestroy()
    {
        App.IsCovered = false;
        DiscardPicture();
        pixels.Dispose();
        codec.Dispose();
    }

    /// <summary>Every frame is decoded, also one that is too late to show, because the next may be drawn over it.</summary>
    private bool TryDecodeNext()
    {
        if (++Frame == frames.Length)
        {
            return false;
        }

        secondsLeft += frames[Frame].Duration > 0 ? frames[Frame].Duration / 1000f : DefaultFrameSeconds;
        bool buildsOnLast = Frame > 0 && frames[Frame].RequiredFrame == Frame - 1;
        return codec.GetPixels(pixels.Info, pixels.GetPixels(), new SKCodecOptions(Frame, buildsOnLast ? Frame - 1 : -1)) == SKCodecResult.Success;
    }

    private void DiscardPicture()
    {
        screen.Sprite?.Discard();
        shown?.Dispose();
    }
}
