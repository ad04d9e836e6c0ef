/*
 * Turns trigger contacts into hits or into a new way of moving. OnTriggerEnter sorts out the
 * volumes of course pieces and passes the piece to Enter, which announces it, ends a turn still
 * under way and sets the mode: a tweened turn, a flight within the piece's box, or the final path
 * that ends in Land. A piece met while the hero is out of play is remembered instead of entered.
 * Land raises the event by which Manager finishes the mission.
 */
namespace FlyingScene;

// What happens when he enters a piece of the course.
public sealed partial class Player
{
    private const float TurnBankDegrees = 30, BodyTurnSeconds = 1;
    private const float TouchdownSeconds = 1, ArrivalSeconds = 0.1f;

    private Sequence? seq;

    /// <summary>A volume reports him only once, and the course would end at a piece that he never entered.</summary>
    private SegmentComponent? reachedWhileStopped;

    /// <summary>
    /// Ends the tweens that a turn gathered in seq; before the first turn there are none, and the
    /// call does nothing.
    /// </summary>
    public void StopMovementPath() => seq?.Kill();

    protected override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Owner.Tag != SegmentComponent.TriggerTag)
        {
            Hit();
            return;
        }

        // The volume must be a direct child of the object that carries the SegmentComponent.
        var piece = other.Owner.Parent!.Require<SegmentComponent>();
        if (IsOutOfPlay)
        {
            reachedWhileStopped = piece;
        }
        else if (typeOfMove != TypeOfMove.stop)
        {
            Enter(piece);
        }
    }

    private void Enter(SegmentComponent piece)
    {
        if (EnterNewSegment is not null)
        {
            // The listeners run while currentSegment is still the piece being left. Without a
            // listener it does not change at all.
            EnterNewSegment(piece);
            currentSegment = piece;
        }

        // A turn still running would go on moving and rotating the hero against the mode chosen
        // below.
        StopMovementPath();
        switch (piece.currentSegmentType)
        {
            case SegmentType.turnLeft or SegmentType.turnRight:
                Turn(piece, left: piece.currentSegmentType == SegmentType.turnLeft);
                break;
            case SegmentType.down:
                // Set before FlyAlong, which takes its heading from this while there is no current
                // piece.
                directionMoveForward = (directionDown_2.Position - directionDown_1.Position).Normalized;
                FlyAlong(piece, TypeOfMove.down);
                break;
            case SegmentType.forward:
                FlyAlong(piece, TypeOfMove.forward);
                break;
            case SegmentType.finish:
                typeOfMove = TypeOfMove.stop;
                // The first point is the hero's own position, so it is left out; finalPath needs
                // at least one marker for that. A TimeToFinish of 5 gives a flight of 4 seconds.
                Owner.FollowWorldPath(piece.GetFinalPath()[1..], piece.TimeToFinish - 1, PathType.CatmullRom).Eased(Ease.Linear).OnComplete(Land);
                break;
        }
    }

    private void FlyAlong(SegmentComponent piece, TypeOfMove mode)
    {
        (topLeft, bottomRight, typeOfMove) = (piece.top_left, piece.bottom_right, mode);
        if (currentSegment is { } current)
        {
            downMoveStartEndVector = current.endPoint.WorldPosition - current.startPoint.WorldPosition;
        }

        // The heading runs from the start to the end of the current piece, so a descending piece
        // tilts it downwards: from (0, 0, 0) to (0, -30, 40) it points along (0, -30, 40).
        directionMoveForwardQuaternion = Quaternion.LookAlong(currentSegment is null ? directionMoveForward : downMoveStartEndVector);
    }

    private void Turn(SegmentComponent piece, bool left)
    {
        AudioController.PlaySound("Wind");
        globalMoveDirection = PathManager.SpotGlobalDirection(piece);
        typeOfMove = left ? TypeOfMove.turnLeft : TypeOfMove.turnRight;
        // The path begins where the hero is, so he does not jump on entering. The bank is 30
        // degrees to the left or -30 to the right, and its completion starts a separate roll back
        // to level.
        seq = Tween.Sequence(this)
            .With(Roll(0))
            .With(Owner.FollowWorldPath(piece.CreatePath(), timeCornerMovement).Eased(Ease.Linear))
            .With(Owner.RotateTo(globalMoveDirection.Euler(), BodyTurnSeconds).Eased(Ease.Linear).After(timeDelayInCornerMovmentRotation))
            .With(Roll(left ? TurnBankDegrees : -TurnBankDegrees).OnComplete(() => Roll(0)));
        MakeBarrel(left);

        var body = Rigidbody;
        // Comes after the sequence is built because it needs its duration. The velocity swings to
        // the new heading over the whole turn, so that he leaves it flying the right way at
        // speedForward.
        Tween.Value(this, body.Velocity, globalMoveDirection.Vector() * speedForward, seq.Duration, velocity => body.Velocity = velocity);
    }

    private Tween Roll(float degrees) => puppyRotation.RotateTo(new(0, 0, degrees), LevellingSeconds).Eased(Ease.Linear);

    private void Land()
    {
        bool touchesDown = Stage.ActiveScene.Name is nameof(Scenes.Night_City) or nameof(Scenes.Sewerage);
        if (touchesDown)
        {
            puppyAnim.SetTrigger("landing");
            ray.Stop();
            Array.ForEach(fire, static flame => flame.Stop());
            Array.ForEach(trails, static trail => trail.Enabled = false);
        }

        // Manager changes the scene on this event, so the landing animation gets a full second,
        // while scenes without a touchdown wait only 0.1.
        Tween.Delay(this, touchesDown ? TouchdownSeconds : ArrivalSeconds, () => FinalPathIsOverEvent?.Invoke());
    }
}
