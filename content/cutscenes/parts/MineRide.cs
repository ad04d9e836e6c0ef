/*
 * Scripts the ride into the mine: Toffee runs up, a radio call shows him the mine and the trolley,
 * and he leaps on and rides off. Build queues these steps on one Screenplay, with Valley supplying
 * the scenery. Toffee and the trolley are separate objects, so the ride holds together because
 * both get matching moves. The cable, trolley and mine take their places from the shared
 * constants.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>Toffee finds the rope trolley and rides it into the mine.</summary>
internal static class MineRide
{
    private const double Ground = -2.5, MineX = 4.2, MineY = -2.1, CableY = 1.4, RopeX = -1.2, RidingY = -1.9;

    public static SceneObject Build()
    {
        var radio = new Radio();
        SceneObject toffee = Toffee.Build(2.4f, "Run", Order.Hero).At(-10, Ground);
        SceneObject trolley = Prop("hideout/trolley", RopeX, CableY, Order.Actors);
        var play = new Screenplay(CutScene.Trolley, Valley(), radio.Root, trolley, toffee);

        // He covers the 6.8 units from -10 to -3.2 in 1.8 seconds, and the wait of the same length
        // lets him arrive before he lands and looks up. The camera is still panning then.
        play.Sound("Birds", 0.4).Shot(-3, -0.4, 0.85).Pan(0, 0, 1, 3.2).Move(toffee, -3.2, Ground, 1.8, Flow.Linear).Wait(1.8)
            .Act(toffee, "Land", then: "Gaze").Burst(Effects.Puff(0.7f, Order.Effects, Color.Hex(0xffe9c2)), -3, Ground);

        // During the call the camera shows first the mine and then the trolley, so both are known
        // before he jumps.
        radio.Call(play, "ln-29").Wait(0.5).Shot(MineX - 1, 0, 0.75).Pan(MineX - 0.8, 0, 0.68, 1.6).Wait(1.6)
            .Shot(RopeX - 0.9, -0.4, 0.7).Burst(Effects.Sparkle(0.8f, Order.Effects), RopeX, CableY - 0.4);
        radio.HangUp(play);

        // The 0.45 seconds let the crouch play before he leaves the ground. He lands at RidingY,
        // 3.3 below the cable.
        play.Act(toffee, "Crouch", loop: false).Wait(0.45).Sound("Jump").Act(toffee, "RopeIdle").Leap(toffee, RopeX, RidingY, peak: -1.1, 0.5)
            .Sound("Clank", 0.5).Shot(RopeX, -0.5, 0.5).Say(toffee, "ln-30");

        // He swings back for a run-up.
        const double InsideX = MineX + 3.4;
        // Every move here comes in a pair with the same distance, duration and flow; if one
        // differed, he would slide away from the trolley. They go back 0.6 to -1.8, then forward
        // to 4.2 + 3.4 = 7.6, well inside the mine.
        return play.Shot(0, 0, 0.9).Move(toffee, RopeX - 0.6, RidingY, 0.45).Move(trolley, RopeX - 0.6, CableY, 0.45).Wait(0.45)
            .Sound("RopeLoop", 0.5, loop: true).Sound("Whoosh").Act(toffee, "RopeCoin").Pan(3, 0, 0.9, 1.6)
            .Move(toffee, InsideX, RidingY, 1.6, Flow.EaseIn).Move(trolley, InsideX, CableY, 1.6, Flow.EaseIn).Wait(1.6)
            .Burst(Effects.Puff(1.2f, Order.Effects, Color.Hex(0xffe9c2)), MineX + 1, MineY + 0.6).Wait(0.3).End();
    }

    /// <summary>
    /// The mine is drawn twice at the same spot, once behind the actors and once in front of them,
    /// so that the trolley and its rider vanish between the two. Both pictures must keep the same
    /// position.
    /// </summary>
    private static SceneObject Valley() => Group(
        "Valley",
        Sky(0x3fa9f5, 0xa8dfff, 0xffe9c2),
        Layer(0.05, Prop("sky/sun", -1.2, 2.4, Order.Heavens, 0.8)),
        Layer(0.2, Prop("sky/cloud", -4.5, 2.4, Order.Heavens + 1, 0.9).Drifting(0.12),
            Prop("sky/cloud-long", 2, 2.9, Order.Heavens + 1, 0.8).Drifting(0.1)),
        Layer(0.3, Prop("hideout/mesas", 0, -0.7, Order.Far)),
        Layer(0.6, Prop("hideout/mesas", 3, -1.5, Order.Middle, 0.95, Color.Hex(0xf0c0a8), flip: true)),
        Prop("hideout/desert", 0, -2, Order.Ground),
        Props("hideout/cactus", Order.Scenery, null, (-7.8, -1.9, 1.1), (-4.4, -1.8, 0.7), (0.3, -1.85, 0.85)),
        Prop("hideout/mine", MineX, MineY, Order.Scenery),
        Prop("hideout/pylon", -6, CableY - 3.76, Order.Scenery),
        Prop("hideout/cable", -6, CableY, Order.Props, 1.2),
        Prop("hideout/mine-front", MineX, MineY, Order.Foreground));
}
