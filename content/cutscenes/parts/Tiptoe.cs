/*
 * Scripts the safe-hacking cut scene in the Baron's bedroom: the creep past the bed, the squeaking
 * duck, the radio call, and the gadget at work on the safe. Build makes the room and props, then
 * queues the steps on one Screenplay in playing order. Positions on the safe are reckoned from the
 * room's constants, so they follow if the safe is moved.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>Toffee creeps past the sleeping Baron, treads on his rubber duck, and plugs his gadget into the safe.</summary>
internal static class Tiptoe
{
    private const double Ground = Bedroom.Ground, DuckX = -0.5, WorkX = 1.6;

    public static SceneObject Build()
    {
        var room = new Bedroom();
        var radio = new Radio();
        SceneObject toffee = Toffee.Build(2.5f, "Sneak", Order.Hero).At(-6.4, Ground);
        SceneObject duck = Prop("vault/duck", DuckX, Ground, Order.Foreground, 0.8);
        // This is the gadget as it sits on the safe, apart from the one he holds; it stays hidden
        // until he plugs it in.
        SceneObject gadget = Prop("cast/toffee/gadget", Bedroom.SafeX - 0.94, Bedroom.DoorY - 0.62, Order.Actors, 0.75).Hidden();
        gadget.Euler = new(0, 0, 90);
        var play = new Screenplay(CutScene.SafeHacking, room.Root, radio.Root, toffee, duck, gadget);

        // He walks 5.5 units in 4.4 seconds, and the waits of 1 + 1.7 + 1.7 add up to the same, so
        // the squeak comes just as he reaches the duck.
        play.Shot(Bedroom.BedX, -0.5, 0.74).Pan(0, 0, 1, 3).Sound("Snore", 0.6).Move(toffee, DuckX - 0.4, Ground, 4.4, Flow.Linear).Wait(1)
            .Speak(toffee, "ln-31").Wait(1.7).Sound("Tiptoe", 0.6).Wait(1.7);

        // The duck's turn and its leap both last 0.6 seconds, so it lands upright after one full
        // circle.
        play.Shot(-1.9, -0.6, 0.72).Sound("Squeak").Act(toffee, "Scared", then: "Hush").Act(room.Sleeper, "Idle").Turn(duck, -360, 0.6, Flow.EaseOut)
            .Leap(duck, DuckX - 1.3, Ground + 0.15, peak: -1.2, 0.6).Sound("Squeak", 0.35).FaceLeft(toffee).Wait(0.2)
            .Shot(Bedroom.BedX + 0.8, 0.05, 0.5).Sound("Growl", 0.5).Wait(0.8).Act(room.Sleeper, "Doze").Sound("Snore", 0.6).Wait(0.8);

        // The Move without a duration sets him down past the duck during the cut, and he walks on
        // to the safe from there.
        play.Shot(2.3, -0.6, 0.7).FaceLeft(toffee, false).Act(toffee, "Sneak").Move(toffee, -0.4, Ground + 0.3)
            .Move(toffee, WorkX, Ground + 0.4, 1.5, Flow.Linear);
        radio.Call(play, "ln-32").Wait(1.25).Act(toffee, "Show").Equip(toffee, "held-far", "gadget").Sound("Sparkle", 0.4);
        radio.HangUp(play);

        // The held gadget goes as the plugged one pops up, so it seems to be a single object.
        play.Shot(2.7, -0.9, 0.52).Act(toffee, "Reach", then: "Brave").Wait(0.5)
            .Equip(toffee, "held-far", null).Pop(gadget).Sound("Plug")
            .Burst(Effects.Sparkle(0.7f, Order.Effects), Bedroom.SafeX - 0.7, Bedroom.DoorY - 0.4).Wait(0.3)
            .Pan(Bedroom.SafeX - 0.7, Bedroom.DoorY, 0.42, 1.6).Turn(room.Wheel, 60, 1.2);
        // The bulbs light one after another, 0.35 seconds apart, so their number sets how long
        // this ending lasts.
        foreach (SceneObject bulb in room.Bulbs)
        {
            play.Pop(bulb).Sound("CountdownBeep", 0.4).Wait(0.35);
        }

        return play.End();
    }
}
