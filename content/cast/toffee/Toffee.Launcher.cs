/*
 * Makes the clips for shooting, climbing, being hit and falling asleep, and keeps the launcher
 * steady in the everyday clips. LauncherClips lays timed keys over two still poses, one aiming and
 * one seated, and gets both ladder clips from Climb. SteadyLauncher is an extension for clips
 * whose near arm is already keyed.
 */
namespace Lanterns.Content.Cast;

// The grenade game: aiming, ladders, and a nap after a whiff of his own gas.
public static partial class Toffee
{
    /// <summary>
    /// The two poses are only ingredients: they are not returned, so the rig has no clip called
    /// "Aiming" or "Seated".
    /// </summary>
    private static Clip[] LauncherClips()
    {
        // Shoulder, elbow and lean add up to 90 degrees, which levels the launcher. The arm is held out, or it would cover his face.
        Clip aiming = new Clip("Aiming", 0).Rotate("arm-near", 62).Rotate("paw-near", 28).Move("arm-near", -0.22, -0.3)
            .Rotate("arm-far", 50).Rotate("paw-far", 30)
            .Rotate("head", 5).Move("hip", -0.03, -0.07).Face("eyes-keen", "mouth").Rotate("scarf-tail", 22);
        // "Fall" ends on this pose, with the hip at -0.2, -0.62, the thighs at 86 and 92 and the
        // head at -18, and "RIP" starts from it, so change them together. The leg angles are set
        // by hand and Stand is not called, since it would key them again.
        Clip seated = new Clip("Seated", 0).Move("hip", -0.2, -0.62).Rotate("body", -6).Face("eyes-shut", "mouth-o").Move("signs", 0.9, -1.2)
            .Move("thigh-near", 0.3, -0.06).Rotate("thigh-near", 86).Rotate("thigh-far", 92)
            .Rotate("shin-far", -10).Rotate("foot-near", -14).Rotate("foot-far", -14)
            .Rotate("arm-near", -4).Rotate("paw-near", 40).Rotate("arm-far", 16).Rotate("head", -18).Rotate("scarf-tail", 50).Rotate("ear-near", 16);
        // Stand follows With, so that the legs are solved for the hip of the pose. In "Shot" the
        // recoil takes body, arm and paw from 0 + 62 + 28 = 90 to about 14 + 62 + 48 = 124
        // degrees, which kicks the muzzle up.
        return
        [
            new Clip("Shot2", 0.18).With(aiming).Stand(Legs, 0.12),

            new Clip("Shot", 0.33).With(aiming).Face("eyes-wink", "mouth-half")
                .Move("hip", (0, -0.03, -0.07), (0.07, -0.2, -0.1, Flow.EaseOut), (0.33, -0.03, -0.05)).Stand(Legs, 0.12)
                .Rotate("body", (0, 0), (0.08, 14, Flow.EaseOut), (0.33, 0)).Rotate("paw-near", (0, 28), (0.07, 48, Flow.EaseOut), (0.33, 28))
                .Rotate("ear-near", (0, 0), (0.1, 24), (0.22, -16), (0.33, 0)),

            Climb("Up", 0.56, direction: 1),
            Climb("Down", 0.9, direction: -1),

            new Clip("Hit", 0.9).Face("eyes-dizzy", "mouth-o").SeeStars().Flutter(2, 1)
                .Wave("hip", Channel.X, 0.1).Wave("hip", Channel.Y, 0.03, -0.1, cycles: 2).Stand(Legs, 0.1)
                .Sway("body", 9, lag: 0.1).Sway("head", 10, lag: 0.25).Arms(-34, 20, 40, 10, drift: 16),

            new Clip("Fall", 0.8).With(seated)
                .Move("hip", (0, 0, -0.08), (0.15, 0, 0.02), (0.4, -0.2, -0.62, Flow.EaseIn),
                    (0.52, -0.2, -0.52, Flow.EaseOut), (0.64, -0.2, -0.62, Flow.EaseIn))
                .Rotate("thigh-near", (0.15, 0), (0.45, 104), (0.7, 86)).Rotate("thigh-far", (0.15, 0), (0.5, 116), (0.75, 92))
                .Rotate("head", (0, 0), (0.38, 14), (0.6, -24), (0.8, -18)).Stretch("root", (0.36, 1, 1), (0.44, 1.1, 0.88), (0.6, 1, 1)),

            new Clip("RIP", 3).With(seated).Snore().Sway("head", 4, -18).Wave("body", Channel.ScaleY, 0.03, 1),
        ];
    }

    /// <summary>Turns the wrist against the arm's swing, so that a launcher keeps pointing ahead and a little down.</summary>
    private static Clip SteadyLauncher(this Clip clip)
    {
        // Counted from straight down, so that 90 would be level.
        const double Heading = 68;
        // The curve must exist: without earlier keys on both near-arm bones this throws.
        double Angle(string bone, double progress) => clip.FindCurve(bone, Channel.Angle)!.ValueAt((float)(progress * clip.Duration));
        // The wrist takes back four fifths of the arm's turn. Arm angles adding up to 20 give 68 -
        // 16 = 52, or 72 in all; adding up to 50 they give 28, or 78 in all.
        return clip.Trace("held", Channel.Angle, progress => Heading - 0.8 * (Angle("arm-near", progress) + Angle("paw-near", progress)));
    }

    /// <summary>Seen from behind, paw over paw.</summary>
    private static Clip Climb(string name, double seconds, int direction)
    {
        // The direction, 1 or -1, flips the swings but not their centres, so the arms stay raised
        // about -112 and 112 either way. The thighs get opposite signs, so one leg rises as the
        // other sinks.
        var clip = new Clip(name, seconds).Picture("skull", "head-back").Picture("body", "body-back")
            .Wave("hip", Channel.X, 0.04 * direction).Sway("body", 3 * direction).Sway("head", -4 * direction, lag: 0.15).Flop(7, 2)
            .Move("tail", 0.44, -0.12).Sway("tail", 22, 70).MoveX("arm-near", (0, -0.36)).MoveX("arm-far", (0, 0.16))
            .Sway("arm-near", 24 * direction, -112).Sway("paw-near", -18 * direction, -42)
            .Sway("arm-far", 24 * direction, 112).Sway("paw-far", -18 * direction, 42)
            .Wave("thigh-near", Channel.Y, 0.15 * direction, 0.12).Wave("thigh-far", Channel.Y, -0.15 * direction, 0.12)
            .Stretch("foot-near", (0, -0.8, 1)).Stretch("foot-far", (0, 0.8, 1));
        // These slots have pictures of their own, which would otherwise still show his front once
        // skull and body are seen from behind.
        foreach (string hidden in (string[])["goggles", "eyes", "lids", "nose", "mouth", "jetpack", "held", "scarf-tail", "shadow"])
        {
            clip.Show(hidden, (0, false));
        }

        return clip;
    }
}
