using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Taps a place twice. It never scales while it taps, whatever it is asked.</summary>
public sealed class DoubleTap : StationaryGesture
{
    public DoubleTap(Vector3 tapPosition, bool scaleWhileTap = false)
        : base(tapPosition)
    {
    }

    public DoubleTap(SceneObject target, bool scaleWhileTap = false)
        : base(target.WorldPosition)
    {
    }

    protected override float Length => FingerUtils.DOUBLE_TAP_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Double_Tap);
}
