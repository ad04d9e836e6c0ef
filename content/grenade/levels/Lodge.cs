/*
 * Lays out the lodge: two routes for the hero, a sky, colliders for the painted building, and
 * three patrols, two downstairs and one upstairs. The door is built before the controller because
 * the exit route reads its position, and the same door then goes among the contents.
 */
using Minigame5;
using static Lanterns.Content.Grenade.Hideout;

namespace Lanterns.Content.Grenade;

/// <summary>Level 0: the Baron's lodge at sunset. Toffee climbs to a balcony and throws across the hall.</summary>
internal static class Lodge
{
    private const int Grenades = 8;
    /// <summary>
    /// Both routes climb here, so the way up and the way down stay in line.
    /// </summary>
    private const float Ladder = -5.7f;

    /// <summary>At the balcony's very edge, so that a fumbled grenade drops out of harm's way.</summary>
    private const float Stand = -3.75f;

    public static SceneObject Build()
    {
        var door = Props.Door(-0.1f, Downstairs);
        var controller = new LevelController
        {
            startingGrenades = Grenades,
            entryPath = new Route(Offstage, Downstairs).Run(Ladder).Climb(Upstairs).Walk(Stand).Path,
            outPath = new Route(Stand, Upstairs).Wait(1.6f).Turn().Run(Ladder).Turn().Climb(Downstairs).Run(-3).LeaveBy(door).Path,
        };

        var rosy = Color.Hex(0xffdfe0);
        SceneObject[] sky =
        [
            Heavenly("sun", 8.6f, 1.9f),
            Cloud(-8.2f, 3.2f, 0.8f, rosy),
            Cloud(8.2f, 3.4f, 0.7f, rosy),
            Cloud(-2, 5.3f, 1, rosy),
            Cloud(3.4f, 5.5f, 0.7f, rosy),
        ];
        // The left wall stops at -1.2, leaving a gap 1.9 high where the entry route comes in. The
        // roof's eight points run over the top from left to right and back along the underside,
        // making a thin shell; the first four alone would fill the loft.
        return Level("lodge", "canyon", controller, sky,
            Floor(-7.58f, -3.5f, Upstairs), Floor(0.9f, 7.58f, Upstairs), Floor(-7.58f, -3.6f, Rooftop), Floor(1, 7.58f, Rooftop),
            Wall(-7.58f, -1.2f, Rooftop), Wall(7.24f, Downstairs, Rooftop),
            Roof(new(-8, 2.06f), new(-5.6f, 4.38f), new(5.6f, 4.38f), new(8, 2.06f),
                new(7.44f, 1.96f), new(5.4f, 3.92f), new(-5.4f, 3.92f), new(-7.44f, 1.96f)),
            Props.Lamp(3.5f, Rooftop - Beam), Props.Lamp(5.5f, Upstairs - Beam), Props.Lamp(-4.9f, Upstairs - Beam),
            Props.Fire(-2.1f, Downstairs + 0.12f), Props.Mouse(3.5f, 4.7f, Rooftop), Props.Steam(3.52f, -1.85f), door,
            Actors.Patrol(-1.9f, -0.6f, Downstairs, speed: 0.5f),
            Actors.Patrol(2, 3.8f, Downstairs, speed: 0.55f),
            Actors.Patrol(2.2f, 5.8f, Upstairs, speed: 0.6f));
    }
}
