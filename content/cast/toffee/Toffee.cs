namespace Lanterns.Content.Cast;

/// <summary>Toffee, the puppy with the jetpack. He faces right, with his origin between his feet.</summary>
public static partial class Toffee
{
    /// <summary>The bones that aiming turns. They rest at 90 degrees, so that their angles never wrap round.</summary>
    public const string AimBone = "aim", BodyBone = "spine";

    /// <summary>The mouth of the launcher.</summary>
    public const string MuzzleBone = "muzzle";

    /// <summary>The speed, in his own heights a second, at which "Walk" does not slide.</summary>
    public const float WalkPace = 0.68f;

    private const float RigHeight = 3.7f;

    private static readonly Legs Legs = new(HipHeight: 0.86, Thigh: 0.36, Shin: 0.34, Ankle: 0.19, Spread: 0.2);

    public static Rig Rig => field ??= Legs.AddBones(new Rig("cast/toffee"))
        .Bone(BodyBone, "hip", angle: 90).Bone("body", BodyBone, angle: -90)
        .Bone("tail", "body", -0.44, 0.02, angle: 30).Bone("jetpack", "body", -0.7, 0.72, angle: -16).Bone("flame", "jetpack", y: -0.58)
        .Bone("scarf", "body", y: 1.04).Bone("scarf-tail", "scarf", -0.36, 0.04)
        .Bone("arm-far", "body", 0.36, 0.8).Bone("paw-far", "arm-far", y: -0.3).Bone("held-far", "paw-far", y: -0.38)
        .Bone(AimBone, "body", -0.24, 0.78, angle: 90).Bone("arm-near", AimBone, angle: -90).Bone("paw-near", "arm-near", y: -0.3)
        .Bone("held", "paw-near", y: -0.38).Bone(MuzzleBone, "held", 0.29, -0.86)
        .Bone("head", "body", y: 1.08).Bone("nod", "head").Bone("skull", "nod", 0.04, 0.76)
        .Bone("ear-near", "skull", -0.62, 0.56).Bone("ear-far", "skull", 0.62, 0.58)
        .Bone("face", "skull").Bone("eyes", "face", 0.2, 0.09).Bone("nose", "face", 0.32, -0.22).Bone("mouth", "face", 0.32, -0.42)
        .Slot("shadow", picture: Acting.Shadow).EmptySlot("flame").Slot("jetpack").Slot("scarf-tail").Slot("tail")
        .EmptySlot("held-far").Slot("paw-far").Slot("arm-far")
        .Slot("shin-far").Slot("foot-far").Slot("thigh-far").Slot("shin-near").Slot("foot-near").Slot("thigh-near")
        .Slot("body").Slot("scarf").Slot("ear-far").Slot("skull", picture: "head").Slot("goggles", "skull")
        .Slot("eyes").EmptySlot("lids", "eyes").Slot("mouth").Slot("nose").Slot("ear-near")
        .EmptySlot("held").Slot("paw-near").Slot("arm-near")
        .Signs("root", 0, 3.8).Always(Acting.Blink)
        .Clips([Acting.Talk, .. EverydayClips(), .. LauncherClips(), .. RopeClips(), .. StoryClips()]);

    private static AnimatorGraph Graph => field ??=
        WalkerGraph.Build(Rig, [("Walk", 1.5), ("Walk", 1), ("Run", 1.3), ("Run", 1), ("Sneak", 1), ("Walk", 1.3)], AddRopeStates);

    public static SceneObject Build(float height, string? animation = "Idle", int order = 0) =>
        Rig.Sized("Toffee", height / RigHeight, animation, order);

    /// <summary>Toffee with the sleeping-gas launcher. No animation is set: the grenade game plays them on a track of its own.</summary>
    public static SceneObject WithLauncher(float height, int order = 0)
    {
        SceneObject toffee = Build(height, animation: null, order);
        toffee.Require<Skeleton>().SetAttachment("held", "launcher");
        return toffee;
    }

    /// <summary>Toffee under an animator, for the side-view games.</summary>
    public static SceneObject Animated(float height, int order = 0) => Build(height, animation: null, order).With(new Animator { Graph = Graph });

    /// <summary>Tail, scarf and ears, which are never still.</summary>
    private static Clip Flutter(this Clip clip, double strength, int cycles, double lift = 0) => clip
        .Flop(3 * strength, cycles, lift)
        .Sway("tail", 8 + 3 * strength, cycles: cycles * 2)
        .Sway("scarf-tail", 3 * strength, centre: 22 - 8 * strength, cycles, lag: 0.4);

    private static Clip Burn(this Clip clip, double length = 1) => clip
        .Picture("flame", "jet")
        .Wave("flame", Channel.ScaleY, 0.16 * length, length, cycles: (int)Math.Ceiling(clip.Duration * 9))
        .Wave("flame", Channel.ScaleX, -0.08, 1, cycles: (int)Math.Ceiling(clip.Duration * 7));
}
