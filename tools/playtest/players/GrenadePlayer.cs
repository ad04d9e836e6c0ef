using Minigame5;

namespace Lanterns.Playtest;

/// <summary>Pulls back with one finger until the arc ends on a guard, and presses the button with another.</summary>
internal sealed class GrenadePlayer : ScenePlayer
{
    private const int ButtonFinger = 1;
    private const string ThrowButton = "ThrowButton";

    /// <summary>The spacing of the pulls that are considered, and the steps in which each one's arc is followed.</summary>
    private const float PullStep = 0.06f, ArcStep = 0.02f, LongestFlight = 2.2f;

    private const float GrenadeRadius = 0.25f, Roll = 2.5f;
    private static readonly Vector2 FeebleToss = new(0.15f, 0.7f);

    public override IEnumerable<string> SceneNames => ["Minigame5"];

    public override void Play(Child child, Goal goal)
    {
        var game = Stage.Find<MainController>()!;
        child.WaitUntil(() => game.gameActive);

        // The tutorial throws only what will hit, so the way to a loss leads past it.
        if (goal.Lose && game.GetLevelController().IsTutorialLevel)
        {
            child.TapButton("Skip");
            return;
        }

        while (game.gameActive && game.GrenadesAvailable())
        {
            child.React();
            Throw(child, game, goal.Lose);
            child.Wait(1);
        }

        child.WaitUntil(() => !game.gameActive);
        // Gas that takes the hero along with the last guard is a loss, with no walk out to hurry.
        child.WaitUntil(() => Sight.Button("FastForward") is not null || Sight.Button(goal.ButtonAfterLoss) is not null);
        child.TryTapButton("FastForward", goal.ButtonAfterLoss);
    }

    private static void Throw(Child child, MainController game, bool waste)
    {
        var hero = Stage.Find<HeroController>()!;
        var touch = hero.Owner.WorldPosition + MainController.HintOffset.WithZ();
        var start = child.Aim(Sight.Where(touch));
        Vector2 FingerFor(Vector2 pull) => start + Sight.Where(touch - pull.WithZ()) - Sight.Where(touch);

        child.Hold(start);
        child.React();
        if (game.GetLevelController().GetTutorialItem() is { } lesson)
        {
            child.Slide(child.Aim(FingerFor(lesson.tutorialPower)), 0.8f);
            child.Slide(FingerFor(lesson.tutorialPower), 0.3f);
        }
        else
        {
            // The launcher's mouth moves as it is raised, so the aim gets a second look.
            for (int look = 0; look < 2; look++)
            {
                child.Slide(child.Aim(FingerFor(waste ? FeebleToss : BestPull(game, hero.GetGrenadeLaunchPoint().WorldPosition.XY))), 0.5f);
            }
        }

        Press(child);
        child.Release();
        child.WaitUntil(() => !game.grenadeActive || Time.Scale == 0);
        if (game.grenadeActive)
        {
            Press(child);
            child.WaitUntil(() => !game.grenadeActive);
        }
    }

    private static void Press(Child child)
    {
        child.React();
        child.Tap(Sight.Where(Sight.Button(ThrowButton) ?? throw new StuckException("the throw button")), ButtonFinger);
    }

    /// <summary>The pull in the thick of those that reach the nearest guard who is awake.</summary>
    private static Vector2 BestPull(MainController game, Vector2 muzzle)
    {
        var aim = game.Owner.Require<GrenadeAimController>();
        var guard = Stage.FindAll<EnemyController>().Where(dog => !dog.IsDead).MinBy(dog => dog.Owner.WorldPosition.X)!.Owner;
        var steps = Enumerable.Range(2, (int)(aim._defaultRadius / PullStep)).Select(step => step * PullStep).ToArray();
        var hits = steps.SelectMany(x => steps.Select(y => new Vector2(x, y)))
            .Where(pull => pull.Length() <= aim._defaultRadius && Reaches(muzzle, aim.LaunchVelocity(pull), guard)).ToArray();

        return hits.Length == 0
            ? throw new StuckException("a guard within reach")
            : hits.MaxBy(pull => hits.Sum(other => MathF.Max(0, 4 * PullStep - Vector2.Distance(pull, other))));
    }

    /// <summary>Whether an arc meets the guard, or comes down on his floor close enough to roll to him.</summary>
    private static bool Reaches(Vector2 muzzle, Vector2 velocity, SceneObject guard)
    {
        var body = guard.Require<Collider2D>().Bounds;
        for (float seconds = 0; seconds < LongestFlight; seconds += ArcStep)
        {
            var place = muzzle + velocity * seconds + Physics2D.Gravity * (seconds * seconds / 2);
            if (body.Contains(place))
            {
                return true;
            }

            if (Physics2D.OverlapCircleAll(place, GrenadeRadius).Exists(collider => !collider.IsTrigger))
            {
                return place.Y > body.Bottom && place.Y < body.Center.Y && place.X > body.Left - Roll && place.X < body.Right;
            }
        }

        return false;
    }
}
