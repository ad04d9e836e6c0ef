using Dravik;
using nPlatform;

namespace Lanterns.Playtest;

/// <summary>Plays the platform game: lets Toffee press the buttons he can walk to, and taps a car when its arrow points somewhere useful.</summary>
public sealed class WarehousePlayer : ScenePlayer
{
    private const float Patience = 240;

    /// <summary>A guard this far from a shaft cannot reach it before a tap does.</summary>
    private const float SafeDistance = 6;

    public override IEnumerable<string> SceneNames => ["Minigame4"];

    public override void Play(Child child, Goal goal)
    {
        if (!PlayToTheEnd(child, goal.Lose))
        {
            child.TapButton(goal.ButtonAfterLoss);
        }
    }

    /// <summary>Whether Toffee reached the door. To lose, he is sent up to the guard's floor facing the guard.</summary>
    public static bool PlayToTheEnd(Child child, bool lose)
    {
        child.WaitUntil(() => PlatformGameController.instance is { isGame: true, IsDestroyed: false }, what: "the level");
        var game = PlatformGameController.instance!;
        var view = new View(game, game.playerPl!, Stage.Find<PlatformDoor>()!, Stage.FindAll<PlatformLiftObj>(), Stage.FindAll<PlalatformLiftPos>(), lose);
        double giveUp = Time.PreciseRealNow + Patience;
        while (game.isGame)
        {
            PlatformLiftObj? car = null;
            child.WaitUntil(() => !game.isGame || (car = view.CarToTap()) is not null, (float)(giveUp - Time.PreciseRealNow), "the door");
            if (car is not null)
            {
                child.React();
                child.Tap(Sight.Where(car.Owner.Require<Collider2D>().Bounds.Center.WithZ()));
            }
        }

        return !PanelUI_Loose.instance.PanelObj.Active;
    }

    private sealed record View(
        PlatformGameController Game, PlatformPlayer Hero, PlatformDoor Door, List<PlatformLiftObj> Cars, List<PlalatformLiftPos> Stops, bool Lose)
    {
        public PlatformLiftObj? CarToTap()
        {
            foreach (var car in Cars)
            {
                if (car.curObjState == ObjState.FreeReady && car.curPlatformLift?.NextStop(car) is { } next
                    && (car.Rider is null ? IsInTheWay(car, next) : IsWorthRiding(car, next)))
                {
                    return car;
                }
            }

            return null;
        }

        private static Vector3 At(Component thing) => thing.Owner.WorldPosition;

        private static bool OnOneFloor(Component a, Component b) => MathF.Abs(At(a).Y - At(b).Y) < 1;

        private bool IsWorthRiding(PlatformLiftObj car, PlalatformLiftPos next)
        {
            bool facesRight = Hero.curWalkDir == PlayerController.WalkDir.right;
            bool isBoarding = (At(car).X - At(Hero).X) * (facesRight ? 1 : -1) > 0.5f;
            if (!isBoarding || next.roof || HasButtonInReach(Hero))
            {
                return false;
            }

            bool facesDoor = facesRight == At(Door).X > At(car).X;
            return OnOneFloor(next, Door) ? facesDoor != Lose : At(next).Y > At(car).Y || HasButtonInReach(next);
        }

        /// <summary>A car that can go to the roof is sent there last, and when that shuts the guards off from the door.</summary>
        private bool IsInTheWay(PlatformLiftObj car, PlalatformLiftPos next) => next.roof
            && Door.list_AllLockers.TrueForAll(button => OnOneFloor(button, Door))
            && Game.list_enemies.TrueForAll(guard => !OnOneFloor(guard, car) || (At(car).X - At(guard).X) * MathF.Sign(At(Door).X - At(car).X) > SafeDistance);

        private bool HasButtonInReach(Component from) => Door.list_AllLockers.Exists(button => OnOneFloor(button, from) && !Stops.Exists(stop =>
            stop != from && stop.curPosState != PosState.busyReady && OnOneFloor(stop, from) && At(stop).X > At(from).X != At(stop).X > At(button).X));
    }
}
