/*
 * Drives a group's alpha from 0 to 1 in real time, so the fade runs on while the game is paused.
 */
namespace Lanterns.Content.Ui;

/// <summary>Fades its element in each time it is shown.</summary>
public sealed class FadeIn : Component
{
    private const float Seconds = 0.2f;

    public float Delay;

    private UiGroup group = null!;
    private float age;

    protected override void OnCreate() => group = Owner.GetOrAdd<UiGroup>();

    /// <summary>
    /// A negative age keeps alpha at 0 until Delay has passed.
    /// </summary>
    protected override void OnEnable() => (age, group.Alpha) = (-Delay, 0);

    protected override void OnUpdate()
    {
        age += Time.RealDelta;
        group.Alpha = MathUtil.Clamp01(age / Seconds);
    }
}
