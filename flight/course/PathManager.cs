/*
 * Lays the course one piece ahead of the hero. Subscribe ties AddNewSegment to the player's
 * EnterNewSegment; on entry it follows a forward piece with a turn or dive and other pieces with a
 * forward one, joins the new piece to the entered one's end point, and schedules removal of the
 * piece before. Pieces are reused by switching their owners on and off, so an active owner means
 * in use. ShowFinalSegment diverts placement to the finish piece.
 */
namespace FlyingScene;

/// <summary>Makes an endless course of a handful of pieces: as the hero enters one, the next is put in place and the last taken away.</summary>
public sealed class PathManager : Component
{
    private const float RemovalSeconds = 1;

    /// <summary>The forward pieces, used in turn.</summary>
    public required List<SegmentComponent> segments;
    public required SegmentComponent turnLeft, turnRight, segmentDown, finishSegment;
    public SegmentComponent? lastSegment;
    public ObstaclesPathManager? obstaclesPathBuilderManager;

    private readonly Dictionary<GlobalMoveDirection, Vector3> dict = Enum.GetValues<GlobalMoveDirection>().ToDictionary(heading => heading, Headings.Euler);
    private Player? player;
    private bool showFinalSegment;
    private int[]? sequens;
    private int num, count;
    private Tween? destroySegment;
    private GlobalMoveDirection globalMoveDirection;

    public event Action<SegmentComponent>? SegmentComponentActivated;

    public static GlobalMoveDirection SpotGlobalDirection(SegmentComponent segment) => Headings.Of(segment.IdentifyDirection());

    /// <summary>
    /// Resets the heading to forward. A second call without Unsubscribe in between would run
    /// AddNewSegment twice per entry.
    /// </summary>
    public void Subscribe(Player p)
    {
        globalMoveDirection = GlobalMoveDirection.forward;
        p.EnterNewSegment += AddNewSegment;
    }

    public void Unsubscribe(Player p) => p.EnterNewSegment -= AddNewSegment;

    /// <summary>Carries the course on from the piece that the hero has just entered.</summary>
    public void AddNewSegment(SegmentComponent segment)
    {
        if (segment.IsTurn)
        {
            // The turn itself was laid with the old heading; entering it changes the heading in
            // time for the piece placed below.
            globalMoveDirection = SpotGlobalDirection(segment);
        }

        if (segment.currentSegmentType != SegmentType.finish)
        {
            var next = showFinalSegment ? Place(finishSegment, segment)
                : segment.currentSegmentType == SegmentType.forward ? PlaceTurnOrDive(segment)
                : PlaceForward(segment);
            SegmentComponentActivated?.Invoke(next);
            if (showFinalSegment)
            {
                // lastSegment keeps its value here, so entering the finish piece later removes the
                // piece before this one.
                return;
            }
        }

        // Copied because the delayed call runs after lastSegment has moved on. When it is null,
        // Remove does nothing.
        var left = lastSegment;
        destroySegment = Tween.Delay(this, RemovalSeconds, () => Remove(left));
        lastSegment = segment;
    }

    /// <summary>The next forward piece that is not in use.</summary>
    public SegmentComponent GetForwardSegment()
    {
        // Tries each piece at most once, resuming where the last search stopped: with three pieces
        // and count 2, the order is 2, 0, 1.
        for (int tries = 0; tries < segments.Count; tries++)
        {
            var candidate = segments[count];
            count = (count + 1) % segments.Count;
            if (!candidate.Owner.Active)
            {
                return candidate;
            }
        }

        Log.Info("Error no segments");
        // With all in use, a piece the hero is not on is taken while still active; First throws if
        // there is none.
        return segments.First(candidate => candidate != player?.CurrentSegment);
    }

    /// <summary>From now on the next piece placed is the landing place.</summary>
    public void ShowFinalSegment() => showFinalSegment = true;

    public void StopDestroySegment() => TweenController.TweenPause(destroySegment);

    public void DestroySegment() => TweenController.TweenPlay(destroySegment);

    public SegmentComponent? GetLastSegment() => lastSegment;

    protected override void OnStart() => player = Player.Transform?.Get<Player>();

    private static void Remove(SegmentComponent? segment)
    {
        segment?.obstacleManager.ClearObstacles();
        segment?.Owner.Active = false;
    }

    private SegmentComponent PlaceForward(SegmentComponent after)
    {
        var piece = Place(GetForwardSegment(), after);
        if (piece.GetCountTypesObstacle() is > 0 and var layouts)
        {
            sequens ??= Enumerable.Range(0, layouts).ToArray().Shuffle(create_copy: true);
            // Starts the shuffled order over at its end: 2, 0, 1 is followed by 2 again.
            num = num >= 0 && num < sequens.Length ? num : 0;
            piece.OpenNewObstacleType(sequens[num]);
        }

        PlacePickups(piece, layout: num < sequens?.Length ? sequens[num] : 0);
        num++;
        return piece;
    }

    private SegmentComponent PlaceTurnOrDive(SegmentComponent after)
    {
        SegmentComponent piece;
        // lastSegment still names the piece before the entered one, perhaps a turn awaiting
        // removal, so AddNewSegment must update it only after placing.
        do
        {
            piece = Rng.Range(0, 3) switch { 0 => turnLeft, 1 => turnRight, _ => segmentDown };
        }
        while (piece == lastSegment);

        // Place overwrites all three angles, so the dive's own pitch is read first and handed
        // back.
        Place(piece, after, pitch: piece == segmentDown ? piece.Owner.Euler.X : 0);
        if (piece == segmentDown)
        {
            PlacePickups(piece, layout: 0);
        }

        return piece;
    }

    private SegmentComponent Place(SegmentComponent piece, SegmentComponent after, float pitch = 0)
    {
        piece.Owner.Euler = dict[globalMoveDirection] with { X = pitch };
        piece.Conect(after.endPoint.WorldPosition);
        piece.Owner.Active = true;
        return piece;
    }

    private void PlacePickups(SegmentComponent piece, int layout) => piece.CreateObstacles(
        dict[globalMoveDirection],
        obstaclesPathBuilderManager?.GetPath(piece.currentSegmentType, layout),
        obstaclesPathBuilderManager is null ? null : piece.Owner);
}
