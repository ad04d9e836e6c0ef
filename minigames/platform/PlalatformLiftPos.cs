using Dravik;

namespace nPlatform;

public enum PosState
{
    free,

    /// <summary>A car is parked here.</summary>
    busyReady,

    /// <summary>A car is on its way here.</summary>
    busyWait,
}

/// <summary>A stop of a shaft, numbered by its object's name. It has a floor only while a car is parked at it.</summary>
public sealed class PlalatformLiftPos : Component
{
    /// <summary>A rider who arrives here stays on the car.</summary>
    public bool roof;
    public PosState curPosState;
    public PlatformLiftObj? curPlatformLiftObj;
    public int floorNumber;
    public BoxCollider2D[] floorColl = [];

    public void SetPosState(PosState state, PlatformLiftObj? car)
    {
        curPlatformLiftObj = car;
        curPosState = state;
        foreach (var box in floorColl)
        {
            if (!box.IsTrigger)
            {
                box.Enabled = state == PosState.busyReady;
            }
        }
    }

    protected override void OnCreate()
    {
        floorNumber = StaticParams.GetNumberFromName(Owner.Name);
        floorColl = [.. Owner.Components.OfType<BoxCollider2D>()];
    }
}
