/*
 * Makes the clips for standing, walking, flying and showing feelings, which the Rig getter gathers
 * into Toffee's skeleton. Each clip is a chain of keys in which order matters: the hip comes
 * before Stand or Step, and the arms before SteadyLauncher, because the later calls work from
 * curves already there. WalkerGraph looks up several of these clips by name for its states, so
 * renaming one breaks the animator.
 */
namespace Lanterns.Content.Cast;

// Standing, moving and showing feelings.
public static partial class Toffee
{
    /// <summary>
    /// Every call builds new clips, and StoryClips makes a second set to borrow "Scared".
    /// Legs.Follow reads the hip's X and Y but not its angle, so the standing clips lean with
    /// "body", while "Fly" turns the hip and poses its legs with Dangle. "Walk" is tied to
    /// WalkPace: two strides of 0.76 in 0.6 seconds are 2.53 units a second, and divided by
    /// RigHeight, 3.7, that gives 0.68. "Explain" is looped by the animator, so its arm and body
    /// keys end on the values they start with.
    /// </summary>
    private static Clip[] EverydayClips() =>
    [
        new Clip("Idle", 2.4).Breathe().Arms(-14, 34, 16, 22).Flutter(1, 2).Stand(Legs).SteadyLauncher(),

        new Clip("Idle2", 3.2).Breathe(2).Arms(-14, 34, 16, 22).Flutter(1, 3).Stand(Legs).SteadyLauncher()
            .Rotate("head", (0, 0), (0.4, 7), (1.2, 8), (1.7, -7), (2.6, -5), (3.2, 0))
            .Move("face", (0, 0, 0), (0.4, -0.12, 0), (1.2, -0.12, 0), (1.7, 0.04, 0.03), (2.6, 0.04, 0.03), (3.2, 0, 0))
            .Picture("eyes", (0, "eyes"), (0.2, "eyes-back"), (1.35, "eyes-up"), (2.7, "eyes")),

        new Clip("Walk", 0.6).Wave("hip", Channel.Y, 0.055, -0.06, cycles: 2, lag: 0.25).Step(Legs, stride: 0.76, lift: 0.2)
            .Sway("body", 2, -4, cycles: 2).Sway("head", 2.5, 3, cycles: 2, lag: 0.2).SwingArms(34, 38).Flutter(2.2, 2).SteadyLauncher(),

        new Clip("Run", 0.44).Wave("hip", Channel.Y, 0.07, -0.02, cycles: 2, lag: 0.6).Step(Legs, stride: 0.88, lift: 0.34, grounded: 0.35)
            .Sway("body", 2, -14, cycles: 2).Sway("head", 3, 9, cycles: 2, lag: 0.2).SwingArms(58, 72).Flutter(3.6, 2, lift: 26)
            .Picture("mouth", "mouth-half").SteadyLauncher(),

        new Clip("Sneak", 1.1).Wave("hip", Channel.Y, 0.06, -0.05, cycles: 2, lag: 0.3).Step(Legs, stride: 0.7, lift: 0.34, toes: -22)
            .Sway("body", 6, -12, cycles: 2, lag: 0.4).Sway("head", 5, 8, cycles: 2, lag: 0.05).Arms(40, 80, 66, 62, drift: 10).Flutter(1.5, 2)
            .Face("eyes-keen", "mouth"),

        new Clip("Fly", 1.6).Wave("hip", Channel.Y, 0.09).Sway("hip", 3, -14, lag: 0.2).Sway("head", 3, 14, lag: 0.35).Dangle(-8, -30, 10)
            .Arms(-24, 60, 104, 22, drift: 7).Flutter(3.4, 3, lift: 18).Burn().Picture("mouth", "mouth-open"),

        new Clip("Wave", 1.4).Breathe().Arms(-24, 60, 0, 0).Sway("arm-far", 8, 102, cycles: 3).Sway("paw-far", 26, 30, cycles: 3, lag: 0.15)
            .Sway("body", 2, 6).Sway("head", 3, 8, lag: 0.2).Flutter(1.5, 3).Stand(Legs).Picture("mouth", "mouth-open"),

        new Clip("Explain", 2.6).Breathe(2).Arms(-30, 78, 0, 0).Flutter(1.2, 3).Stand(Legs)
            .Rotate("arm-far", (0, 30), (0.4, 66), (0.9, 48), (1.4, 82), (2, 70), (2.6, 30))
            .Rotate("paw-far", (0, 40), (0.5, 52), (1, 66), (1.5, 20), (2.1, 40), (2.6, 40))
            .Rotate("body", (0, 0), (0.5, 3), (1.4, -5), (2.6, 0)),

        new Clip("Cheer", 0.9).Face("eyes-happy", "mouth-open").Flutter(4, 2, lift: 22)
            .MoveY("root", (0.16, 0), (0.42, 0.6, Flow.EaseOut), (0.68, 0, Flow.EaseIn))
            .Stretch("root", (0, 1, 1), (0.14, 1.08, 0.92), (0.26, 0.94, 1.08), (0.5, 1, 1), (0.74, 1.08, 0.92), (0.9, 1, 1))
            .MoveY("hip", (0, -0.04), (0.14, -0.18), (0.24, 0.02), (0.44, -0.14), (0.64, 0), (0.75, -0.16), (0.9, -0.04)).Stand(Legs, 0.1)
            .Rotate("arm-near", (0, -50), (0.12, -24), (0.36, -104), (0.6, -98), (0.9, -50)).Rotate("paw-near", -24)
            .Rotate("arm-far", (0, 56), (0.12, 30), (0.36, 110), (0.6, 104), (0.9, 56)).Rotate("paw-far", 26).Sway("head", 5, 4, lag: 0.2),

        new Clip("Scared", 1.1).Face("eyes-wide", "mouth-o").Flutter(3, 3, lift: 48).Startle(0.05)
            .MoveY("root", (0, 0), (0.16, 0.4, Flow.EaseOut), (0.34, 0, Flow.EaseIn))
            .Stretch("root", (0, 1, 1), (0.08, 0.9, 1.12), (0.3, 1, 1), (0.4, 1.07, 0.93), (0.55, 1, 1))
            .Wave("hip", Channel.X, 0.015, -0.06, cycles: 8).MoveY("hip", (0, -0.08)).Stand(Legs, 0.08).Rotate("body", 9).Arms(30, 112, 60, 84),
    ];
}
