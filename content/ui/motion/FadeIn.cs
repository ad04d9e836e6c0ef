namespace Lanterns.Content.Ui;

/// <summary>Fades its element in each time it is shown.</summary>
public sealed class FadeIn : Component
{
    private const float Seconds = 0.2f;

    private UiGroup group = null!;

    protected override void OnCreate() => group = Owner.GetOrAdd<UiGroup>();

    protected override void OnEnable() => group.Alpha = 0;

    protected override void OnUpdate() => group.Alpha += Time.RealDelta / Seconds;
}
