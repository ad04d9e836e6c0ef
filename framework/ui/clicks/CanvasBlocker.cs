namespace Kelto;

/// <summary>A surface that covers the screen behind a panel, and tells anyone that it is there or has been tapped.</summary>
public class CanvasBlocker : Component, IPointerClick
{
    public static event Action<bool>? OnCanvasLocked;

    public static event Action? OnClick;

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    protected override void OnEnable() => OnCanvasLocked?.Invoke(true);

    protected override void OnDisable() => OnCanvasLocked?.Invoke(false);
}
