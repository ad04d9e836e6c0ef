/*
 * Defines Olive's skeleton, her clips and the way she is put into a scene. The static Rig is built
 * once, on first use of the class, and its clips come from Perched, which lays down a resting
 * motion that the named clips then key further. Build sizes that shared rig to a wanted height and
 * picks the clip to start with.
 */
namespace Lanterns.Content.Cast;

/// <summary>Olive the owl, pilot and guide. She faces right, with her origin between her feet.</summary>
public static class Olive
{
    /// <summary>
    /// Her height in rig units, by which Build divides: a height of 1.3 gives a scale of 0.5.
    /// Raising this number makes every Olive smaller.
    /// </summary>
    private const float RigHeight = 2.6f;

    /// <summary>
    /// Offsets count from the parent bone, so the skull stands at 0.2 + 1.04 + 0.6 = 1.84 above
    /// root. The feet hang from root and not from body, so breathing leaves them still while a hop
    /// on root lifts them too.
    /// </summary>
    public static Rig Rig { get; } = new Rig("cast/olive")
        .Bone("root").Bone("shadow", scale: 0.8).Bone("foot-near", "root", -0.22, 0.04).Bone("foot-far", "root", 0.22, 0.04)
        .Bone("body", "root", y: 0.2).Bone("tail", "body", -0.52, 0.2).Bone("scarf", "body", y: 1.02).Bone("scarf-tail", "scarf", -0.5, 0)
        .Bone("wing-near", "body", -0.52, 0.84).Bone("wing-far", "body", 0.56, 0.84)
        .Bone("head", "body", y: 1.04).Bone("nod", "head").Bone("skull", "nod", y: 0.6)
        .Bone("eyes", "skull", 0.14, 0).Bone("mouth", "skull", 0.15, -0.28)
        .Slot("shadow", picture: Acting.Shadow).Slot("scarf-tail").Slot("tail").Slot("wing-far")
        .Slot("foot-far", picture: "foot").Slot("foot-near", picture: "foot").Slot("body").Slot("scarf")
        .Slot("skull", picture: "head").Slot("eyes").EmptySlot("lids", "eyes").Slot("headset", "skull")
        .Slot("mouth").Slot("wing-near").Signs("root", 0, 2.7)
        .Always(Acting.Blink).Clips(
            Acting.Talk,
            Perched("Idle", 2.6),

            Perched("Explain", 2.2).Rotate("wing-far", (0, 30), (0.4, 92), (0.9, 66), (1.4, 104), (2.2, 30))
                .Rotate("wing-near", (0, -10), (0.6, -34), (1.5, -14), (2.2, -10)).Sway("head", 6, lag: 0.1).Sway("body", 3),

            Perched("Point", 1.2).Sway("wing-far", 8, 92, cycles: 2).Sway("body", 2, -7).Sway("head", 2, 4),

            Perched("Pilot", 1.2).Sway("wing-near", 4, 56).Sway("wing-far", -4, 62).Sway("scarf-tail", 12, -6, cycles: 4).Show("shadow", (0, false)),

            Perched("Wave", 1.2).Sway("wing-far", 24, 116, cycles: 3).Sway("head", 4, 8).Face("eyes-happy", "mouth-half"),

            Perched("Scared", 1).Face("eyes-wide", "mouth-o").Startle(0.05).Sway("wing-near", 20, -96, cycles: 4).Sway("wing-far", -20, 96, cycles: 4)
                .MoveY("root", (0, 0), (0.18, 0.4, Flow.EaseOut), (0.4, 0, Flow.EaseIn)),

            Perched("Cheer", 0.8).Face("eyes-happy", "mouth-open").Sway("wing-near", 30, -92, cycles: 2).Sway("wing-far", -30, 92, cycles: 2)
                .MoveY("root", (0.1, 0), (0.38, 0.55, Flow.EaseOut), (0.66, 0, Flow.EaseIn))
                .Stretch("root", (0, 1.08, 0.92), (0.2, 0.95, 1.06), (0.55, 1, 1), (0.72, 1.1, 0.9), (0.8, 1.08, 0.92)),

            Perched("Fly", 0.5).Sway("wing-near", 46, -84).Sway("wing-far", -46, 84).Wave("root", Channel.Y, 0.08, lag: 0.1).Rotate("root", -8)
                .Rotate("foot-near", -30).Rotate("foot-far", -30).Sway("scarf-tail", 12, lag: 0.3).Show("shadow", (0, false)));

    public static SceneObject Build(float height, string? animation = "Idle", int order = 0) =>
        Rig.Sized("Olive", height / RigHeight, animation, order);

    /// <summary>
    /// Runs while Rig is still being initialised, so it must not read Rig, which would be null. The
    /// body's height scale needs its centre of 1, because the wave is a scale and not an offset.
    /// </summary>
    private static Clip Perched(string name, double seconds) => new Clip(name, seconds)
        .Wave("body", Channel.ScaleY, 0.02, centre: 1).Sway("head", 3, lag: 0.2).Sway("tail", 6).Sway("scarf-tail", 4, 34, lag: 0.3)
        .Sway("wing-near", 3, -10).Sway("wing-far", -3, 12);
}
