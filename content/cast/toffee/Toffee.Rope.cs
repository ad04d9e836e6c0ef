/*
 * Makes the rope clips and the animator states that play them. RopeClips starts from an aiming
 * pose for the gun and from Riding for the rope itself. AddRopeStates is handed to
 * WalkerGraph.Build, which calls it before adding its own transitions, and it finds the clips by
 * name in the finished Rig. The usual path draws the gun, aims, shoots, jumps on and rides, with
 * side trips for coins and death.
 */
namespace Lanterns.Content.Cast;

// The trolley run: he draws the rope gun, fires it upward and rides a rope that hangs through his origin.
public static partial class Toffee
{
    private static Clip[] RopeClips()
    {
        // Body, arm and paw add up to 12 + 96 + 34 = 142 degrees from straight down, which is 52
        // above level.
        Clip aimingUp = new Clip("AimingUp", 0).Picture("held-far", "rope-gun").Face("eyes-up", "mouth").Rotate("scarf-tail", 24)
            .Rotate("body", 12).Rotate("head", 20).Rotate("arm-far", 96).Rotate("paw-far", 34).Rotate("arm-near", -34).Rotate("paw-near", 70);
        // The gun clips hand over to one another: the far arm ends the draw at 62, where the next
        // clip takes it up to 96, and the shot recoils from 96 to 70 and back. Change an end value
        // together with the start of the clip after it.
        return
        [
            new Clip("takes out a gun", 1.3).Breathe().Flutter(1.5, 2).Arms(-14, 34, 0, 0).Stand(Legs)
                .Rotate("arm-far", (0, 16), (0.35, -50), (0.6, -40), (0.7, -54), (0.95, 84), (1.3, 62))
                .Rotate("paw-far", (0, 22), (0.35, -20), (0.95, 50), (1.3, 40))
                .Rotate("body", (0, 0), (0.4, 7), (0.7, 8), (0.95, -5), (1.3, 0))
                .Picture("held-far", (0, null), (0.72, "rope-gun")).Scale("held-far", (0.72, 0.4), (0.95, 1.2), (1.1, 1))
                .Picture("eyes", (0, "eyes-back"), (0.8, "eyes")).Picture("mouth", (0, "mouth"), (0.8, "mouth-open")),

            new Clip("PrepareIdleState_with_gun", 0.6).With(aimingUp).MoveY("hip", (0, 0), (0.3, -0.12), (0.6, -0.07)).Stand(Legs, 0.12)
                .Rotate("arm-far", (0, 62), (0.4, 102), (0.6, 96)).Rotate("head", (0, 0), (0.4, 22), (0.6, 20)).Rotate("body", (0, 0), (0.5, 12)),

            new Clip("idle_shot_gun", 0.9).With(aimingUp).Picture("eyes", (0, "eyes-up"), (0.36, "eyes-shut"), (0.62, "eyes-up"))
                .MoveY("hip", (0.38, -0.07), (0.46, -0.26, Flow.EaseOut), (0.9, -0.12)).Stand(Legs, 0.12)
                .Rotate("arm-far", (0.38, 96), (0.46, 70, Flow.EaseOut), (0.8, 96)).Rotate("ear-near", (0.38, 0), (0.5, -44), (0.7, 10), (0.9, 0))
                .Stretch("root", (0.38, 1, 1), (0.46, 1.08, 0.9), (0.7, 1, 1)),

            Riding("PrepareIdleState", 0.5).MoveY("root", (0, 0), (0.22, 0.5, Flow.EaseOut), (0.5, 0)).Picture("mouth", "mouth-open"),
            Riding("RopeIdle", 1.2).Picture("mouth", "mouth-half"),
            Riding("RopeCoin", 0.6).Face("eyes-happy", "mouth-open").Sway("arm-far", 14, 96, cycles: 2).Sway("paw-far", 20, 24, cycles: 2),
            Riding("RopeDead", 0.8).Face("eyes-dizzy", "mouth-o").SeeStars().MoveX("signs", (0, -0.8)).Sway("head", 12, 8).Dangle(14, -24, 22),
        ];
    }

    /// <summary>
    /// The hip is set back by 0.4 because the rope runs through the origin. It also leans, and no
    /// foot is planted, so Dangle poses the legs in place of Stand.
    /// </summary>
    private static Clip Riding(string name, double seconds) => new Clip(name, seconds)
        .Move("hip", -0.4, 0.02).Sway("hip", 3, 12).Sway("head", 3, 4, lag: 0.2).Dangle(46, -52, 10)
        .Arms(72, 16, -4, 104, drift: 2).Flutter(3.4, 2, lift: 20);

    /// <summary>
    /// Must not run while Rig is being built, since it reads Rig. "isOnRope" is already declared by
    /// WalkerGraph. Conditions within one transition must all hold: the drawn gun waits for both
    /// the clip's end and the rope. RopeDead is listed before RopeCoin, so death wins if both flags
    /// are set. The only way back to "Idle" leads through "RopeIdle", and it needs "gun" cleared
    /// too, or "Idle" would draw the gun again at once.
    /// </summary>
    private static void AddRopeStates(AnimatorGraph graph) => graph
        .Bool("gun", "isRopeDead", "isGettingCoin")
        .State(Rig.FindClip("takes out a gun")!).State(Rig.FindClip("PrepareIdleState_with_gun")!)
        .State(Rig.FindClip("idle_shot_gun")!).State(Rig.FindClip("PrepareIdleState")!)
        .State(Rig.FindClip("RopeIdle")!, loop: true).State(Rig.FindClip("RopeCoin")!, loop: true).State(Rig.FindClip("RopeDead")!, loop: true)
        .Transition("Idle", "takes out a gun", When.True("gun"), When.False("isOnRope"))
        .Transition("Explain", "takes out a gun", When.True("gun"), When.False("isOnRope"))
        .Transition("Idle", "RopeIdle", When.True("isOnRope"))
        .Transition("takes out a gun", "PrepareIdleState_with_gun", When.Finished, When.True("isOnRope"))
        .Transition("PrepareIdleState_with_gun", "idle_shot_gun", When.Finished)
        .Transition("idle_shot_gun", "PrepareIdleState", blend: 0.25, When.Finished)
        .Transition("PrepareIdleState", "RopeIdle", When.Finished)
        .Transition("RopeIdle", "RopeDead", When.True("isRopeDead")).Transition("RopeCoin", "RopeDead", When.True("isRopeDead"))
        .Transition("RopeIdle", "RopeCoin", When.True("isGettingCoin")).Transition("RopeCoin", "RopeIdle", When.False("isGettingCoin"))
        .Transition("RopeDead", "RopeIdle", When.False("isRopeDead"))
        .Transition("RopeIdle", "Idle", When.False("isOnRope"), When.False("gun"));
}
