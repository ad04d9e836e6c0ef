using Kelto;

namespace RateMePlugin;

/// <summary>The rate-us dialog's root: dims what is behind, reads the question aloud and takes its place among the overlays.</summary>
public class PanelScript : Component, IOrderedView
{
    private const float FadeSeconds = 1;

    public float target_alpha = 100 / 255f;
    public int order;

    public virtual void OnVisibilityChanged(bool visible) => Owner.Scale = visible ? Vector3.One : Vector3.Zero;

    protected override void OnEnable()
    {
        var background = Owner.Require<UiImage>();
        StartRoutine(new DoSmoothInstruction(0, target_alpha, FadeSeconds, alpha => background.Alpha = alpha).SetUnscaleTime(true));
        OrderedViewsManager.AddView(this, order);
        RateMeModule.StartAsking();
        RateMeModule.PlaySound(true);
    }

    protected override void OnDisable()
    {
        RateMeModule.PlaySound(false);
        OrderedViewsManager.RemoveView(this);
    }
}
