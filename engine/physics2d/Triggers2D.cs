namespace Lanterns.Engine;

/// <summary>Works out after each physics step which colliders have entered and left triggers, and tells both sides.</summary>
internal static class Triggers2D
{
    /// <summary>A longer move in one step is a jump, which touches nothing on its way. The solver moves no body this far.</summary>
    private const float LongestSweep = 2.5f;

    private static readonly List<Candidate> Candidates = [];
    private static HashSet<ColliderPair> before = [], now = [];

    public static void Update()
    {
        (before, now) = (now, before);
        now.Clear();
        GatherCandidates();
        foreach (var candidate in Candidates)
        {
            if (candidate.Body is not null)
            {
                FindOverlaps(candidate);
            }
        }

        foreach (var pair in before)
        {
            if (!now.Contains(pair))
            {
                Component.TellTriggerExit(pair.First, pair.Second);
                Component.TellTriggerExit(pair.Second, pair.First);
            }
        }

        foreach (var pair in now)
        {
            if (!before.Contains(pair) && pair.IsInPlay)
            {
                Component.TellTriggerEnter(pair.First, pair.Second);
                Component.TellTriggerEnter(pair.Second, pair.First);
            }
        }
    }

    private static void GatherCandidates()
    {
        Candidates.Clear();
        foreach (var collider in Physics2D.Colliders)
        {
            var position = collider.Owner.WorldPosition.XY;
            var move = position - (collider.LastPosition ?? position);
            collider.LastPosition = position;
            move = move.Length() > LongestSweep ? default : move;

            var bounds = collider.Bounds;
            Candidates.Add(new(collider, collider.Body, move, bounds.Union(Rect.Around(bounds.Center - move, bounds.Size))));
        }
    }

    private static void FindOverlaps(Candidate mover)
    {
        foreach (var other in Candidates)
        {
            bool canMeet = (mover.Collider.IsTrigger || other.Collider.IsTrigger) && other.Body != mover.Body;
            bool isOurTurn = other.Body is null || mover.Collider.Serial < other.Collider.Serial;
            if (canMeet && isOurTurn && mover.Reach.Overlaps(other.Reach))
            {
                // Only a new pair is swept: one that is parting would be found again where it was.
                var pair = ColliderPair.Of(mover.Collider, other.Collider);
                if (Met(mover.Collider, other.Collider, before.Contains(pair) ? default : other.Move - mover.Move))
                {
                    now.Add(pair);
                }
            }
        }
    }

    private static bool Met(Collider2D mover, Collider2D other, Vector2 wayBack)
    {
        var direction = wayBack.Normalized;
        foreach (var piece in mover.Pieces)
        {
            var shape = new Convex(piece, mover.Rounding);
            if (other.Overlaps(shape) || (direction != default && other.SweptBy(shape, direction, wayBack.Length()) is not null))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="Reach">The box around all that the collider covered during the step.</param>
    private readonly record struct Candidate(Collider2D Collider, RigidBody2D? Body, Vector2 Move, Rect Reach);
}
