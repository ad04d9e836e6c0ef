/*
 * Makes two balloon hazards, one that crosses and one that rises on either side, and a recipe for
 * balloons that are mere scenery. Both hazards go through Build, which hangs the shared Striped
 * mesh on a rig's bone and adds movement and a trigger. Drifting uses the same Envelope shape
 * without rig, outline or trigger.
 */
using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>Hot-air balloons: red ones in the way, and other colours far overhead.</summary>
internal static class Balloons
{
    /// <summary>
    /// Both the envelope's widest ring and the trigger's size.
    /// </summary>
    private const float Radius = 3.1f;

    private static readonly Mesh Striped = Model.Inked(Hazard.Ink * 0.8f, m => Envelope(m, Inks.Red));

    private static readonly Rig Swaying = new Rig("flight/items").Bone("balloon").Bone("pennant", "balloon", y: 3.9, scale: 1.6).Slot("pennant").Clips(
        new Clip("Idle", 3).Sway("balloon", 5).Wave("pennant", Channel.ScaleX, 0.15, centre: 1, cycles: 6),
        new Clip("Burst", 1).Scale("balloon", (0, 1), (0.1, 1.3), (0.2, 0), (0.7, 0), (1, 1)));

    /// <summary>
    /// At height 10 the trigger reaches down to 6.9, above the free way at 5.6.
    /// </summary>
    public static Hazard Crossing { get; } = new(Hazard.Under, () => Model.Marker("Balloon", new(0, 10, 0), Build(across: true)));

    /// <summary>
    /// The left balloon's trigger ends at x = 0.3, and the way past is at 4.4.
    /// </summary>
    public static HazardPair Rising { get; } = HazardPair.Of(side => Model.Marker("Balloon", new(side * 2.8f, 6, 0), Build(across: false)));

    public static Func<SceneObject> Drifting(int stripes)
    {
        // Modelled once per call, so keep the returned recipe: its copies share this mesh.
        var mesh = MeshBuilder.Model(m => Envelope(m, stripes));
        return () => Model.Spinning("Far balloon", mesh, new(0, 12, 0)).Scaled3D(1.2f);
    }

    private static SceneObject Build(bool across)
    {
        var rigged = Swaying.Build("Rig", "Idle");
        var skeleton = rigged.Require<Skeleton>();
        // On the bone, the mesh follows the sway and the burst.
        skeleton.BoneObject("balloon").AddChildren(Model.Of("Envelope", Striped));
        return Group("Balloon", rigged)
            .With(new Balloon { skeletone = skeleton, moveLeftRight = across, moveUpDown = !across }, new SphereTrigger(Radius), new OutOfSight());
    }

    private static void Envelope(MeshBuilder m, int stripes)
    {
        m.Lathe(12, (_, side) => side % 2 == 0 ? stripes : Inks.Cream, 0, 0,
            new(0, -3.2f), new(0.8f, -3.2f), new(2.3f, -1.7f), new(Radius, 0), new(2.8f, 1.6f), new(1.7f, 2.8f), new(0, 3.2f));
        m.Rod(new(0, 3, 0), new(0, 4.5f, 0), 0.07f, Inks.Cream, sides: 3);
        m.Rod(new(0, -5.1f, 0), new(0, -4.2f, 0), 0.65f, Inks.Wood, endRadius: 0.85f);
        m.BothSides(() => m.Rod(new(0.65f, -4.2f, 0), new(0.7f, -3.1f, 0), 0.05f, Inks.Cream, sides: 3));
    }
}
