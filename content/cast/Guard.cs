/*
 * Defines one skeleton for both guards, with clips for duty and for being knocked out, and builds
 * scene objects from it. Build plays a named clip directly, while Animated passes no clip and
 * leaves the choice to an animator whose graph is shared. Most poses start from AtEase or from a
 * lying pose and key only their differences, so a change to either base reaches several clips,
 * some of which repeat its numbers in their own keys.
 */
namespace Lanterns.Content.Cast;

/// <summary>The Baron's sleepy guards: skin "Dog1" is a bulldog, "Dog2" a terrier. They face right, with the origin between the feet.</summary>
public static class Guard
{
    private const float RigHeight = 3.45f;

    /// <summary>
    /// Must stay above Rig, whose initializer and clips use it. The leg parts add up to 0.73
    /// against a hip height of 0.7, which leaves 0.03 of slack for the knees.
    /// </summary>
    private static readonly Legs Legs = new(HipHeight: 0.7, Thigh: 0.28, Shin: 0.26, Ankle: 0.19, Spread: 0.27);

    /// <summary>
    /// Both skins share bones and clips; Dog2 names six pictures of its own with the prefix
    /// "terrier-". The skull bone shows the picture called "head", because the head bone is only
    /// the joint that the clips turn. The signs hang from the root and not from the head, so they
    /// stay behind when he falls unless a clip moves them.
    /// </summary>
    public static Rig Rig { get; } = Legs.AddBones(new Rig("cast/guard"))
        .Bone("body", "hip").Bone("tail", "body", -0.64, 0.1)
        .Bone("arm-far", "body", 0.54, 0.84).Bone("paw-far", "arm-far", y: -0.32)
        .Bone("arm-near", "body", -0.42, 0.82).Bone("paw-near", "arm-near", y: -0.32)
        .Bone("head", "body", 0.04, 1.08).Bone("nod", "head").Bone("skull", "nod", 0.02, 0.54).Bone("cap", "skull", y: 0.5)
        .Bone("ear-near", "skull", -0.62, 0.46).Bone("ear-far", "skull", 0.62, 0.46)
        .Bone("face", "skull").Bone("eyes", "face", 0.16, 0.16).Bone("muzzle", "face", 0.24, -0.12).Bone("mouth", "muzzle", y: -0.3)
        .Slot("shadow", picture: Acting.Shadow).Slot("tail").Slot("paw-far").Slot("arm-far")
        .Slot("shin-far").Slot("foot-far").Slot("thigh-far").Slot("shin-near").Slot("foot-near").Slot("thigh-near")
        .Slot("body").Slot("ear-far").Slot("skull", picture: "head").Slot("eyes").EmptySlot("lids", "eyes")
        .Slot("mouth").Slot("muzzle").Slot("ear-near").Slot("cap")
        .Slot("paw-near").Slot("arm-near").Signs("root", 0, 3.5)
        .Skin("Dog1").Skin("Dog2", "terrier-", "head", "muzzle", "cap", "ear-near", "ear-far", "tail")
        .Always(Acting.Blink).Clips([Acting.Talk, .. DutyClips(), .. SleepClips()]);

    /// <summary>
    /// Built when the first animated guard is made, then reused. The names must be those of clips
    /// in DutyClips; a name may occur twice with different numbers.
    /// </summary>
    private static AnimatorGraph Graph => field ??=
        WalkerGraph.Build(Rig, [("Walk1", 1.8), ("Walk2", 1.8), ("Run", 1.3), ("Run", 1), ("Walk2", 1.2), ("Walk1", 1.8)]);

    public static SceneObject Build(float height, string skin = "Dog1", string? animation = "Idle", int order = 0)
    {
        SceneObject guard = Rig.Sized("Guard", height / RigHeight, animation, order);
        // The skin is set on the skeleton that Sized has just built, so it applies to this guard
        // and the shared Rig is left as it was.
        guard.Require<Skeleton>().SetSkin(skin);
        return guard;
    }

    /// <summary>A guard under an animator, for the side-view games.</summary>
    public static SceneObject Animated(float height, string skin = "Dog1", int order = 0) =>
        Build(height, skin, animation: null, order).With(new Animator { Graph = Graph });

    /// <summary>
    /// Idle3 and Idle4 start and end their arm keys at the angles given here: -16 and 18 for the
    /// arms, 26 for the near paw. Change them together, or the arms will jump when those clips
    /// begin and end. Stand comes last so that it can follow the hip movement of Breathe.
    /// </summary>
    private static Clip AtEase(string name, double seconds) =>
        new Clip(name, seconds).Breathe().Arms(-16, 26, 18, 18).Flop(3, 1).Sway("tail", 10, cycles: 2).Stand(Legs);

    /// <summary>
    /// The idle variations bring eyes, head and arms back to rest at 2.2 s, so that Idle can
    /// follow. Ground speed is stride / (grounded * duration): about 1.04 rig units a second for
    /// both walks and 4.11 for Run. In Run each foot is down for 0.35 of the cycle, half a cycle
    /// apart, so he is in the air for 0.15 after each step. In Scared his feet land at 0.34 s but
    /// his cap only at 0.52 s, and the signs are raised by 0.4 to make room for the jump.
    /// </summary>
    private static Clip[] DutyClips() =>
    [
        AtEase("Idle", 2.8),
        AtEase("Explain", 2).Sway("arm-far", 16, 50).Sway("paw-far", 14, 40, lag: 0.2),

        // He looks over his shoulder, yawns, and scratches his head.
        AtEase("Idle2", 2.2).Picture("eyes", (0, "eyes"), (0.25, "eyes-back"), (1.2, "eyes-wide"), (1.9, "eyes"))
            .MoveX("face", (0, 0), (0.4, -0.2), (1.1, -0.2), (1.4, 0.05), (2.2, 0)).Rotate("head", (0, 0), (0.4, 7), (1.1, 7), (1.45, -8), (2.2, 0)),
        AtEase("Idle3", 2.2).Picture("eyes", (0, "eyes"), (0.3, "eyes-shut"), (1.8, "eyes"))
            .Picture("mouth", (0, "mouth"), (0.3, "mouth-half"), (0.5, "mouth-open"), (1.45, "mouth-o"), (1.7, "mouth"))
            .Rotate("head", (0, 0), (0.8, 16), (1.3, 18), (1.75, -6), (2.2, 0))
            .Stretch("body", (0, 1, 1), (1.1, 0.96, 1.08), (1.75, 1.03, 0.96), (2.2, 1, 1))
            .Rotate("arm-near", (0, -16), (0.8, -108), (1.3, -116), (1.9, -16)).Rotate("arm-far", (0, 18), (0.8, 104), (1.3, 114), (1.9, 18)),
        AtEase("Idle4", 2.2).Rotate("arm-near", (0, -16), (0.45, -138), (1.7, -138), (2.2, -16))
            .Rotate("paw-near", (0, 26), (0.5, -66), (0.7, -44), (0.9, -66), (1.1, -44), (1.3, -66), (1.5, -44), (2.2, 26))
            .Rotate("head", (0, 0), (0.5, 10), (1.7, 10), (2.2, 0))
            .Rotate("cap", (0.4, 0), (0.7, -9), (0.9, -4), (1.1, -9), (1.3, -4), (1.5, -9), (2, 0)),

        // A march, and a waddle with the paws behind the back.
        new Clip("Walk1", 1.15).Wave("hip", Channel.Y, 0.04, -0.04, cycles: 2, lag: 0.3).Step(Legs, stride: 0.6, lift: 0.24)
            .Sway("body", 2, 3, cycles: 2).Sway("head", 2, cycles: 2, lag: 0.2).SwingArms(38, 24).Flop(8, 2).Sway("tail", 14, cycles: 2),
        new Clip("Walk2", 1.15).Wave("hip", Channel.Y, 0.03, -0.05, cycles: 2, lag: 0.3).Step(Legs, stride: 0.6, lift: 0.14)
            .Sway("body", 5, -6).Sway("head", -5, 3, lag: 0.15).Arms(-44, 30, -20, -20).Flop(6, 2).Sway("tail", 14, cycles: 2),
        new Clip("Run", 0.5).Wave("hip", Channel.Y, 0.07, -0.02, cycles: 2, lag: 0.6).Step(Legs, stride: 0.72, lift: 0.3, grounded: 0.35)
            .Rotate("body", -12).Sway("head", 3, 8, cycles: 2).SwingArms(56, 70).Flop(14, 2, lift: 20).Wave("cap", Channel.Y, 0.05, 0.05, cycles: 2)
            .Face("eyes-wide", "mouth-half"),

        AtEase("Scared", 1.1).Face("eyes-wide", "mouth-o").Startle(0.05).Arms(-70, -30, 76, 40).Flop(6, 3, lift: 40).MoveY("signs", (0, 0.4))
            .MoveY("root", (0, 0), (0.16, 0.35, Flow.EaseOut), (0.34, 0, Flow.EaseIn))
            .MoveY("cap", (0, 0), (0.26, 0.5, Flow.EaseOut), (0.52, 0, Flow.EaseIn)),
        AtEase("Cheer", 0.9).Face("eyes-shut", "mouth-open").Arms(-104, -24, 106, 24, drift: 12)
            .MoveY("root", (0.1, 0), (0.38, 0.4, Flow.EaseOut), (0.66, 0, Flow.EaseIn)),
    ];

    private static Clip[] SleepClips()
    {
        // A pose without length, merged into the two clips below. The hip turns 84 degrees
        // backwards and takes body and legs with it, so Stand is not used. Shadow and signs do not
        // hang from the hip and are moved by hand: the signs go from a height of 3.5 to 1.8, and
        // back to where the head now lies.
        Clip lying = new Clip("Lying", 0).Move("hip", 0.5, -0.08).Rotate("hip", 84)
            .Face("eyes-shut", "mouth-o").Rotate("head", -10).Show("tail", (0, false))
            .Rotate("cap", -14).Move("cap", 0.06, -0.1).Rotate("thigh-near", -18).Rotate("thigh-far", -30).Rotate("shin-far", -20)
            .Rotate("arm-near", 34).Rotate("paw-near", 56).Rotate("arm-far", 4).Rotate("paw-far", -20)
            .Stretch("shadow", (0, 2, 1)).MoveX("shadow", (0, -0.35)).Move("signs", -0.9, -1.7);
        // Fall2 tips 7 degrees forward, drops to 86, bounces to 76 and settles at 84. Its last
        // keys for hip, thighs, arms and shadow repeat the numbers of the lying pose, so that
        // Sleep takes over without a jump; change them together. Sleep breathes with the body's X
        // scale, between 0.97 and 1.09, because that axis points up once he lies down.
        return
        [
            new Clip("Hit", 1.2).Face("eyes-dizzy", "mouth-half").SeeStars().Flop(10, 1)
                .Wave("hip", Channel.X, 0.1).Wave("hip", Channel.Y, 0.03, -0.09, cycles: 2).Stand(Legs, 0.06)
                .Sway("body", 9, lag: 0.1).Sway("head", 11, lag: 0.25).Sway("cap", 7, lag: 0.4).Arms(-34, 20, 40, 10, drift: 18),

            new Clip("Fall2", 1).With(lying).Picture("mouth", (0, "mouth-open"), (0.6, "mouth-o"))
                .Rotate("hip", (0, 0), (0.2, -7), (0.55, 86, Flow.EaseIn), (0.68, 76, Flow.EaseOut), (0.82, 84, Flow.EaseIn))
                .Move("hip", (0.2, 0, 0), (0.42, 0.3, 0.14), (0.55, 0.5, -0.1), (0.68, 0.5, 0.02), (0.82, 0.5, -0.08))
                .Rotate("thigh-near", (0.2, 0), (0.68, 40), (1, -18)).Rotate("thigh-far", (0.2, 0), (0.72, 30), (1, -30))
                .Rotate("arm-near", (0, -20), (0.5, 100), (1, 34)).Rotate("arm-far", (0, 20), (0.5, 90), (1, 4))
                .Stretch("shadow", (0.2, 1, 1), (0.55, 2, 1)).Stretch("root", (0.52, 1, 1), (0.58, 1.05, 0.88), (0.72, 1, 1)),

            new Clip("Sleep", 3).With(lying).Snore().Wave("body", Channel.ScaleX, 0.06, 1.03).Sway("head", 2, -10).Sway("foot-far", 8)
                .Picture("mouth", (0, "mouth-o"), (1.5, "mouth")),
        ];
    }
}
