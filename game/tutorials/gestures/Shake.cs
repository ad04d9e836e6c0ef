/*
 * Plays the shaking animation at a place fixed on construction; a target that moves is followed
 * only if it is also given to SetParent.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Shakes at a place.</summary>
public sealed class Shake(Vector3 shakePosition) : StationaryGesture(shakePosition)
{
    public Shake(SceneObject target)
        : this(target.WorldPosition)
    {
    }

    protected override float Length => FingerUtils.SHAKE_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Shake);
}
