namespace Lanterns.Game;

/// <summary>Geometry in the plane.</summary>
public static class Vector2Extension
{
    /// <summary>Where the endless line through a1 and a2 meets that through b1 and b2. Parallel lines give a1.</summary>
    public static Vector2 GetIntersectionPointOfTwoIntersectingLines(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        Vector2 a = a2 - a1, b = b2 - b1;
        float crossing = Cross(a, b);
        if (crossing == 0)
        {
            return a1;
        }

        // Where the second line is upright or level its own coordinate is exact, as the first line's is already.
        var point = a1 + a * (Cross(b1 - a1, b) / crossing);
        return new(b.X == 0 ? b1.X : point.X, b.Y == 0 ? b1.Y : point.Y);
    }

    public static void Swap(ref Vector2 a, ref Vector2 b) => (a, b) = (b, a);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
