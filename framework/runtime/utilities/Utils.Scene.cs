namespace Kelto;

// Helpers for cameras, animators and interface groups.
public static partial class Utils
{
    /// <summary>Where the main camera's aspect lies between two: 0 at the narrower, 1 at the wider.</summary>
    public static float GetAspectDelta(float min_aspect, float max_aspect) =>
        Camera.Main is { } camera ? MathUtil.InverseLerp(MathF.Min(min_aspect, max_aspect), MathF.Max(min_aspect, max_aspect), camera.Aspect) : 0;

    public static float GetClipLength(this Animator animator, string clipName)
    {
        if (animator.FindClip(clipName) is { } clip)
        {
            return clip.Duration;
        }

        Log.Error($"Animator [{animator.Owner.Name}] have no clip with name: {clipName}");
        return 0;
    }

    /// <summary>Fades a group in real time; with <paramref name="toggle_object"/> its object is on only while it can be seen.</summary>
    public static IEnumerator FadeAction(this UiGroup group, float target, float duration, Action? callback = null, bool toggle_object = true)
    {
        target = MathUtil.Clamp01(target);
        if (toggle_object && target > 0.99f)
        {
            group.Owner.Active = true;
        }

        yield return new DoSmoothInstruction(group.Alpha, target, duration, alpha => group.Alpha = alpha).SetUnscaleTime(true);
        if (toggle_object && target < 0.01f)
        {
            group.Owner.Active = false;
        }

        callback?.Invoke();
    }
}
