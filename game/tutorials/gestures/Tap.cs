/*
 * Taps at a fixed place with one of two animations, chosen on construction; both are timed by the
 * same length, so the choice does not alter the loop's duration.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Taps a place.</summary>
public sealed class Tap(Vector3 tapPosition, bool scaleWhileTap = false) : StationaryGesture(tapPosition)
{
    public Tap(SceneObject tapTransform, bool scaleWhileTap = false)
        : this(tapTransform.WorldPosition, scaleWhileTap)
    {
    }

    protected override float Length => FingerUtils.TAP_ANIM_LENGTH;

    protected override void DefineAnimation() =>
        finger.SetAnimation(scaleWhileTap ? FingerAnimations.Tap_Scaling : FingerAnimations.Tap);
}
