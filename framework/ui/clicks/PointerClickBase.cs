namespace Kelto;

/// <summary>Reacts to a tap on its object, unless a control on the same object is not interactable.</summary>
public abstract class PointerClickBase : Component, IPointerClick
{
    private UiControl? selectable;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (selectable is not { IsInteractable: false })
        {
            Click(eventData);
        }
    }

    protected abstract void Click(PointerEvent eventData);

    protected override void OnCreate() => selectable = Owner.Get<UiControl>();
}
