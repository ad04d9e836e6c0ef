using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Lanterns.Engine;

/// <summary>Aether's world, which holds the bodies, joints and solid colliders, and the collisions that it reports.</summary>
internal static class Solver
{
    private static readonly Dictionary<ColliderPair, int> TouchingPieces = [];
    private static readonly List<(Collider2D Told, Collision2D Collision)> Untold = [];

    /// <summary>It has no gravity of its own, since each body scales that for itself.</summary>
    public static World World { get; } = new(SolverVector.Zero) { ContactManager = { BeginContact = BeginContact, EndContact = EndContact } };

    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 FromSolver(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>Hooks wait until the step is over, because the world cannot be changed during one.</summary>
    public static void TellCollisions()
    {
        foreach (var (told, collision) in Untold)
        {
            if (ColliderPair.Of(told, collision.Collider).IsInPlay)
            {
                Component.TellCollision(told, collision);
                Component.TellCollision(collision.Collider, new(told, collision.Point, -collision.Normal, -collision.RelativeVelocity));
            }
        }

        Untold.Clear();
    }

    private static bool BeginContact(Contact contact)
    {
        var (a, b) = CollidersOf(contact);
        var pair = ColliderPair.Of(a, b);
        TouchingPieces[pair] = TouchingPieces.GetValueOrDefault(pair) + 1;
        if (TouchingPieces[pair] == 1)
        {
            contact.GetWorldManifold(out var normal, out var points);
            var approach = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
            Untold.Add((a, new(b, points[0].FromSolver(), -normal.FromSolver(), approach.FromSolver())));
        }

        return true;
    }

    private static void EndContact(Contact contact)
    {
        var (a, b) = CollidersOf(contact);
        var pair = ColliderPair.Of(a, b);
        if (TouchingPieces.Remove(pair, out int pieces) && pieces > 1)
        {
            TouchingPieces[pair] = pieces - 1;
        }
    }

    private static (Collider2D, Collider2D) CollidersOf(Contact contact) => ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
}
