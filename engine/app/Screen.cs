namespace Lanterns.Engine;

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    PortraitUpsideDown,
    AutoRotation,
}

/// <summary>The screen, in pixels counted from its bottom left corner.</summary>
public static class Screen
{
    public const int NeverSleep = -1, SystemSleep = -2;

    /// <summary>Raised when the size has changed, before the next frame.</summary>
    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The display that the screen is on, in its own pixels. It is larger than the screen when its shape is not one the screens are made for.</summary>
    public static Vector2 DisplaySize { get; private set; } = Size;

    /// <summary>Where the screen sits on the display, in display pixels from the bottom left; the border round it shows nothing of the game.</summary>
    public static Rect Frame { get; private set; } = Bounds;

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea { get; private set; } = Bounds;

    /// <summary>The way the game asks to be held. A window keeps the wish and cannot act on it.</summary>
    public static ScreenOrientation Orientation { get; set; }

    /// <summary>The ways that <see cref="ScreenOrientation.AutoRotation"/> may turn to.</summary>
    public static HashSet<ScreenOrientation> AutoRotations { get; } = [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight];

    /// <summary>Seconds without a touch before the display may sleep, or <see cref="NeverSleep"/>. A window tells only those two apart.</summary>
    public static int SleepTimeout { get; set; } = SystemSleep;

    public static bool KeepAwake => SleepTimeout == NeverSleep;

    /// <summary>For the host: the display's size, and its safe part, in display pixels. The screen is what <see cref="ScreenFrame.Fit"/> makes of them.</summary>
    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        var before = (Width, Height, SafeArea);
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        (DisplaySize, Frame) = (new(width, height), ScreenFrame.Fit(width, height));
        (Width, Height) = ((int)Frame.Width, (int)Frame.Height);
        var safe = (safeArea ?? new Rect(0, 0, width, height)).Intersect(Frame);
        SafeArea = safe with { X = safe.X - Frame.X, Y = safe.Y - Frame.Y };
        if (before != (Width, Height, SafeArea))
        {
            Log.Guard(Resized);
        }
    }
}
