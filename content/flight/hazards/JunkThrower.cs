/*
 * Throws junk from two facing pipes. Hazard builds two Throwers, and each hands its spout, its aim
 * and the shared Junk templates to a SewerageObstacle. A thrown piece falls by gravity, and its
 * Sinking component switches it off after a fixed time.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>Two pipes that spit boots, barrels and rubber ducks across the lower half of the sewer.</summary>
internal static class JunkThrower
{
    private const float Strength = 16.5f, Flight = 2.3f;

    /// <summary>
    /// Aim is an offset from the spout, to the left and upwards. The mesh below and both markers
    /// use these two values, so pipe and throw stay in line.
    /// </summary>
    private static readonly Vector3 Spout = new(11, 3.4f, 0), Aim = new(-4, 3, 0);

    private static readonly Mesh Pipe = Model.Inked(Hazard.Ink, m =>
    {
        m.Rod(Spout - Aim * 1.2f, Spout, 1.5f, Inks.Red, sides: 8);
        m.Rod(Spout - Aim * 0.15f, Spout + Aim * 0.05f, 1.9f, Inks.Cream, sides: 8);
    });

    private static readonly Template[] Junk =
    [
        Piece(SewerModels.Boot), Piece(SewerModels.Duck), Piece(SewerModels.Lifebelt),
        Piece(m =>
        {
            using (m.At(0, -1, 0, scale: 0.8f))
            {
                m.Barrel(Inks.Red);
            }
        }),
    ];

    /// <summary>
    /// The half turn puts the second spout at x = -11, throwing to the right. The pipes stand 6
    /// apart in z, so the two streams pass each other.
    /// </summary>
    public static Hazard Hazard { get; } = new(Hazard.Over, () => Group("Junk", Thrower(z: -3, yaw: 0), Thrower(z: 3, yaw: 180)));

    private static SceneObject Thrower(float z, float yaw)
    {
        SceneObject spout = Model.Marker("Spout", Spout), aim = Model.Marker("Aim", Spout + Aim);
        return Model.Of("Thrower", Pipe, new(0, 0, z)).Turned(yaw: yaw).AddChildren(spout, aim)
            .With(new SewerageObstacle { prefs = Junk, spawn_Point = spout, direction = aim, scale = Strength });
    }

    /// <summary>
    /// The mesh is made once, and the copies made from the template share it. The spin and the
    /// scale are on the child "Look", so they leave the body and its trigger radius of 1.3 alone.
    /// </summary>
    private static Template Piece(Action<MeshBuilder> model)
    {
        var mesh = Model.Inked(0.07f, model);
        return new(() => Group("Junk", Model.Spinning("Look", mesh, new(90, 0, 220)).Scaled3D(1.4f))
            .With(new PointBody { UsesGravity = true }, new SphereTrigger(1.3f), new SewerageObstacleItem(), new Sinking(), new LeftBehind()));
    }

    /// <summary>Switches a piece off once it is under water, so that it can be thrown again.</summary>
    private sealed class Sinking : Component
    {
        /// <summary>
        /// Nothing tests for water: the piece goes 2.3 seconds of game time after it is enabled.
        /// </summary>
        protected override void OnEnable() => Tween.Delay(this, Flight, () => Owner.Active = false, realTime: false);

        /// <summary>
        /// Without this, the delay of an earlier throw could cut short the next one.
        /// </summary>
        protected override void OnDisable() => Tweens.Kill(this);
    }
}
