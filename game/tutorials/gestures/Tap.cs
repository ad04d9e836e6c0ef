using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Taps a place.</summary>
public sealed class Tap(Vector3 position, bool scaleWhileTap = false) : StationaryGesture(position)
{
    public Tap(SceneObject target, bool scaleWhileTap = false)
        : this(target.WorldPosition, scaleWhileTap)
    {
    }

    protected override float Length => FingerUtils.TAP_ANIM_LENGTH;

    protected override void DefineAnimation() =>
        finger.SetAnimation(scaleWhileTap ? FingerAnimations.Tap_Scaling : FingerAnimations.Tap);
}
