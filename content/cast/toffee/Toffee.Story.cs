/*
 * Makes the clips for the cut scenes, from quiet moods to flying, throwing and carrying a lantern.
 * StoryClips returns them all to the Rig getter, which adds them after the other sets. The lantern
 * clips pass through Carrying, which takes a clip with its body movement done and adds the arms
 * and the lantern.
 */
namespace Lanterns.Content.Cast;

// What only the cut scenes ask of him.
public static partial class Toffee
{
    /// <summary>
    /// A path outside "cast/toffee", the name his Rig is made with, unlike short picture names such
    /// as "rope-gun".
    /// </summary>
    private const string Lantern = "cast/shared/lantern";

    /// <summary>
    /// Clips on the ground key the hip first and then call Stand, which plants the feet under it.
    /// "Soar", "Dive", "Hover" and "CarryFly" turn the hip itself and use Dangle, because
    /// Legs.Follow takes no account of the hip's angle. "CarryScared" borrows the everyday "Scared"
    /// and holds root at 0 to take out the hop; Single throws unless exactly one clip has that
    /// name. The lean given to Carrying must match the clip's own: 9 is the body's angle in
    /// "Scared", and -8 is the centre of the hip's sway in "CarryFly".
    /// </summary>
    private static Clip[] StoryClips() =>
    [
        new Clip("Gaze", 2.4).Breathe().Arms(-20, 40, 22, 30).Flutter(1, 4).Stand(Legs).Sway("head", 3, 12).Move("face", 0.02, 0.05)
            .Face("eyes-up", "mouth-half"),

        new Clip("Sad", 2.6).Breathe().Arms(4, 8, 6, 6).Stand(Legs).Rotate("body", -5).Sway("head", 2, -10).Move("face", 0, -0.06)
            .Flop(2, 1, lift: -14).Rotate("tail", 30).Rotate("scarf-tail", 50).Face("eyes-sad", "mouth-sad"),

        new Clip("Brave", 2).Breathe().Arms(-52, 92, 74, 70).Flutter(3.2, 4, lift: 8).Stand(Legs, 0.14).Rotate("body", 5).Sway("head", 2, 3)
            .Face("eyes-keen", "mouth"),

        new Clip("Catch", 0.7).Face("eyes-wide", "mouth-o").Picture("eyes", (0, "eyes-shut"), (0.3, "eyes-back")).Arms(-60, 20, 70, 20)
            .MoveY("hip", (0, 0), (0.1, -0.24, Flow.EaseOut), (0.4, 0), (0.7, -0.03)).Stand(Legs, 0.12)
            .Stretch("root", (0, 1, 1), (0.1, 1.12, 0.88), (0.32, 0.97, 1.04), (0.5, 1, 1)).Flutter(4, 2, lift: 20),

        new Clip("Crouch", 0.5).Face("eyes-keen", "mouth").MoveY("hip", (0, 0), (0.35, -0.28)).Stand(Legs, 0.1).Flutter(2, 1)
            .Rotate("body", (0, 0), (0.35, -16)).Rotate("head", (0, 0), (0.4, 16))
            .Arms(-58, 30, -36, 30).Stretch("root", (0, 1, 1), (0.45, 1.08, 0.92)),

        new Clip("Soar", 0.8).Sway("hip", 2, -6).Rotate("head", 14).Dangle(-6, -16, 7, cycles: 2).Arms(-24, 10, 112, 30)
            .Flutter(3, 3, lift: -10).Rotate("scarf-tail", 56).Burn(1.6).Stretch("root", (0, 0.96, 1.05)).Face("eyes-up", "mouth-open"),

        new Clip("Dive", 0.8).Sway("hip", 5, -62).Sway("head", 3, 44).Dangle(-22, -44, 18, cycles: 2).Arms(-70, -20, 120, 16, drift: 10)
            .Flutter(4, 4, lift: 52).Face("eyes-happy", "mouth-open"),

        new Clip("Hover", 1).Sway("hip", 3, 3).Sway("head", 2, -8).Dangle(10, -26, 9).Arms(-60, 16, 66, 16, drift: 9)
            .Flutter(3, 3, lift: 36).Burn(0.8).Picture("mouth", "mouth-half"),

        new Clip("Land", 0.6).Picture("eyes", (0, "eyes-shut"), (0.25, "eyes")).Flutter(4, 1).Arms(-48, 20, 52, 20, drift: 14)
            .MoveY("hip", (0, -0.2), (0.1, -0.32), (0.4, 0.01), (0.6, 0)).Stand(Legs, 0.12)
            .Stretch("root", (0, 1.14, 0.86), (0.12, 1.16, 0.84), (0.34, 0.96, 1.05), (0.6, 1, 1)),

        new Clip("Hush", 2).Breathe().MoveY("hip", (0, -0.12)).Stand(Legs, 0.1).Flutter(1, 2).Rotate("body", -8).Sway("head", 2, 2)
            .Arms(76, 62, 20, 30, drift: 2).Face("eyes-keen", "mouth-o"),

        new Clip("Show", 1.6).Breathe().Stand(Legs, 0.08).Flutter(1.5, 3).Arms(-44, 86, 70, 26, drift: 5)
            .Sway("head", 3, 5).Picture("mouth", "mouth-half"),

        new Clip("Throw", 1.1).Face("eyes-keen", "mouth").Flutter(3, 2)
            .Rotate("arm-near", (0, -14), (0.5, 50), (0.7, -50), (1.1, -14)).Rotate("paw-near", 40)
            .Move("hip", (0, 0, 0), (0.5, -0.16, -0.14), (0.68, 0.16, -0.08), (1.1, 0, -0.02)).Stand(Legs, 0.16)
            .Rotate("body", (0, 0), (0.5, 14), (0.68, -16), (1.1, 0))
            .Rotate("arm-far", (0, 70), (0.5, -70), (0.68, 124), (1.1, 50)).Rotate("paw-far", (0, 26), (0.5, -10), (0.7, 16)),

        new Clip("Reach", 0.9).Face("eyes-keen", "mouth").Flutter(2, 1).Arms(-40, 50, 0, 0)
            .Move("hip", (0, 0, 0), (0.3, -0.12, -0.1), (0.5, 0.22, -0.05), (0.9, 0.16, -0.05)).Stand(Legs, 0.14)
            .Rotate("body", (0, 0), (0.3, 8), (0.5, -10), (0.9, -6)).Rotate("head", (0, 0), (0.5, 14))
            .Rotate("arm-far", (0, 70), (0.3, 30), (0.5, 100)).Rotate("paw-far", (0, 26), (0.3, 60), (0.5, 0)),

        Carrying(new Clip("Admire", 1.8).Breathe().Stand(Legs, 0.08).Flutter(1.6, 4).Sway("head", 4, 4).Face("eyes", "mouth-open"), lean: 0),

        Carrying(new Clip("CarryScared", 1).With(EverydayClips().Single(clip => clip.Name == "Scared")).MoveY("root", (0, 0)), lean: 9),

        Carrying(new Clip("CarryFly", 1.2).Wave("hip", Channel.Y, 0.07).Sway("hip", 2, -8).Sway("head", 3, 12).Dangle(-6, -26, 10)
            .Flutter(3.4, 3, lift: 14).Burn(1.3).Picture("mouth", "mouth-open"), lean: -8),
    ];

    /// <summary>Holds a lantern out in front, where it hangs straight down whatever the body's lean.</summary>
    private static Clip Carrying(Clip clip, double lean)
    {
        // Used both to pose the far arm and to cancel its turn below, so either angle can be
        // changed without tilting the lantern.
        const double Shoulder = 92, Elbow = 14;
        // The lantern hangs from the paw and inherits each turn above it, so its centre is minus
        // their sum. With a lean of 9 it is -92 - 14 - 9 = -115, and 9 + 92 + 14 - 115 = 0 is
        // straight down; with a lean of -8 it is -98. The lagging sway then swings it about that
        // line.
        return clip.Arms(-26, 64, Shoulder, Elbow).Picture("held-far", Lantern).Scale("held-far", (0, 1.25))
            .Sway("held-far", 7, centre: -Shoulder - Elbow - lean, lag: 0.3);
    }
}
