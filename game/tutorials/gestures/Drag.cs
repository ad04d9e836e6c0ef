/*
 * Takes a finger in a pressed pose along a path of world points, one pass for each loop of the
 * tween. Play in the base class sets the pose first and builds the path tween after it, so a
 * replay starts again from the first point.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Moves a pressed finger along points of the world.</summary>
public sealed class Drag : TutorialPrimitiveBase
{
    private readonly Vector3[] dragPositions;
    private readonly PathType type;
    private readonly PathMode mode;

    /// <summary>
    /// Copies the points, so later changes to the caller's list have no effect. At least one is
    /// needed, as CreateTweens reads the first.
    /// </summary>
    public Drag(IEnumerable<Vector3> points, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D) =>
        (dragPositions, this.duration, this.type, this.mode) = ([.. points], duration, type, mode);

    /// <summary>
    /// Reads the objects' places once, here; the path stays put if they move later.
    /// </summary>
    public Drag(IEnumerable<SceneObject> points, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this(points.Select(point => point.WorldPosition), duration, type, mode)
    {
    }

    public Drag(Vector3 from, Vector3 to, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this([from, to], duration, type, mode)
    {
    }

    public Drag(SceneObject from, SceneObject to, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this([from, to], duration, type, mode)
    {
    }

    protected override bool JoinsParent => true;

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Tap_Down_Idle);

    protected override void CreateTweens()
    {
        finger.Owner.WorldPosition = dragPositions[0];
        tween = tParams(finger.Owner.FollowWorldPath(dragPositions, duration, type, mode));
    }
}
