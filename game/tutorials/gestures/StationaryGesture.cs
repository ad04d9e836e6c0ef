using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>A gesture made on one spot of the world. The skeleton does all the moving; the tween only keeps time.</summary>
public abstract class StationaryGesture(Vector3 position) : TutorialPrimitiveBase
{
    /// <summary>The seconds that one loop takes.</summary>
    protected abstract float Length { get; }

    protected override bool FollowsParent => true;

    protected override void CreateTweens()
    {
        finger.Owner.WorldPosition = position;
        tween = tParams(Tween.Timer(finger, Length)).AtSpeed(false);
    }
}
