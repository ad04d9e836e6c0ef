/*
 * Gives the finger hints their clip lengths, along with small helpers for animations, tweens and
 * collections. FingerManager.Init builds a finger and hands its rig to Init, which looks up each
 * length by clip name. The lengths are static, shared by all hints, and 0 until Init has
 * succeeded. The helpers do not depend on them.
 */
using Kelto;

namespace Kelto_Tutorials;

/// <summary>The lengths of the finger's animations in seconds, and small tools for hints.</summary>
public static class FingerUtils
{
    /// <summary>Seconds that stand for "until told otherwise".</summary>
    public const float INFINITY = 1000;

    private const string NotInitialised = "Finger Manager Is Not Initialised. Call  \"FingerManager.Init()\" in the main thread once";

    public static float SWIPE_ANIM_LEENGTH { get; private set; }

    public static float TAP_ANIM_LENGTH { get; private set; }

    public static float TAP_DOWN_ANIM_LENGTH { get; private set; }

    public static float TAP_UP_ANIM_LENGTH { get; private set; }

    public static float SHAKE_ANIM_LENGTH { get; private set; }

    public static float ZOOM_ANIM_LENGTH { get; private set; }

    public static float DOUBLE_TAP_ANIM_LENGTH { get; private set; }

    public static float TWIST_ANIM_LENGTH { get; private set; }

    public static float POINT_ANIM_LENGTH { get; private set; }

    public static float WIPE_ANIM_LENGTH { get; private set; }

    /// <summary>
    /// FingerManager.Init passes null when the template or its finger is missing. That is logged,
    /// and the lengths keep the values they had.
    /// </summary>
    public static void Init(Rig? rig)
    {
        if (rig is null)
        {
            Log.Error(NotInitialised);
            return;
        }

        // Only the upward clip is measured, so code that uses this length for another direction
        // relies on that clip lasting as long.
        SWIPE_ANIM_LEENGTH = LengthOf(FingerAnimations.Swipe_Up);
        TAP_ANIM_LENGTH = LengthOf(FingerAnimations.Tap);
        TAP_DOWN_ANIM_LENGTH = LengthOf(FingerAnimations.Tap_Down);
        TAP_UP_ANIM_LENGTH = LengthOf(FingerAnimations.Tap_Up);
        SHAKE_ANIM_LENGTH = LengthOf(FingerAnimations.Shake);
        ZOOM_ANIM_LENGTH = LengthOf(FingerAnimations.Zoom_In);
        DOUBLE_TAP_ANIM_LENGTH = LengthOf(FingerAnimations.Double_Tap);
        TWIST_ANIM_LENGTH = LengthOf(FingerAnimations.Twist_ClockWise);
        POINT_ANIM_LENGTH = LengthOf(FingerAnimations.Point_Up);
        WIPE_ANIM_LENGTH = LengthOf(FingerAnimations.Wipe);

        // The enum member's name serves as the clip's name, so renaming only one of them gives a
        // length of 0 and an error in the log.
        float LengthOf(FingerAnimations animation) => GetAnimLength(rig, animation.ToString());
    }

    public static float GetAnimLength(Rig? asset, string name)
    {
        if (asset?.FindClip(name) is { } clip)
        {
            return clip.Duration;
        }

        Log.Error(asset is null ? NotInitialised : $"The finger has no animation \"{name}\".");
        return 0;
    }

    /// <summary>Plays one clip, or two in a row of which only the second can loop. After a delay neither loops.</summary>
    public static void SetSkeletonAnimation(
        Skeleton? anim, string clip1, string clip2 = "", bool delay = false, float delayFrom = 0, float delayTo = 0, bool loop = false)
    {
        if (!anim.IsAlive())
        {
            Log.Info("SetAnimation: Anim is null");
        }
        else if (delay)
        {
            SetLater(anim, clip1, clip2, Rng.Range(delayFrom, delayTo));
        }
        else if (clip1.Length > 0)
        {
            // The first clip loops only when it is alone: with loop set, "Tap" repeats, while
            // "Tap_Down" followed by "Tap_Up" plays the first once and repeats the second.
            anim.SetAnimation(0, clip1, loop && clip2.Length == 0);
            if (clip2.Length > 0)
            {
                anim.AddAnimation(0, clip2, loop);
            }
        }
    }

    public static TrackEntry SetAnimationAtRandomFrame(Skeleton state, int trackIndex, string animationName, bool loop)
    {
        var entry = state.SetAnimation(trackIndex, animationName, loop);
        // Starting at a random point keeps skeletons that get the same clip together from moving
        // in step.
        entry.Time = Rng.Range(0f, entry.Duration);
        return entry;
    }

    public static void KillAndClear(Tween? tween) => tween?.Kill();

    /// <summary>Unlike a plain tween, a sequence is completed as it is killed.</summary>
    public static void KillAndClear(Sequence? sequence) => sequence?.Kill(complete: true);

    public static T[] Copy<T>(T[] array) => CopyArray(array);

    public static List<T> Copy<T>(List<T> list) => CopyList(list);

    /// <summary>
    /// The copy is shallow: elements that are objects are shared with the old array. A null
    /// argument throws.
    /// </summary>
    public static T[] CopyArray<T>(T[] array) => [.. array];

    public static List<T> CopyList<T>(List<T> list) => [.. list];

    public static T[] Shuffle<T>(T[] array) => array.Shuffle(create_copy: true);

    public static List<T> Shuffle<T>(List<T> list) => list.Shuffle(create_copy: true);

    /// <summary>
    /// The inner call leaves delay off, so it plays at once instead of waiting again, and it checks
    /// anew that the skeleton is still alive.
    /// </summary>
    private static void SetLater(Skeleton anim, string clip1, string clip2, float seconds) =>
        Tween.Delay(anim, seconds, () => SetSkeletonAnimation(anim, clip1, clip2));
}
