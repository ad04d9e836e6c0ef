namespace Kelto;

/// <summary>Makes its object an overlay that is switched off while a higher one is up.</summary>
public sealed class OrderedGameObject : Component, IOrderedView
{
    /// <summary>0 means above the present top.</summary>
    public int order;

    public Action? OnShown, OnHide;

    /// <summary>Set while the manager itself switches the object, which must not be reported back to it.</summary>
    private bool ignoreNext;

    public void OnVisibilityChanged(bool visible)
    {
        ignoreNext = true;
        Owner.Active = visible;
        ignoreNext = false;
        (visible ? OnShown : OnHide)?.Invoke();
    }

    protected override void OnEnable()
    {
        if (!ignoreNext)
        {
            OrderedViewsManager.AddView(this, order);
        }
    }

    protected override void OnDisable()
    {
        if (!ignoreNext)
        {
            OrderedViewsManager.RemoveView(this);
        }
    }

    protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);
}
