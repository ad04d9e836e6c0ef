namespace Lanterns.Engine;

/// <summary>The base of all that can be pressed: it can be switched off, and shows its state by tinting a graphic.</summary>
public abstract class UiControl : Component, IPointerDown, IPointerUp
{
    private int fingersDown;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic to tint, if any.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f, 1);

    public Color DisabledTint { get; set; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    public bool IsPressed => fingersDown > 0 && IsInteractable;

    /// <summary>Whether it responds: it is interactable, and so is every group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var element = Owner; element is not null; element = element.Parent)
            {
                if (element.Get<UiGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => fingersDown++;

    public void OnPointerUp(PointerEvent pointer) => fingersDown = Math.Max(0, fingersDown - 1);

    protected override void OnDisable() => fingersDown = 0;

    protected override void OnLateUpdate() =>
        TargetGraphic?.StateTint = IsPressed ? PressedTint : IsInteractable ? Color.White : DisabledTint;
}
