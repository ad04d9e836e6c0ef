/*
 * Builds flocks of three crows or bats, each flier with its own rig, movement and trigger, as
 * hazards passed from below.
 */
using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>Grumpy fliers that cross the upper half of the way.</summary>
internal static class Birds
{
    private static readonly Rig Crow = new Rig("flight/items").Bone("crow").Bone("crow-wing", "crow", 0.15, 0.05).Slot("crow").Slot("crow-wing")
        .Clips(new Clip("Fly", 0.6).Wave("crow-wing", Channel.ScaleY, 0.9, centre: 0.15).Wave("crow", Channel.Y, -0.12).Sway("crow", 5));

    private static readonly Rig Bat = Items.Winged("bat", "bat-wing", 0.4, 0).Clips(Items.Flap("Fly", "bat"));

    /// <summary>
    /// Flock takes the rig's value at once, so Crow and Bat must be declared above these.
    /// </summary>
    public static Hazard Crows { get; } = Flock(Crow);

    public static Hazard Bats { get; } = Flock(Bat);

    /// <summary>
    /// The lowest trigger ends at 10.4 - 1.4 = 9, well above the free way at 5.6.
    /// </summary>
    private static Hazard Flock(Rig rig) =>
        new(Hazard.Under, () => Group("Flock", Flier(rig, new(7, 10.4f, -3)), Flier(rig, new(3, 13.2f, 3)), Flier(rig, new(12, 13, 0))));

    /// <summary>
    /// The trigger sits on the unscaled marker, so its radius stays 1.4 while the picture grows by
    /// 1.8.
    /// </summary>
    private static SceneObject Flier(Rig rig, Vector3 start) =>
        Model.Marker("Bird", start, rig.Build("Rig", "Fly").Scaled3D(1.8f)).With(new Bird(), new SphereTrigger(1.4f), new OutOfSight());
}
