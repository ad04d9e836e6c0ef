/*
 * Lays out the tutorial level from the Lessons table. Each row gives a sentry and the tutorial
 * item put on him, which holds the pull to show and whether the burst is by hand. Build makes the
 * door and sentries first, since the controller's exit path and items refer to them, and then
 * passes the same objects to Level as contents.
 */
using Minigame5;
using static Lanterns.Content.Grenade.Hideout;

namespace Lanterns.Content.Grenade;

/// <summary>The tutorial: a cottage in the morning, with three sentries who stand still. Each throw is longer than the last.</summary>
internal static class Gatehouse
{
    private const int Grenades = 9;
    /// <summary>
    /// Stand ends the way in and begins the way out, so both paths change with it.
    /// </summary>
    private const float Stand = -4.4f, Scatter = 0.16f, BurstDistance = 1.1f;

    /// <summary>
    /// Rows and sentries are paired by index. From Stand the sentries are 3.7, 6.4 and 9.6 away, so
    /// a moved sentry needs a new pull.
    /// </summary>
    private static readonly (float X, float Floor, Vector2 Pull, bool ByHand)[] Lessons =
    [
        (-0.7f, Downstairs, new(0.92f, 0.42f), false),
        (2, Upstairs, new(0.92f, 1.26f), false),
        (5.2f, Upstairs, new(1.22f, 1.3f), true),
    ];

    public static SceneObject Build()
    {
        var door = Props.Door(4.04f, Downstairs);
        var sentries = Array.ConvertAll(Lessons, lesson => Actors.Sentry(lesson.X, lesson.Floor));
        var controller = new LevelController
        {
            IsTutorialLevel = true,
            startingGrenades = Grenades,
            entryPath = new Route(Offstage, Downstairs).Run(Stand - 1.4f).Walk(Stand).Path,
            outPath = new Route(Stand, Downstairs).Wait(1.6f).Run(1).LeaveBy(door).Path,
            tutorialItems =
            [
                .. Lessons.Zip(sentries, (lesson, sentry) => sentry.Add(new Minigame5TutorialItem
                {
                    _aimOnEnemyAnimation = Actors.Mark(sentry),
                    tutorialPower = lesson.Pull,
                    tutorialScatter = Scatter,
                    _mustBeManuallyExploded = lesson.ByHand,
                    _enemyDetectionDistance = BurstDistance,
                })),
            ],
        };

        SceneObject[] sky =
        [
            Heavenly("sun", -2.2f, 3.3f),
            Cloud(-3.4f, 2.5f, 0.8f, Color.White),
            Cloud(0.9f, 3.4f, 1, Color.White),
            Cloud(-8, 3.4f, 0.7f, Color.White),
            Cloud(9.6f, 2.6f, 0.8f, Color.White),
        ];
        // Lamps hang from a floor's underside: Rooftop - Beam is 1.96. The ThrowingTutorial must
        // sit on this root beside the controller, because Coach looks for it on the controller's
        // owner.
        return Level("gatehouse", "meadow", controller, sky,
        [
            Floor(0.24f, 7.74f, Upstairs), Floor(3.04f, 8.12f, Rooftop), Wall(7.4f, Downstairs, Rooftop),
            Roof(new(3.12f, 2.22f), new(4.3f, 3.9f), new(6.86f, 3.9f), new(8.04f, 2.22f)),
            Props.Lamp(4.3f, Rooftop - Beam), Props.Lamp(3, Upstairs - Beam), Props.Mouse(-8, -5.6f, Downstairs),
            Props.Steam(5.88f, -2.1f), door, .. sentries,
        ]).With(new ThrowingTutorial { _direction = Kelto_Tutorials.Directions.Down });
    }
}
