/*
 * Plays a pinch named after its type, such as "Zoom_In".
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Pinches at a place.</summary>
public sealed class Zoom(Vector3 tapPosition, ZoomType type) : StationaryGesture(tapPosition)
{
    public Zoom(SceneObject target, ZoomType type)
        : this(target.WorldPosition, type)
    {
    }

    protected override float Length => FingerUtils.ZOOM_ANIM_LENGTH;

    /// <summary>
    /// As a child only, the finger keeps its distance from the parent; following would pull it onto
    /// the parent's own place on every update.
    /// </summary>
    protected override bool FollowsParent => false;

    protected override bool JoinsParent => true;

    protected override void DefineAnimation() => finger.SetAnimation($"Zoom_{type}");
}
