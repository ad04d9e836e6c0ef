using Dravik;
using Kelto_Tutorials;
using Lanterns.Game;
using Minigame4;
using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>
/// A finger on the car that leads up from Toffee's floor whenever it is time to tap it.
/// It follows the opening hint, even one that is cut short.
/// </summary>
public sealed class NextLiftMarker : Component
{
    /// <summary>From this far Toffee is aboard by the time that a child has tapped.</summary>
    private const float Approach = 4.5f;

    private static readonly Vector3 OutOfSight = new(0, 200, 0);

    public required Minigame4Tutorial OpeningHint;
    public required PlatformPlayer Hero;
    public required SceneObject Door;

    /// <summary>The car that leads up from each floor, the ground floor's first.</summary>
    public required PlatformLiftObj[] Cars;

    public required Vector3 Offset;

    protected override void OnStart() => StartRoutine(TakeOver());

    protected override void OnUpdate()
    {
        int floor = (int)MathF.Round(Hero.Owner.WorldPosition.Y / Warehouse.StoreyHeight);
        var car = Cars.ElementAtOrDefault(floor);
        Owner.WorldPosition = car is not null && IsTimeToTap(car) ? car.Owner.WorldPosition + Offset : OutOfSight;
    }

    private IEnumerator TakeOver()
    {
        yield return Wait.Until(() => OpeningHint.fingerTutorial is { IsPlaying: false });
        new FingerTutorial(new Point(Owner, Directions.Down).SetParent(Owner).SetLoops(-1)).Play();
    }

    private bool IsTimeToTap(PlatformLiftObj car)
    {
        if (PlatformGameController.instance is not { isGame: true } || Hero.isLifting || car.curObjState != ObjState.FreeReady)
        {
            return false;
        }

        var toCar = car.Owner.WorldPosition - Hero.Owner.WorldPosition;
        float facing = Hero.curWalkDir == PlayerController.WalkDir.right ? 1 : -1;
        bool mustBeFetched = toCar.Y > 1;
        bool isBoarding = toCar.X * facing is > -0.2f and < Approach;

        // He steps off facing the way he got on, and on the last floor the other way leads to the guard.
        bool ridesSafely = car != Cars[^1] || (Door.WorldPosition.X - car.Owner.WorldPosition.X) * facing > 0;
        return mustBeFetched || (isBoarding && ridesSafely);
    }
}
