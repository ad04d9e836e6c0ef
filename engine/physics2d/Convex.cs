namespace Lanterns.Engine;

/// <summary>
/// A convex outline of either winding, grown by a radius: one point makes a circle, two a segment.
/// Triggers and queries use this rather than the solver, which overlooks pairs without a dynamic body and allocates for each test.
/// </summary>
internal readonly ref struct Convex(ReadOnlySpan<Vector2> points, float radius = 0)
{
    /// <summary>Keeps a ray from slipping between two edges that share a corner.</summary>
    private const float CornerTolerance = 1e-4f;

    private readonly ReadOnlySpan<Vector2> points = points;
    private readonly float radius = radius;

    public Rect Bounds
    {
        get
        {
            Vector2 min = points[0], max = points[0];
            foreach (var point in points)
            {
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }

            return Rect.Between(min, max).Grow(radius);
        }
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public bool Overlaps(Convex other)
    {
        if (Encloses(other.points[0]) || other.Encloses(points[0]))
        {
            return true;
        }

        float reach = radius + other.radius;
        for (int i = 0; i < points.Length; i++)
        {
            for (int j = 0; j < other.points.Length; j++)
            {
                var (a, b) = Edge(i);
                var (c, d) = other.Edge(j);
                if ((Straddles(a, b, c, d) && Straddles(c, d, a, b)) || IsNear(a, c, d, reach) || IsNear(c, a, b, reach))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Where this shape, moving along a unit direction, first touches another that it does not overlap yet.</summary>
    public Touch? Sweep(Vector2 direction, float distance, Convex other)
    {
        // The first touch is always a corner of one shape reaching the outline of the other.
        var ours = CornersAgainst(other, direction, distance);
        return other.CornersAgainst(this, -direction, ours?.Distance ?? distance) is { } theirs
            ? new(theirs.Distance, theirs.Point + direction * theirs.Distance, -theirs.Normal)
            : ours;
    }

    private (Vector2 From, Vector2 To) Edge(int index) => (points[index], points[(index + 1) % points.Length]);

    private bool Encloses(Vector2 point)
    {
        bool left = false, right = false;
        for (int i = 0; i < points.Length; i++)
        {
            var (from, to) = Edge(i);
            float side = Cross(to - from, point - from);
            left |= side > 0;
            right |= side < 0;
        }

        return points.Length > 2 && left != right;
    }

    private Touch? CornersAgainst(Convex other, Vector2 direction, float distance)
    {
        Touch? first = null;
        float reach = radius + other.radius;
        foreach (var corner in points)
        {
            for (int i = 0; i < other.points.Length; i++)
            {
                var (from, to) = other.Edge(i);
                var side = RayToSide(corner, direction, from, to, reach);
                var end = RayToCircle(corner, direction, from, reach);
                var (travel, normal) = side.Travel < end.Travel ? side : end;
                if (travel <= (first?.Distance ?? distance))
                {
                    first = new(travel, corner + direction * travel - normal * radius, normal);
                }
            }
        }

        return first;
    }

    private static (float Travel, Vector2 Normal) RayToSide(Vector2 origin, Vector2 direction, Vector2 from, Vector2 to, float offset)
    {
        var along = to - from;
        var normal = new Vector2(-along.Y, along.X).Normalized * (Cross(along, direction) > 0 ? -1 : 1);
        float travel = (Vector2.Dot(origin - from, normal) - offset) / -Vector2.Dot(direction, normal);
        float share = Vector2.Dot(origin + direction * travel - from, along) / along.LengthSquared();
        bool meets = travel >= 0 && share is >= -CornerTolerance and <= 1 + CornerTolerance;
        return (meets ? travel : float.PositiveInfinity, normal);
    }

    private static (float Travel, Vector2 Normal) RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        float aside = Cross(direction, center - origin);
        float travel = Vector2.Dot(direction, center - origin) - MathF.Sqrt(radius * radius - aside * aside);
        bool meets = radius > 0 && travel >= 0;
        return meets ? (travel, (origin + direction * travel - center) / radius) : (float.PositiveInfinity, default);
    }

    private static bool Straddles(Vector2 from, Vector2 to, Vector2 a, Vector2 b) => Cross(to - from, a - from) * Cross(to - from, b - from) < 0;

    private static bool IsNear(Vector2 point, Vector2 from, Vector2 to, float reach)
    {
        var along = to - from;
        float share = along == default ? 0 : MathUtil.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return Vector2.DistanceSquared(point, from + along * share) <= reach * reach;
    }

    /// <summary>The end of a sweep. The normal points out of the shape that was met.</summary>
    public readonly record struct Touch(float Distance, Vector2 Point, Vector2 Normal);
}
