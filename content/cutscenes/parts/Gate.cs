/*
 * Scripts two cut scenes that follow on from each other at the same gate. Arrival brings Toffee
 * down at HidingX and the guard to PostX; Gas builds everything afresh with both standing on those
 * spots, so the shared constants keep the two parts joined. Each method makes its actors, gives
 * them to a Screenplay and queues the steps in playing order. Hero and Sentry see to it that both
 * parts show the same figures at the same size.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The two parts at the hideout's gate: Toffee lands behind a bush, then sends the guard to sleep.</summary>
internal static class Gate
{
    private const double HidingX = -4.4, PostX = 2.6, Ground = Hideout.Ground;

    private static readonly Color SleepingGas = Color.Hex(0xf3d9ff);

    public static SceneObject Arrival()
    {
        var radio = new Radio();
        SceneObject toffee = Hero("Hover").At(HidingX - 2.5, 3.5), guard = Sentry("Walk1").At(PostX + 2, Ground), trail = Jetpack.Trail();
        var play = new Screenplay(CutScene.Arrived, new Hideout().Root, radio.Root, toffee, guard);

        // The waits are matched to the moves. The guard walks for 2.4 seconds and goes idle after
        // 1.4 + 1; Toffee sets off at 1.4, flies for 1.4 and lands after 1 + 0.4. Change a
        // duration and its waits must change too.
        play.FaceLeft(guard).Move(guard, PostX, Ground, 2.4, Flow.Linear).Shot(2.6, 0.8, 1.2).Pan(2.4, -0.2, 0.9, 2.2).Wait(1.4)
            .Pan(-0.6, 0, 1, 1.2).Ignite(toffee, trail).Move(toffee, HidingX, Ground, 1.4).Wait(1).Act(guard, "Idle").Wait(0.4)
            .Quench(trail).Sound("Land").Burst(Effects.Puff(0.9f, Order.Actors), HidingX, Ground).Act(toffee, "Land", then: "Idle").Wait(0.3);

        radio.Call(play, "ln-16").Wait(1.5).Shot(PostX - 0.5, -1, 0.55).Pan(PostX - 0.5, -1, 0.5, 2.5)
            .Act(guard, "Idle3", then: "Idle").Wait(0.3).Sound("Yawn", 0.35);
        // Ends what Call began; the shots queued between the two play during the call.
        radio.HangUp(play);

        return play.Shot(HidingX + 0.7, -1.15, 0.5).Pan(HidingX + 0.6, -1.15, 0.45, 2.5).Act(toffee, "Hush").Speak(toffee, "ln-17").Wait(1)
            .Act(toffee, "Show").Equip(toffee, "held-far", "gas-ball").Sound("Sparkle", 0.5)
            .Burst(Effects.Sparkle(0.6f, Order.Effects), HidingX + 0.8, Ground + 1.1)
            .Listen().Wait(0.2).End();
    }

    public static SceneObject Gas()
    {
        // The ball comes to rest at x = 2.6 - 1.3 = 1.3, a little in front of the guard, and the
        // puff of gas starts from there.
        const double RestX = PostX - 1.3, RestY = Ground + 0.2;
        var hideout = new Hideout();
        SceneObject toffee = Hero("Show").At(HidingX, Ground), guard = Sentry("Idle").At(PostX, Ground);
        // The picture sits 0.24 above the origin of its group, and it is the group that leaps,
        // turns and swells.
        SceneObject ball = Group("Ball", Prop("cast/toffee/gas-ball", 0, 0.24, Order.Hero, 0.8)).At(HidingX + 0.8, Ground + 1.5).Hidden();
        var play = new Screenplay(CutScene.Gas, hideout.Root, toffee, guard, ball);

        // At 0.64 seconds into the throw the ball in his hand is removed and the loose one shown
        // in the same step, so there is never a moment with two. Its three leaps last 0.8 + 0.45 +
        // 0.25 = 1.5 seconds, the length of the spin.
        play.FaceLeft(guard).Equip(toffee, "held-far", "gas-ball").Shot(HidingX + 1.3, -0.9, 0.62).FadeIn()
            .Act(toffee, "Throw", then: "Hush").Wait(0.64).Equip(toffee, "held-far", null).Show(ball).Sound("Swish")
            .Pan(PostX - 1, -0.8, 0.68, 1.4).Turn(ball, -720, 1.5, Flow.EaseOut)
            .Leap(ball, RestX - 1.7, RestY, peak: 0.9, 0.8).Sound("Boing", 0.6).Leap(ball, RestX - 0.5, RestY, peak: -1.4, 0.45).Sound("Bonk", 0.4)
            .Act(guard, "Scared", then: "Explain").Leap(ball, RestX, RestY, peak: -2, 0.25);

        // The ball swells for 0.2 seconds and is hidden just as the puff covers it.
        play.Shot(PostX - 0.6, -1.2, 0.5).Say(guard, "ln-18")
            .Resize(ball, 1.5, 0.2).Wait(0.2).Hide(ball).Sound("Puff").Pan(PostX - 0.4, -1, 0.62, 0.4)
            .Burst(Effects.Puff(1.5f, Order.Effects, SleepingGas), RestX, RestY + 0.3).Wait(0.15)
            .Burst(Effects.Puff(1.7f, Order.Effects, SleepingGas), PostX - 0.3, Ground + 1.4).Act(guard, "Hit").Sound("Yawn").Wait(1.3)
            .Act(guard, "Fall2", then: "Sleep").Move(guard, PostX + 2.3, Ground, 0.6).Pan(PostX + 1, -1, 0.62, 0.8)
            .Wait(0.55).Sound("Land").Wait(0.3).Sound("Snore", 0.5);

        // The Move without a duration puts him at -1.2 under cover of the cut, which saves showing
        // the whole walk from the bush.
        play.Shot(2.6, -0.5, 0.78).Move(toffee, -1.2, Ground).Act(toffee, "Sneak")
            .Move(toffee, 2.3, Ground + 0.3, 2, Flow.Linear).Sound("Tiptoe").Wait(2)
            .Act(toffee, "Wave").Speak(toffee, "ln-28").Swing(hideout.Leaves[0], 0.15, 0.9).Swing(hideout.Leaves[1], 0.15, 0.9).Listen();
        // He shrinks to 0.78 over the same 1.1 seconds as the walk, so that he seems to go off
        // into the distance.
        return play.Act(toffee, "Sneak").Move(toffee, Hideout.GateX, Hideout.GateY, 1.1, Flow.Linear)
            .Resize(toffee, 0.78, 1.1).Pan(Hideout.GateX, -0.6, 0.55, 1.4).Wait(0.7).End();
    }

    private static SceneObject Hero(string animation) => Toffee.Build(2.4f, animation, Order.Hero);

    /// <summary>
    /// The land's index picks the dog, so both parts show the same one: index 3 is odd and gives
    /// Dog2, index 4 gives Dog1. The order one above Hero draws him over Toffee where they overlap.
    /// </summary>
    private static SceneObject Sentry(string animation) =>
        Guard.Build(2.6f, Land.Current.Index % 2 == 0 ? "Dog1" : "Dog2", animation, Order.Hero + 1);
}
