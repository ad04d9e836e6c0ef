using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Lanterns.Engine;

/// <summary>
/// A solid collider's stand-in in the solver. Its shapes are altered in place when the object is scaled or mirrored,
/// so that nothing is allocated and what it touches is not met a second time.
/// </summary>
internal sealed class Solid(Collider2D collider)
{
    /// <summary>Smaller differences are rounding, and smaller shapes have no sides to collide with.</summary>
    private const float Tolerance = 1e-3f;

    private readonly List<Fixture> fixtures = [];
    private Body? body;
    private RigidBody2D? carrier;
    private Vector2[][]? pieces;
    private int followedVersion;

    /// <summary>Brings the solver up to date with the collider, before a step.</summary>
    public void Follow()
    {
        if (collider.IsTrigger || collider.Bounds.Size.Length() < Tolerance)
        {
            Remove();
            return;
        }

        if (body is null || carrier != collider.Body || pieces != collider.Pieces)
        {
            Remove();
            Create();
        }
        else if (followedVersion == collider.OutlineVersion)
        {
            return;
        }

        followedVersion = collider.OutlineVersion;
        var frame = Pose2D.Of(carrier?.Owner ?? collider.Owner);
        bool reshaped = false;
        for (int i = 0; i < fixtures.Count; i++)
        {
            reshaped |= Fit(fixtures[i].Shape, collider.Pieces[i], frame);
        }

        if (carrier is null)
        {
            body!.SetTransform(frame.Position.ToSolver(), frame.Angle);
        }
        else if (reshaped)
        {
            carrier.ShapesChanged();
        }
    }

    public void Remove()
    {
        if (body is null)
        {
            return;
        }

        foreach (var fixture in fixtures)
        {
            body.Remove(fixture);
        }

        if (carrier is null)
        {
            Solver.World.Remove(body);
        }

        carrier?.ShapesChanged();
        fixtures.Clear();
        body = null;
    }

    private void Create()
    {
        (carrier, pieces) = (collider.Body, collider.Pieces);
        body = carrier?.SolverBody ?? Solver.World.CreateBody();
        body.IgnoreCCD = true;
        foreach (var piece in pieces)
        {
            fixtures.Add(new(Blank(piece.Length)) { Tag = collider, Friction = collider.Friction, Restitution = collider.Bounce });
            body.Add(fixtures[^1]);
        }
    }

    private static Shape Blank(int corners) =>
        corners == 1 ? new CircleShape(Tolerance, density: 1) : new PolygonShape(PolygonTools.CreateCircle(1, corners == 2 ? 4 : corners), density: 1);

    /// <summary>Gives the shape the outline of a piece as seen from its body; false if it had that already.</summary>
    private bool Fit(Shape shape, Vector2[] piece, Pose2D frame) => piece switch
    {
        [var center] => FitCircle((CircleShape)shape, frame.ToLocal(center)),
        [var from, var to] => FitSegment((PolygonShape)shape, from, to, frame),
        _ => FitPolygon((PolygonShape)shape, piece, frame),
    };

    private bool FitCircle(CircleShape circle, Vector2 center)
    {
        bool changed = Differ(circle.Position.FromSolver(), center) || MathF.Abs(circle.Radius - collider.Rounding) > Tolerance;
        if (changed)
        {
            (circle.Position, circle.Radius) = (center.ToSolver(), collider.Rounding);
        }

        return changed;
    }

    /// <summary>A segment becomes a thin box, because the solver's own edges allocate in every step that they are touched.</summary>
    private static bool FitSegment(PolygonShape polygon, Vector2 from, Vector2 to, Pose2D frame)
    {
        var side = new Vector2(from.Y - to.Y, to.X - from.X).Normalized * (2 * Tolerance);
        return FitPolygon(polygon, [from - side, to - side, to + side, from + side], frame);
    }

    private static bool FitPolygon(PolygonShape polygon, ReadOnlySpan<Vector2> piece, Pose2D frame)
    {
        // The solver wants corners anticlockwise, and a mirrored object reverses them.
        bool reversed = Convex.Cross(piece[1] - piece[0], piece[2] - piece[1]) < 0;
        bool changed = false;
        for (int i = 0; i < piece.Length; i++)
        {
            var corner = frame.ToLocal(piece[reversed ? piece.Length - 1 - i : i]);
            if (Differ(polygon.Vertices[i].FromSolver(), corner))
            {
                polygon.Vertices[i] = corner.ToSolver();
                changed = true;
            }
        }

        if (changed)
        {
            for (int i = 0; i < piece.Length; i++)
            {
                var along = (polygon.Vertices.NextVertex(i) - polygon.Vertices[i]).FromSolver().Normalized;
                polygon.Normals[i] = new(along.Y, -along.X);
            }

            // Setting the density is what makes the shape weigh itself again.
            polygon.Density = 1;
        }

        return changed;
    }

    private static bool Differ(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) > Tolerance * Tolerance;
}
