using Dravik;

namespace nPlatform;

/// <summary>A shaft. Its cars go one stop a tap, and turn round at its ends and where another car is in the way.</summary>
public sealed class PlatformLift : Component
{
    /// <summary>How near to a stop a car must stand at the start to be parked there.</summary>
    private const float ParkingDistance = 1;

    public List<PlatformLiftObj> list_PlatformLiftObj = [];

    /// <summary>Lowest floor first, once the scene has started.</summary>
    public List<PlalatformLiftPos> list_PlalatformLiftPos = [];

    /// <summary>A car that carries only enemies stays where it is.</summary>
    public bool CheckMoveAllowed(PlatformLiftObj car) => car.list_curHoldedPlayer.Count == 0 || car.Rider is not null;

    /// <summary>Where a tap would send the car now, or null when it would stay.</summary>
    public PlalatformLiftPos? NextStop(PlatformLiftObj car)
    {
        if (!CanLeave(car))
        {
            return null;
        }

        return Neighbour(car, car.curLastMoveDir) is { curPosState: PosState.free } ahead ? ahead
            : Neighbour(car, Opposite(car.curLastMoveDir)) is { curPosState: PosState.free } behind ? behind
            : null;
    }

    /// <summary>Whether the car has set off.</summary>
    public bool TryMoveObj(PlatformLiftObj car, PlatformPlayer? hero)
    {
        if (!CanLeave(car))
        {
            return false;
        }

        // At an end of the shaft the car turns round even if it then cannot move; elsewhere only to move back.
        var ahead = Neighbour(car, car.curLastMoveDir);
        var next = NextStop(car);
        if (ahead is null || (next is not null && next != ahead))
        {
            car.curLastMoveDir = Opposite(car.curLastMoveDir);
        }

        if (next is null)
        {
            return false;
        }

        DoMove(car, next, hero);
        return true;
    }

    public void DoMove(PlatformLiftObj car, PlalatformLiftPos stop, PlatformPlayer? hero)
    {
        car.SetTargetPos(stop);
        SFX.Play("платформа поднимается и опускается", 0.5f);
    }

    protected override void OnCreate()
    {
        list_PlatformLiftObj = Owner.GetAllInChildren<PlatformLiftObj>();
        list_PlalatformLiftPos = Owner.GetAllInChildren<PlalatformLiftPos>();
    }

    protected override void OnStart()
    {
        if (list_PlalatformLiftPos.Count < 2)
        {
            Log.Error($"The shaft \"{Owner}\" needs at least two stops.");
        }

        list_PlatformLiftObj.ForEach(Park);
        list_PlalatformLiftPos.Sort((a, b) => a.floorNumber.CompareTo(b.floorNumber));
    }

    private static LastMoveDir Opposite(LastMoveDir direction) => direction == LastMoveDir.up ? LastMoveDir.down : LastMoveDir.up;

    private void Park(PlatformLiftObj car)
    {
        car.SetcurPlatformLift(this);
        foreach (var stop in list_PlalatformLiftPos)
        {
            if (Vector2.Distance(car.Owner.WorldPosition.XY, stop.Owner.WorldPosition.XY) < ParkingDistance)
            {
                car.SetTargetPos(stop);
                stop.SetPosState(PosState.busyReady, car);
            }
        }

        if (car.targetPos is null)
        {
            Log.Error($"The car \"{car.Owner}\" stands at no stop of its shaft.");
        }
    }

    private bool CanLeave(PlatformLiftObj car) => car.targetPos is not null && CheckMoveAllowed(car);

    /// <summary>The stop next to the car's own, or null beyond an end of the shaft.</summary>
    private PlalatformLiftPos? Neighbour(PlatformLiftObj car, LastMoveDir direction)
    {
        int index = list_PlalatformLiftPos.IndexOf(car.targetPos!) + (direction == LastMoveDir.up ? 1 : -1);
        return list_PlalatformLiftPos.ElementAtOrDefault(index);
    }
}
