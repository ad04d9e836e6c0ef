namespace Kelto;

/// <summary>Readies a control to be used while the game is paused, and to squash about its middle.</summary>
public abstract class ControlHandler : Component
{
    public bool center_pivot = true;

    protected UiRect rectTransform => Owner.Rect();

    protected override void OnCreate()
    {
        Owner.Get<Animator>()?.UnscaledTime = true;
        if (center_pivot)
        {
            rectTransform.CenterPivot();
        }
    }
}
