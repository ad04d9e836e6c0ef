using Dravik;
using Trolley;

namespace Lanterns.Playtest;

/// <summary>Plays the trolley run: holds for what is high and lets go for what is low, the other way round for obstacles.</summary>
public sealed class ValleyPlayer : ScenePlayer
{
    private const float Patience = 300;

    // How far ahead of Toffee things are heeded. Anything nearer is behind him by the time a finger has moved.
    private const float Nearest = 1, NearestCoin = 4, Farthest = 11;

    private static readonly Vector2 FingerPlace = new(0.7f, 0.35f);

    public override IEnumerable<string> SceneNames => ["Minigame3"];

    public override void Play(Child child, Goal goal)
    {
        child.WaitUntil(() => TrolleyGameController.instance is { isGame: true, IsDestroyed: false }, what: "the run");
        if (goal.Lose)
        {
            // The run cannot be lost, only left.
            child.TapButton("Pause");
            child.TapButton("Map");
            return;
        }

        var game = TrolleyGameController.instance!;
        var track = Stage.Find<Decors>()!.Owner;
        var reflex = new Reflex<bool>(false);
        List<Collider2D> inSight = [];
        child.WaitUntil(Steer, Patience, "five cards");

        bool Steer()
        {
            inSight.Clear();
            if (reflex.Delay(WantsUp(track.GetAllInChildren(results: inSight))))
            {
                child.Hold(FingerPlace * Screen.Size);
            }
            else
            {
                child.Release();
            }

            return !game.isGame;
        }
    }

    private static bool WantsUp(List<Collider2D> things)
    {
        var rope = Rope.instance;
        float middle = (rope.groundYpos + rope.maxUpValue.WorldPosition.Y) / 2 + 1.5f;
        (float Rank, bool Up) best = (float.MaxValue, false);
        foreach (var thing in things)
        {
            var bonus = thing.Owner.Get<BaseBonus>();
            bool isObstacle = thing.Owner.Get<TrolleyObstacle>() is not null;
            bool isCoin = bonus?.curType == BaseBonusController.BonusType.coin;
            float ahead = thing.Owner.WorldPosition.X - rope.Owner.WorldPosition.X;
            float rank = ahead + (isCoin ? Farthest : 0);
            if ((isObstacle || bonus is not null) && ahead > (isCoin ? NearestCoin : Nearest) && ahead < Farthest && rank < best.Rank)
            {
                // A drone is judged by the middle of its beat.
                var place = thing.Owner.GetInParents<TrolleyDrone>()?.Owner ?? thing.Owner;
                best = (rank, place.WorldPosition.Y > middle != isObstacle);
            }
        }

        return best.Up;
    }
}
