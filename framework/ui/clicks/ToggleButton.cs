namespace Kelto;

/// <summary>Binds the toggle on its object to a method.</summary>
public abstract class ToggleButton : ControlHandler
{
    protected UiToggle toggle => Owner.Require<UiToggle>();

    public void SetToggle(bool param) => toggle.IsOn = param;

    protected abstract void OnValueChanged(bool val);

    protected override void OnCreate()
    {
        base.OnCreate();
        toggle.Changed += OnValueChanged;
    }
}
