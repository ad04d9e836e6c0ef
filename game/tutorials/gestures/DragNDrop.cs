/*
 * Plays a press, a drag and a release as one sequence, which loops as a whole. Play in the base
 * class sets the press animation, kills the sequence of an earlier run and has CreateTweens build
 * a new one from the current settings. The base's own tween stays unset here, so Kill and Pause
 * work on the sequence instead. The hand's animation is changed by callbacks at the seams between
 * the steps, while the sequence only moves the finger and keeps time.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Presses, drags along points of the world and lets go. It starts at once, whatever its delay.</summary>
public sealed class DragNDrop : TutorialPrimitiveBase
{
    private readonly Vector3[] wayPoints;
    private PathType type;
    private PathMode mode;

    /// <summary>Press, drag and release, as one sequence.</summary>
    private Sequence? drag;

    public DragNDrop(IEnumerable<Vector3> points, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
    {
        (wayPoints, this.duration, this.type, this.mode) = ([.. points], duration, type, mode);
        // A loop ends with the hand released, so the press animation has to be set again for the
        // next one. Being added first, this runs before the caller's own callbacks.
        onStepCompleteCallbacks.Add(DefineAnimation);
    }

    public DragNDrop(IEnumerable<SceneObject> points, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this(points.Select(point => point.WorldPosition), duration, type, mode)
    {
    }

    public DragNDrop(Vector3 from, Vector3 to, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this([from, to], duration, type, mode)
    {
    }

    public DragNDrop(SceneObject from, SceneObject to, float duration, PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D)
        : this([from, to], duration, type, mode)
    {
    }

    /// <summary>Runs when the way has been gone to its end, once a loop.</summary>
    public DragNDrop OnWayPointChange(Action callback) => this.OnStepComplete(callback);

    public DragNDrop SetPathType(PathType type)
    {
        // Read only when CreateTweens builds the path, so a change made during play shows from the
        // next Play.
        this.type = type;
        return this;
    }

    public DragNDrop SetPathMode(PathMode mode)
    {
        this.mode = mode;
        return this;
    }

    /// <summary>Ends the sequence where it is: a hint that is stopped or replayed has not been completed.</summary>
    public override void Kill() => drag?.Kill();

    public override void Pause()
    {
        // The base freezes only the hand's animation; without the second call the finger would go
        // on sliding along the path.
        base.Pause();
        drag?.Pause();
    }

    protected override void DefineAnimation() => finger.SetAnimation(FingerAnimations.Tap_Down, FingerAnimations.Tap_Down_Idle, loop: false);

    protected override void CreateTweens()
    {
        finger.Owner.WorldPosition = wayPoints[0];
        var tapDownTween = Tween.Timer(finger, FingerUtils.TAP_DOWN_ANIM_LENGTH).OnStart(Started).OnUpdate(Update);
        // Ease and speed apply to this step alone, so they leave the length of press and release
        // as it is. Its end starts the release animation, which the timer after it gives time to
        // be seen.
        var dragTween = finger.Owner.FollowWorldPath(wayPoints, duration, type, mode).AtSpeed(speedBased).Eased(ease)
            .OnStart(Started).OnUpdate(Update).OnWaypoint(_ => Update())
            .OnComplete(() => finger.SetAnimation(FingerAnimations.Tap_Up, FingerAnimations.Idle, loop: false));
        var tapUpTween = Tween.Timer(finger, FingerUtils.TAP_DOWN_ANIM_LENGTH).OnUpdate(Update);

        drag = Tween.Sequence(finger).Then(tapDownTween).Then(dragTween).Then(tapUpTween);
        drag.Loop(loops, loopType).InRealTime(unscaledTime)
            .OnPause(() => StartCallbacks(onPauseCallbacks))
            .OnLoop(() => StartCallbacks(onStepCompleteCallbacks))
            .OnComplete(() => StartCallbacks(onCompleteCallbacks));
    }

    private void Started() => StartCallbacks(onStartCallbacks);
}
