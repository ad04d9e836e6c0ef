namespace Lanterns.Engine;

/// <summary>
/// Physics in the plane, and questions about its colliders. Queries see the colliders where they are now, triggers too,
/// and answer nearest first, then front to back. Given a list to refill, they allocate nothing.
/// </summary>
public static class Physics2D
{
    /// <summary>Stands for "without end".</summary>
    private const float Farthest = 100_000;

    private static readonly List<Hit2D> Scratch = [];

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static Roster<Collider2D> Colliders { get; } = new();

    internal static Roster<RigidBody2D> Bodies { get; } = new();

    /// <summary>The first collider along a ray. A ray without length or direction asks what lies at its origin.</summary>
    public static Hit2D? Raycast(Vector2 origin, Vector2 direction, float distance = Farthest) =>
        First(RaycastAll(origin, direction, distance, Scratch));

    public static List<Hit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = Farthest, List<Hit2D>? results = null) =>
        Cast(new([origin]), direction, distance, results ?? []);

    /// <summary>The first collider that a box, turned by <paramref name="degrees"/>, meets as it slides.</summary>
    public static Hit2D? BoxCast(Vector2 center, Vector2 size, float degrees, Vector2 direction, float distance = Farthest)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.ToRadians);
        Vector2 right = new Vector2(cos, sin) * size.X / 2, up = new Vector2(-sin, cos) * size.Y / 2;
        return First(Cast(new([center - right - up, center + right - up, center + right + up, center - right + up]), direction, distance, Scratch));
    }

    /// <summary>The frontmost collider at a point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => Raycast(point, default)?.Collider;

    public static List<Collider2D> OverlapPointAll(Vector2 point, List<Collider2D>? results = null) => OverlapCircleAll(point, 0, results);

    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, List<Collider2D>? results = null)
    {
        results ??= [];
        results.Clear();
        foreach (var hit in Cast(new([center], radius), default, 0, Scratch))
        {
            results.Add(hit.Collider);
        }

        return results;
    }

    internal static void Step()
    {
        // Scenery has nothing to stop while there are no bodies.
        if (Bodies.Count > 0)
        {
            MoveBodies();
        }

        Triggers2D.Update();
        Solver.TellCollisions();
    }

    /// <summary>Once a frame, after its physics steps.</summary>
    internal static void ShowBodies()
    {
        foreach (var body in Bodies)
        {
            body.ShowBetweenSteps();
        }
    }

    private static void MoveBodies()
    {
        foreach (var collider in Colliders)
        {
            collider.Solid.Follow();
        }

        foreach (var body in Bodies)
        {
            body.BeginStep();
        }

        Solver.World.Step(Time.PhysicsStep);
        foreach (var body in Bodies)
        {
            body.EndStep();
        }
    }

    private static Hit2D? First(List<Hit2D> hits) => hits.Count > 0 ? hits[0] : null;

    private static List<Hit2D> Cast(Convex shape, Vector2 direction, float distance, List<Hit2D> hits)
    {
        direction = direction.Normalized;
        distance = direction == default ? 0 : Math.Clamp(distance, 0, Farthest);
        var start = shape.Bounds;
        var reach = start.Union(Rect.Around(start.Center + direction * distance, start.Size)).Grow(0.01f);

        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (!collider.Queryable || !collider.Bounds.Overlaps(reach))
            {
                continue;
            }

            if (collider.Overlaps(shape))
            {
                hits.Add(new(collider, start.Center, -direction, 0));
            }
            else if (distance > 0 && collider.SweptBy(shape, direction, distance) is { } touch)
            {
                hits.Add(new(collider, touch.Point, touch.Normal, touch.Distance));
            }
        }

        hits.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        return hits;
    }

    /// <summary>Of two colliders at one depth the smaller comes first, as a button does before the board it lies on.</summary>
    private static (float, float, float, int) Rank(Hit2D hit) =>
        (hit.Distance, hit.Collider.Owner.WorldPosition.Z, hit.Collider.Bounds.Size.LengthSquared(), hit.Collider.Serial);
}
