/*
 * Lays out the workshop, whose two routes both depend on the lift. The stops are made first, then
 * the lift and door that refer to them or stand beside them, then the controller whose routes use
 * them all. One sentry and three patrols share the three floors.
 */
using Minigame5;
using static Lanterns.Content.Grenade.Hideout;

namespace Lanterns.Content.Grenade;

/// <summary>Level 1: a jungle workshop by night. Toffee takes the tower's lift and throws across the yard at three floors.</summary>
internal static class Workshop
{
    private const int Grenades = 9;
    /// <summary>
    /// The upper floor begins at -5.84, right of the shaft, so the lift has an opening to pass
    /// through.
    /// </summary>
    private const float Shaft = -6.56f, Stand = -3.75f;

    public static SceneObject Build()
    {
        var (top, bottom) = (Props.Spot(Shaft, Upstairs), Props.Spot(Shaft, Downstairs));
        // The car starts at the first stop given, the top, which is why the entry route calls it
        // down while the hero is still running.
        var lift = Props.Lift(top, bottom);
        var door = Props.Door(-2.3f, Downstairs);
        var controller = new LevelController
        {
            startingGrenades = Grenades,
            entryPath = new Route(Offstage, Downstairs).Run(-9.6f).Call(lift, bottom).Run(-7.8f).Walk(Shaft).Ride(lift, top).Walk(Stand).Path,
            outPath = new Route(Stand, Upstairs).Wait(1.6f).Turn().Run(Shaft).Turn().Ride(lift, bottom).Run(-5).LeaveBy(door).Path,
        };

        var moonlit = Color.Hex(0x8fa8e8, 0.7f);
        SceneObject[] sky = [Stars(46), Heavenly("moon", -0.9f, 3.2f), Cloud(0.1f, 2.7f, 0.6f, moonlit), Cloud(-9, 3.6f, 0.8f, moonlit)];
        // The stops go in beside the lift, since as its children they would travel with it.
        return Level("workshop", "jungle", controller, sky,
            Floor(-5.84f, -3.5f, Upstairs), Floor(0.5f, 7.64f, Upstairs), Floor(-7.84f, -3.64f, Rooftop), Floor(2.3f, 7.8f, Rooftop),
            Wall(7.3f, Downstairs, Rooftop), Roof(new(-7.76f, 2.22f), new(-5.7f, 4), new(-3.64f, 2.22f)),
            Props.Lamp(4.3f, Rooftop - Beam), Props.Lamp(6.2f, Upstairs - Beam), Props.Cable(3.3f, Upstairs - Beam), Props.Mouse(-5.3f, -4.2f, Downstairs),
            Props.Fireflies(new(-3.4f, -2.4f, 3.8f, 3)), top, bottom, lift, door,
            Actors.Sentry(-0.8f, Downstairs),
            Actors.Patrol(1.8f, 3.6f, Downstairs, speed: 0.65f),
            Actors.Patrol(1.4f, 5.8f, Upstairs, speed: 0.7f),
            Actors.Patrol(3.2f, 5.6f, Rooftop, speed: 0.55f));
    }
}
