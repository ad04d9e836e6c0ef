/*
 * A tap or an assignment goes through IsOn, which updates the checkmark, switches off the rest of
 * the group and only then raises Changed.
 */
namespace Lanterns.Engine;

/// <summary>A control that a tap switches on or off.</summary>
public sealed class UiToggle : UiControl, IPointerClick
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetWithoutNotify(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>An object that is shown only while the toggle is on.</summary>
    public SceneObject? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public UiToggleGroup? Group
    {
        get;
        set
        {
            // Joining while on leaves the other members as they are.
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>
    /// Silences only this toggle: group members it switches off still raise Changed.
    /// </summary>
    public void SetWithoutNotify(bool on)
    {
        // Set first, because the group assigns IsOn here too and would otherwise recurse.
        isOn = on;
        Checkmark?.Active = on;
        if (on)
        {
            Group?.SwitchOffAllBut(this);
        }
    }

    public void ClearListeners() => Changed = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            // In a group, tapping the toggle that is on changes nothing.
            IsOn = !isOn || Group is not null;
        }
    }

    /// <summary>
    /// Takes it out of the group's Members.
    /// </summary>
    protected override void OnDestroy() => Group = null;
}
