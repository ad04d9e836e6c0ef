namespace Lanterns.Content.Cast;

/// <summary>
/// The bits of acting that the cast shares, which name their bones alike. Limbs hang down at 0 degrees and swing
/// forward with a positive angle; body and head lean back with one.
/// </summary>
internal static class Acting
{
    /// <summary>The track on which <see cref="Talk"/> plays over any other animation.</summary>
    public const int TalkTrack = 1;

    public const string Shadow = "cast/shared/shadow";

    public static readonly Clip Blink = new Clip("Blink", 5.3)
        .Show("eyes", (0, true), (1.9, false), (2.01, true), (4.7, false), (4.8, true), (4.95, false), (5.05, true))
        .Picture("lids", (0, null), (1.9, "eyes-shut"), (2.01, null), (4.7, "eyes-shut"), (4.8, null), (4.95, "eyes-shut"), (5.05, null));

    /// <summary>Only the mouth and a nod, to lay over another animation.</summary>
    public static readonly Clip Talk = new Clip("Talk", 1.3)
        .Picture("mouth", (0, "mouth-half"), (0.08, "mouth-open"), (0.22, "mouth-half"), (0.3, "mouth"), (0.38, "mouth-o"), (0.5, "mouth-open"),
            (0.62, "mouth"), (0.7, "mouth-half"), (0.8, "mouth-o"), (0.9, "mouth-half"), (0.98, "mouth-open"), (1.12, "mouth-half"), (1.21, "mouth"))
        .Rotate("nod", (0, 0), (0.14, 3), (0.34, -1.5), (0.54, 2.5), (0.76, -1), (1.02, 3.5), (1.3, 0));

    /// <summary>Builds a rig's object at a world height.</summary>
    public static SceneObject Sized(this Rig rig, string name, float scale, string? animation, int order)
    {
        SceneObject built = rig.Build(name, animation, order);
        built.Scale = new(scale, scale, 1);
        return built;
    }

    /// <summary>Holds an expression. Only open eyes go on blinking.</summary>
    public static Clip Face(this Clip clip, string eyes, string mouth)
    {
        clip.Picture("eyes", eyes).Picture("mouth", mouth);
        return eyes is "eyes-happy" or "eyes-dizzy" ? clip.Show("eyes", (0, true)).Show("lids", (0, false)) : clip;
    }

    /// <summary>Sets shoulders and elbows, which drift a little so that no pose is stiff.</summary>
    public static Clip Arms(this Clip clip, double near, double nearElbow, double far, double farElbow, double drift = 3) => clip
        .Sway("arm-near", drift, near, lag: 0.1).Sway("paw-near", drift, nearElbow, lag: 0.2)
        .Sway("arm-far", -drift, far, lag: 0.1).Sway("paw-far", drift, farElbow, lag: 0.2);

    /// <summary>Swings the arms against the legs.</summary>
    public static Clip SwingArms(this Clip clip, double swing, double elbow) => clip
        .Sway("arm-near", swing, -4, lag: 0.25).Sway("paw-near", swing * 0.4, elbow, lag: 0.33)
        .Sway("arm-far", swing, 8, lag: 0.75).Sway("paw-far", swing * 0.4, elbow, lag: 0.83);

    public static Clip Breathe(this Clip clip, int breaths = 1) => clip
        .Wave("hip", Channel.Y, 0.014, centre: -0.006, cycles: breaths)
        .Wave("body", Channel.ScaleY, 0.018, centre: 1, cycles: breaths, lag: 0.05)
        .Sway("head", 2, cycles: breaths, lag: 0.2);

    /// <summary>Lets the ears bounce after the head. <paramref name="lift"/> spreads them, as wind or joy does.</summary>
    public static Clip Flop(this Clip clip, double amplitude, int cycles, double lift = 0) =>
        clip.Sway("ear-near", amplitude, -lift, cycles, lag: 0.3).Sway("ear-far", -amplitude, lift * 0.6, cycles, lag: 0.35);

    /// <summary>Keeps the feet on the ground under the hip movement keyed so far.</summary>
    public static Clip Stand(this Clip clip, Legs legs, double apart = 0.04) =>
        legs.Follow(legs.Follow(clip, "near", _ => new(-apart)), "far", _ => new(apart));

    /// <summary>One cycle of two steps. A foot travels <paramref name="stride"/> on the ground, in <paramref name="grounded"/> of the cycle.</summary>
    public static Clip Step(this Clip clip, Legs legs, double stride, double lift, double grounded = 0.5, double toes = 0)
    {
        Footing At(double phase)
        {
            if (phase < grounded)
            {
                double rolled = phase / grounded;
                return new(stride * (0.5 - rolled), -toes / 200, toes + 16 * Math.Pow(1 - 2 * rolled, 3));
            }

            double swung = (phase - grounded) / (1 - grounded);
            double arc = Math.Sin(swung * Math.PI);
            return new(-stride / 2 * Math.Cos(swung * Math.PI), lift * arc - toes / 200, toes + 32 * swung - 16 - 40 * arc * (1 - swung));
        }

        // In a walk the feet pass each other nearly in line, not as far apart as when standing.
        double inward = legs.Spread * 0.3;
        legs.Follow(clip, "near", progress => At(progress % 1) with { X = At(progress % 1).X + inward });
        return legs.Follow(clip, "far", progress => At((progress + 0.5) % 1) with { X = At((progress + 0.5) % 1).X - inward });
    }

    /// <summary>Legs that hang and paddle in the air.</summary>
    public static Clip Dangle(this Clip clip, double thigh, double knee, double paddle, int cycles = 1) => clip
        .Sway("thigh-near", paddle, thigh - 8, cycles).Sway("shin-near", paddle, knee, cycles, lag: 0.15)
        .Sway("foot-near", paddle, -22, cycles, lag: 0.3)
        .Sway("thigh-far", -paddle, thigh + 10, cycles).Sway("shin-far", -paddle, knee, cycles, lag: 0.15)
        .Sway("foot-far", -paddle, -22, cycles, lag: 0.3)
        .Show("shadow", (0, false));

    /// <summary>Adds three little signs above a bone: stars for <see cref="SeeStars"/>, letters for <see cref="Snore"/>.</summary>
    public static Rig Signs(this Rig rig, string parent, double x, double y) => rig
        .Bone("signs", parent, x, y).Bone("sign-0", "signs").Bone("sign-1", "signs").Bone("sign-2", "signs")
        .EmptySlot("sign-0").EmptySlot("sign-1").EmptySlot("sign-2");

    public static Clip SeeStars(this Clip clip)
    {
        for (int i = 0; i < 3; i++)
        {
            clip.Picture($"sign-{i}", "cast/shared/star")
                .Wave($"sign-{i}", Channel.X, 0.8, lag: i / 3.0).Wave($"sign-{i}", Channel.Y, 0.16, lag: i / 3.0 + 0.25);
        }

        return clip;
    }

    /// <summary>Letters that rise, grow and fade, one after another.</summary>
    public static Clip Snore(this Clip clip)
    {
        for (int i = 0; i < 3; i++)
        {
            string sign = $"sign-{i}";
            double start = i / 3.0;
            double Age(double progress) => (progress + start) % 1;
            clip.Picture(sign, "cast/shared/snore")
                .Trace(sign, Channel.X, p => 1.1 * Age(p) + 0.06 * Math.Sin(Age(p) * 9), 3).Trace(sign, Channel.Y, p => 1.3 * Age(p), 3)
                .Trace(sign, Channel.ScaleX, p => 0.45 + 0.65 * Age(p), 3).Trace(sign, Channel.ScaleY, p => 0.45 + 0.65 * Age(p), 3)
                .Trace(sign, Channel.Alpha, p => Math.Clamp(3 * Math.Sin(Age(p) * Math.PI) - 0.4, 0, 1), 3);
        }

        return clip;
    }

    /// <summary>An exclamation mark that pops up at a time.</summary>
    public static Clip Startle(this Clip clip, double at) => clip
        .Picture("sign-0", (0, null), (at, "cast/shared/alarm"), (clip.Duration - 0.01, null))
        .Scale("sign-0", (at, 0.2), (at + 0.12, 1.3), (at + 0.25, 1));
}
