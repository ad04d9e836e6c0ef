/*
 * Plays a circling animation named after the rotation type, such as "Twist_ClockWise"; with a
 * parent set, the finger becomes its child and is also put at its place on every update.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Circles round a place.</summary>
public sealed class Twist(Vector3 twistPosition, RotationType rotationType) : StationaryGesture(twistPosition)
{
    public Twist(SceneObject target, RotationType rotationType)
        : this(target.WorldPosition, rotationType)
    {
    }

    protected override float Length => FingerUtils.TWIST_ANIM_LENGTH;

    protected override bool JoinsParent => true;

    protected override void DefineAnimation() => finger.SetAnimation($"Twist_{rotationType}");
}
