/*
 * Plays the wiping animation at a place fixed on construction, while the base class's timer
 * decides when a loop ends and callbacks run.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Rubs a place clean.</summary>
public sealed class Wipe(Vector3 cleanPosition) : StationaryGesture(cleanPosition)
{
    public Wipe(SceneObject target)
        : this(target.WorldPosition)
    {
    }

    protected override float Length => FingerUtils.WIPE_ANIM_LENGTH;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Wipe);
}
