namespace Lanterns.Engine;

/// <summary>
/// The shapes that the screens are made for, landscape from 4:3 to 21:9 as on a phone held sideways,
/// and where a screen of such a shape sits on a display of any other.
/// </summary>
public static class ScreenFrame
{
    public const double NarrowestAspect = 4.0 / 3, WidestAspect = 21.0 / 9;

    /// <summary>The largest centred frame of the nearest shape that the screens are made for: the whole display when it is one.</summary>
    /// <returns>Display pixels from the bottom left.</returns>
    public static Rect Fit(int width, int height)
    {
        // Rounded, so that a display a fraction of a pixel beyond a limit keeps its size.
        int framedWidth = Math.Min(width, Math.Max(1, (int)Math.Round(height * WidestAspect)));
        int framedHeight = Math.Min(height, Math.Max(1, (int)Math.Round(width / NarrowestAspect)));
        return new((width - framedWidth) / 2, (height - framedHeight) / 2, framedWidth, framedHeight);
    }

    /// <summary>A point on the display as one on the screen in <paramref name="frame"/>; false when it is on the border round it.</summary>
    public static bool TryMap(Rect frame, Vector2 displayPoint, out Vector2 screenPoint)
    {
        // Off the border, a point stays within the screen's last pixels, at their centres.
        screenPoint = Vector2.Clamp(displayPoint - frame.Min, Vector2.Zero, frame.Size - new Vector2(0.5f));
        return frame.Contains(displayPoint);
    }
}
