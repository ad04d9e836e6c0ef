/*
 * Scripts the opening cut scene: a peaceful evening, the airship's raid, Olive's gift of the
 * jetpack and Toffee's departure. Build makes the village, the ship and the loose props and queues
 * the story on one Screenplay; TakeLanterns adds the raid in the middle to that same play. The
 * lanterns belong to the village and not to the ship, so they follow it by moves of equal distance
 * and time. Loops and glints started early are stopped by later steps.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>How it began: the Baron takes the lanterns, and Toffee sets off after him.</summary>
internal static class Theft
{
    private const double ToffeeX = -0.6, ShipX = 1.4, ShipY = 5;

    public static SceneObject Build()
    {
        var village = new Village(dark: false);
        var ship = new Airship("Idle", Order.Actors);
        SceneObject toffee = Toffee.Build(2.5f, "Gaze", Order.Hero).At(ToffeeX, Village.Ground);
        // This is the pack Olive carries. Toffee's own is taken off at the start, and put back in
        // the same step that hides this one, so the pack seems to pass to him.
        SceneObject jetpack = Prop("cast/toffee/jetpack", Village.PerchX, Village.PerchY - 0.2, Order.Actors - 1, 0.68).Hidden();
        // Held in a variable so that Quench can later stop the same twinkle that Burst starts.
        SceneObject glints = Effects.Twinkle(1.2f, Order.Effects);
        var play = new Screenplay(CutScene.FirstCutScene, village.Root, village.Owl, ship.Root.At(-14, ShipY + 1), toffee, jetpack);

        play.Equip(toffee, "jetpack", null).Shot(1.4, 1.95, 0.52).Pan(0, 0, 1, 3.2).FadeIn()
            .Sound("LanternGlow", 0.5).Burst(glints, 1.4, 1.2)
            .Act(village.Owl, "Explain").Say(village.Owl, "ln-2").Act(village.Owl, "Idle");

        play.Sound("Villain", 0.55).Sound("AirshipLoop", 0.4, loop: true)
            .Move(ship.Root, ShipX, ShipY, 1.8, Flow.EaseOut).Pan(0.6, 5.4, 1.35, 1.6).Wait(1.7)
            .Shot(ShipX + 0.2, ShipY + 0.9, 0.52).Pan(ShipX + 0.2, ShipY + 1, 0.46, 3).Act(ship.Captain, "Scold").Say(ship.Captain, "ln-3");

        // The argument is worked out before the call, so the cut to the wide view and the
        // frightened faces are queued ahead of the raid.
        TakeLanterns(play.Shot(0.2, 1.85, 1.5).Quench(glints).Act(toffee, "Scared", then: "Gaze").Act(village.Owl, "Scared", then: "Idle"),
            village, ship);

        play.Shot(-2.3, -0.3, 0.78).Pan(-2.3, -0.3, 0.73, 2.5).Silence("AirshipLoop")
            .Act(toffee, "Sad").Act(village.Owl, "Scared", then: "Explain").Say(village.Owl, "ln-4");

        // Olive brings the jetpack and drops it on his back.
        play.Act(village.Owl, "Fly").Sound("Swish").Show(jetpack).Pan(-1.2, -0.45, 0.7, 0.8)
            .Move(village.Owl, -2, 0, 0.6).Move(jetpack, -2, -0.2, 0.6).Wait(0.6)
            .Move(jetpack, ToffeeX - 0.5, Village.Ground + 1.05, 0.3, Flow.EaseIn).Move(village.Owl, -2.9, Village.Ground + 0.2, 0.95).Wait(0.3)
            .Hide(jetpack).Equip(toffee, "jetpack", "jetpack").Sound("Clank")
            .Burst(Effects.Sparkle(1, Order.Effects), ToffeeX - 0.5, Village.Ground + 1.1)
            .Act(toffee, "Catch", then: "Brave").Wait(0.65)
            .Act(village.Owl, "Idle").Shot(ToffeeX - 0.7, -1.15, 0.5).Pan(ToffeeX - 0.6, -1.15, 0.46, 1.5).Say(toffee, "ln-5");

        // He crouches for 0.45 seconds, then leans by 32 while he flies off the upper right
        // corner.
        return play.Shot(0.4, 0, 1).Act(village.Owl, "Wave").Act(toffee, "Crouch", loop: false).Wait(0.45)
            .Ignite(toffee).Burst(Effects.Puff(1.2f, Order.Actors), ToffeeX, Village.Ground).Act(toffee, "Soar").Turn(toffee, -32, 0.8)
            .Move(toffee, 8.5, 6, 1.3, Flow.EaseIn).Pan(1.4, 1.2, 1, 1.6).Wait(1.2).End();
    }

    private static void TakeLanterns(Screenplay play, Village village, Airship ship)
    {
        // The magnet's place is given relative to the ship, while the lanterns below use scene
        // positions with ShipX and ShipY added.
        play.Act(ship.Captain, "Laugh").Show(ship.Magnet).Move(ship.Magnet, 0, Airship.MagnetReach + 0.4, 0.4).Wait(0.4)
            .Show(ship.Pull).Sound("Zap").Fade(village.NightSky, 1, 1.6).Fade(village.Night, 1, 1.6);

        // They cling to the magnet in a bunch, and leave with it.
        (double X, double Y) Bunched(int lantern) => (ShipX + (lantern - 2.5) * 0.36, ShipY + Airship.MagnetReach + 0.1 - lantern % 2 * 0.35);
        for (int i = 0; i < Land.All.Length; i++)
        {
            // Lanterns are spaced 0.36 apart around ShipX, with odd ones 0.35 lower: lantern 0
            // goes to x = 1.4 - 0.9 = 0.5 and lantern 5 to 2.3. Each flies for 0.3 seconds but the
            // next starts after 0.2, so they overlap.
            play.Move(village.Lanterns[i], Bunched(i).X, Bunched(i).Y, 0.3, Flow.EaseIn)
                .Fade(village.LandLights[i], 0, 0.3).Sound("Pop", 0.5).Wait(0.2);
        }

        const double Away = 15, Rise = 2, Seconds = 1.6;
        // The last lantern has had 0.2 seconds of its 0.3, so 0.15 more lets it reach the magnet
        // before the ship leaves.
        play.Wait(0.15).Hide(village.Windows).Hide(ship.Pull).Sound("Whoosh").Move(ship.Root, ShipX + Away, ShipY + Rise, Seconds, Flow.EaseIn);
        for (int i = 0; i < Land.All.Length; i++)
        {
            // Same distance, time and flow as the ship, so the bunch keeps its place under the
            // magnet.
            play.Move(village.Lanterns[i], Bunched(i).X + Away, Bunched(i).Y + Rise, Seconds, Flow.EaseIn);
        }

        // Shorter than the 1.6 seconds of the departure, so the next shot comes while the ship is
        // still on its way.
        play.Wait(1.3);
    }
}
