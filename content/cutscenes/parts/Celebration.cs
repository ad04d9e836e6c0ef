/*
 * Scripts the closing cut scene for the current land. Build sets out a dark village and its cast,
 * hides what has not yet been won back, then queues steps on one Screenplay: the lantern is hung,
 * night fades, guests and rockets appear, and the speeches follow. Guest makes the hidden figures
 * that Build pops up later, and Fireworks adds the same volley at two points. The steps share that
 * one play object, so the order of the calls is the order of the story.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>Toffee hangs the lantern beside those he has brought back before, and its land lights up.</summary>
internal static class Celebration
{
    private const double DanceX = 1.1, OwlX = -1;

    private static readonly (double X, double Y)[] Rockets = [(-2.2, 2.6), (3.6, 2.9), (0.6, 3), (5, 2), (-0.8, 2.4), (2.4, 2.7)];

    public static SceneObject Build()
    {
        int won = Land.Current.Index;
        var village = new Village(dark: true);
        var ship = new Airship("Doze", Order.Far);
        // The trail needs a variable of its own, because Ignite starts it and Quench must later
        // name the same object.
        SceneObject owl = village.Owl, toffee = Toffee.Build(2.5f, "CarryFly", Order.Hero).At(10, 2.5), trail = Jetpack.Trail();
        (double hookX, double hookY) = Village.Hook(won);
        SceneObject[] guests = [.. Land.Current.Friends.Select(Guest)];
        var play = new Screenplay(CutScene.GameOver, [village.Root, owl, toffee, ship.Root.Hidden(), .. guests]);

        play.Hide(village.Windows);
        // Starts at won itself, so this land's lantern and light are dark too and can be popped up
        // later. With won = 2, entries 0 and 1 stay lit and those from 2 onwards are hidden.
        for (int land = won; land < Land.All.Length; land++)
        {
            play.Hide(village.Lanterns[land]).Hide(village.LandLights[land]);
        }

        play.Shot(0, 0, 1).Act(owl, "Wave").FaceLeft(toffee).Ignite(toffee, trail, facingLeft: true)
            .Move(toffee, hookX / 2 + 1.5, hookY - 3, 2, Flow.EaseOut).Wait(1.1)
            .Act(owl, "Point").Say(owl, "ln-36");

        play.Shot(hookX + 0.5, hookY - 0.3, 0.55).Move(toffee, hookX + 0.8, hookY - 1.2, 0.8).Wait(0.9)
            .Act(toffee, "Hover").Move(toffee, hookX + 1.8, hookY - 1.7, 0.8, Flow.EaseOut).Pop(village.Lanterns[won]).Sound("LanternGlow")
            .Burst(Effects.Sparkle(1.4f, Order.Effects), hookX, hookY - 0.5)
            .Burst(Effects.Twinkle(0.8f, Order.Effects), hookX, hookY - 0.5).Wait(0.8);

        // The fades and both flights take 1.6 seconds. There is no Wait here because the volley
        // queued below fills that time.
        play.Sound("Fanfare", 0.4).Pan(0, 0.2, 1, 1.3).Fade(village.NightSky, 0, 1.6)
            .Fade(village.Night, 0, 1.6).Pop(village.LandLights[won]).Show(village.Windows)
            .Act(owl, "Fly").Move(owl, OwlX, Village.Ground, 1.6).Move(toffee, DanceX, Village.Ground, 1.6);
        Array.ForEach(guests, guest => play.Pop(guest));
        // Six rockets at 0.27 seconds make 1.62 seconds, just over the 1.6 of the flights, so both
        // are down before the trail goes out and the landing plays.
        Fireworks(play).Quench(trail).Sound("Land", 0.5).Act(owl, "Cheer").Act(toffee, "Land", then: "Cheer").Wait(0.6);

        play.Shot(DanceX - 0.5, -0.55, 0.72).Burst(Effects.Confetti(1.6f, Order.Props), DanceX, Village.Ground + 0.4)
            .Sound("Confetti", 0.5).Say(toffee, "ln-37")
            .Shot(0.1, -1.3, 0.46).Pan(0.1, -1.3, 0.43, 3).Act(toffee, "Show").Act(owl, "Explain").Say(owl, "ln-38");

        play.Shot(0, 0, 0.95).Pan(0, 0.5, 1.1, 3).FaceLeft(toffee, false).Act(toffee, "Cheer").Act(owl, "Cheer").Sound("Applause", 0.6)
            .Burst(Effects.ConfettiRain(18, Order.Effects), 0, 5);
        // True for the last land in the table; for the others the ship stays hidden. The Move
        // without a duration sets its starting place, and the next one makes it drift.
        if (won == Land.All.Length - 1)
        {
            // With all six home, even the Baron gets his sleep.
            play.Show(ship.Root).Resize(ship.Root, 0.32).Move(ship.Root, -1.2, 2.3)
                .Move(ship.Root, 2, 2.5, 4.5, Flow.Linear).Sound("Snore", 0.5).Wait(1.5);
        }

        return Fireworks(play).Wait(0.4).End();
    }

    /// <summary>One of the land's own folk, who jumps for joy.</summary>
    private static SceneObject Guest(string name, int place)
    {
        const double Size = 1.45;
        string picture = $"{Land.Current.Sheet}/{name}";
        Vector2 drawn = Sprite.Load(picture).UnitBounds.Size;
        // Scales the longer side to 1.45 units: a picture of 2 by 2.9 gets 1.45 / 2.9 = 0.5. The
        // hop is half a sine wave, 0 at both ends and 0.25 in the middle, and its period grows
        // with place (0.7, 0.8) so that the guests do not jump in step.
        SceneObject figure = Prop(picture, 0, 0, Order.Actors, Size / MathF.Max(drawn.X, drawn.Y), flip: place > 0)
            .Looping(0.7 + 0.1 * place, hop => hop
            .Trace("", Channel.Y, progress => 0.25 * Math.Sin(progress * Math.PI)).Wave("", Channel.ScaleY, 0.06, centre: 1, lag: 0.2).Sway("", 3));
        // Place is the index that Select passes in: guest 0 stands on the left, later ones on the
        // right and flipped.
        return Group("Guest", figure).At(place > 0 ? 3.85 : -3.6, Village.Ground).Hidden();
    }

    /// <summary>
    /// Returns the play it was given, so that a volley can stand at the head of a chain.
    /// </summary>
    private static Screenplay Fireworks(Screenplay play)
    {
        foreach ((double x, double y) in Rockets)
        {
            play.Burst(Effects.Fireworks(1.3f, Order.Lights), x, y).Sound("Firework", 0.25).Wait(0.27);
        }

        return play;
    }
}
