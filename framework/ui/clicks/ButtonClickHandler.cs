namespace Kelto;

/// <summary>Binds the button on its object to a method.</summary>
public abstract class ButtonClickHandler : ControlHandler
{
    protected UiButton button => Owner.Require<UiButton>();

    protected abstract void OnButtonClick();

    protected override void OnCreate()
    {
        base.OnCreate();
        button.Clicked += OnButtonClick;
    }
}
