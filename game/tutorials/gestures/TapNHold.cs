using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Presses a place and holds it; with a negative duration, for as good as ever.</summary>
public sealed class TapNHold : StationaryGesture
{
    public TapNHold(Vector3 tapPosition, float duration)
        : base(tapPosition)
    {
        this.duration = duration < 0 ? FingerUtils.INFINITY : duration;
        onStepCompleteCallbacks.Add(DefineAnimation);
    }

    public TapNHold(SceneObject target, float duration)
        : this(target.WorldPosition, duration)
    {
    }

    protected override float Length => duration;

    protected override bool JoinsParent => true;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle);
}
