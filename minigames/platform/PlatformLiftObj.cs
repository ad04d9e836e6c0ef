namespace nPlatform;

public enum ObjState
{
    FreeReady,
    busyMove,
}

public enum LastMoveDir
{
    up,
    down,
}

/// <summary>A lift car. A tap sends it one stop along its shaft, with the hero if he stands on it.</summary>
public sealed class PlatformLiftObj : Component
{
    public ObjState curObjState;

    /// <summary>The stop it is at or on its way to.</summary>
    public PlalatformLiftPos? targetPos;
    public float speed = 3;
    public PlatformLift? curPlatformLift;
    public LastMoveDir curLastMoveDir;
    public readonly List<PlatformPlayer> list_curHoldedPlayer = [];

    /// <summary>The hero, while he stands on this car.</summary>
    public PlatformPlayer? Rider => list_curHoldedPlayer.Find(static walker => walker.IsHero);

    public void SetcurPlatformLift(PlatformLift lift) => curPlatformLift = lift;

    public void SetTargetPos(PlalatformLiftPos stop)
    {
        targetPos?.SetPosState(PosState.free, null);
        targetPos = stop;
        stop.SetPosState(PosState.busyWait, this);
    }

    public void TryMove()
    {
        if (curObjState != ObjState.FreeReady || curPlatformLift is null)
        {
            return;
        }

        var rider = Rider;
        if (curPlatformLift.TryMoveObj(this, rider) && rider is not null)
        {
            rider.Owner.SetParent(Owner);
            rider.StartLifting(this);
        }
    }

    protected override void OnUpdate()
    {
        if (targetPos is null)
        {
            return;
        }

        var target = targetPos.Owner.WorldPosition.XY;
        var position = Owner.WorldPosition.XY.MoveTowards(target, Time.Delta * speed);
        Owner.WorldPosition = position.WithZ();
        if (position != target)
        {
            curObjState = ObjState.busyMove;
        }
        else if (curObjState == ObjState.busyMove)
        {
            ArriveAt(targetPos);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (curObjState == ObjState.FreeReady && other.Owner.Get<PlatformPlayer>() is { } walker)
        {
            list_curHoldedPlayer.Add(walker);
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        // A rider taken along from the very edge may slip out for a moment. Struck off, he would never be released.
        if (other.Owner.Parent != Owner && other.Owner.Get<PlatformPlayer>() is { } walker)
        {
            list_curHoldedPlayer.Remove(walker);
        }
    }

    private void ArriveAt(PlalatformLiftPos stop)
    {
        stop.SetPosState(PosState.busyReady, this);
        if (!stop.roof && Rider is { } rider)
        {
            rider.EndLifting();
            rider.Owner.SetParent(null);
            list_curHoldedPlayer.Remove(rider);
        }

        curObjState = ObjState.FreeReady;
    }
}
