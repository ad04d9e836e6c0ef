/*
 * Scripts the escape on two sets within one scene. Build makes the bedroom with the lantern and
 * guards as one group and the hideout's outside as another, hidden one; after the safe, the alarm
 * and the charge it swaps them, and BurstOut queues the flight through the roof. Toffee belongs to
 * neither group, so the same figure goes on from one set to the other. The order matters at the
 * swap, where things are moved while they are hidden.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The safe opens, the alarm wakes the Baron, and Toffee leaves through the roof with the lantern.</summary>
internal static class Getaway
{
    /// <summary>
    /// Toffee stands 0.2 above the room's own ground line, and the guards run 0.1 lower than he
    /// does.
    /// </summary>
    private const double Ground = Bedroom.Ground + 0.2, ToffeeX = 1.2;

    public static SceneObject Build()
    {
        var room = new Bedroom();
        var radio = new Radio(x: -1.4);
        SceneObject toffee = Toffee.Build(2.5f, "Gaze", Order.Hero).At(ToffeeX, Ground);
        SceneObject lantern = Lantern(Bedroom.SafeX, Bedroom.DoorY + 0.3, Order.Props + 1);
        SceneObject left = Guard.Build(2.5f, "Dog1", "Run", Order.Actors).Named("Left guard").At(-10.5, Ground - 0.1);
        SceneObject right = Guard.Build(2.5f, "Dog2", "Run", Order.Actors).Named("Right guard").At(12, Ground - 0.1);
        // Hiding or showing a whole set takes one step each, because its props hang under a single
        // group. Anything added to the bedroom must go into this group, or it will stay in view
        // outside.
        SceneObject inside = Group("Inside", room.Root, lantern, left, right), outside = new Hideout().Root.Hidden();
        var play = new Screenplay(CutScene.Escape, inside, outside, radio.Root, toffee);

        // The lantern leaps to his hands and is hidden on arrival, so the loose prop does not hang
        // in the air beside him.
        play.Shot(2.9, -0.7, 0.56).FadeIn().Turn(room.Wheel, -240, 0.7).Sound("SafeOpen").Wait(0.7)
            .Swing(room.Door, -0.45, 0.6).Wait(0.3).Sound("LanternGlow", 0.6)
            .Burst(Effects.Sparkle(1.3f, Order.Effects), Bedroom.SafeX, Bedroom.DoorY).Wait(0.6)
            .Leap(lantern, ToffeeX + 0.75, Ground + 1.1, peak: 0.5, 0.5).Hide(lantern)
            .Act(toffee, "Admire").Pan(ToffeeX + 0.4, -1.1, 0.45, 0.6)
            .Burst(Effects.Twinkle(0.8f, Order.Effects), 1.2, 1, on: toffee).Say(toffee, "ln-33");

        // The alarm loops, so it runs on under the following shots until it is silenced by this
        // same name.
        play.Shot(0, 0, 1).Show(room.Alarm).Sound("AlarmLoop", 0.3, loop: true).Act(toffee, "CarryScared").Act(room.Sleeper, "Rage").Wait(0.8)
            .Shot(Bedroom.BedX, 0.3, 0.5).Pan(Bedroom.BedX, 0.35, 0.44, 2.5).Speak(room.Sleeper, "ln-34")
            .Wait(1.3).Act(room.Sleeper, "Scold").Listen();

        // The guards charge from both sides, and meet where he stood.
        play.Shot(0.8, 0, 1).FaceLeft(right).Move(left, ToffeeX - 0.75, Ground - 0.1, 2.6, Flow.Linear)
            .Move(right, ToffeeX + 0.75, Ground - 0.1, 2.6, Flow.Linear);
        // He leaves late in the guards' run of 2.6 seconds, and goes up to y = 6 in 0.9.
        radio.Call(play, "ln-35").Wait(1.75).Ignite(toffee).Act(toffee, "CarryFly").Move(toffee, ToffeeX, 6, 0.9, Flow.EaseIn);
        // The guards meet at 1.2 - 0.75 and 1.2 + 0.75, then are thrown back to 1.4 on either side
        // of where he stood.
        play.Wait(0.6).Sound("Bonk").Burst(Effects.Stars(1.3f, Order.Effects), ToffeeX, Ground + 1.7)
            .Act(left, "Hit").Act(right, "Hit").Act(room.Sleeper, "Rage")
            .Move(left, ToffeeX - 1.4, Ground - 0.1, 0.4, Flow.EaseOut).Move(right, ToffeeX + 1.4, Ground - 0.1, 0.4, Flow.EaseOut);
        // The alarm stops and the sets change places right after Dip, so that the bedroom and its
        // noise go together.
        radio.HangUp(play).Wait(0.9).Dip().Silence("AlarmLoop").Hide(inside).Show(outside);

        return BurstOut(play, toffee, outside).End();
    }

    private static Screenplay BurstOut(Screenplay play, SceneObject toffee, SceneObject outside)
    {
        const double X = Hideout.GateX, Y = Hideout.RoofY;
        // Spawned into the outside set and kept hidden, so the roof looks whole until the crash.
        SceneObject hole = Prop("vault/hole", X, Y - 0.15, Order.Scenery + 1).Hidden().Spawn(outside);
        // One burst of 12 planks, not a stream. Gravity of 9 stops a plank thrown straight up at 6
        // after 6 / 9 = 0.67 seconds, and it falls for the rest of its 1.6-second life.
        SceneObject tiles = new SceneObject("Tiles").With(new ParticleEmitter
        {
            Sprite = Sprite.Load("story/vault/plank"),
            Burst = 12,
            Loop = false,
            Life = 1.6f,
            Speed = (3, 6),
            Spread = 55,
            Size = (0.3f, 0.45f),
            Spin = (-400, 400),
            Gravity = new(0, -9, 0),
            SortingOrder = Order.Effects,
        });
        // He is hidden first, because the next two steps have no duration: they jump him from
        // above the bedroom to just below the roof and shrink him to 0.45. He is shown again
        // together with the hole, then grows to 0.9 as he rises.
        return play.Hide(toffee).Move(toffee, X, Y - 0.4).Resize(toffee, 0.45).Shot(X - 0.6, Y + 0.2, 0.7).Wait(0.4)
            .Sound("Crash").Show(hole).Show(toffee).Ignite(toffee).Burst(tiles, X, Y).Burst(Effects.Puff(1.1f, Order.Actors), X, Y)
            .Move(toffee, X + 0.4, Y + 1.8, 0.8, Flow.EaseOut).Resize(toffee, 0.9, 1.1).Pan(X + 0.2, Y + 1.9, 0.8, 1).Wait(1.1)
            .Sound("Whoosh").Turn(toffee, -22, 0.4).Move(toffee, X + 8.5, Y + 3.6, 1.1, Flow.EaseIn).Wait(0.9);
    }
}
