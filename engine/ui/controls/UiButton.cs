namespace Lanterns.Engine;

/// <summary>Raises an event when tapped.</summary>
public sealed class UiButton : UiControl, IPointerClick
{
    public event Action? Clicked;

    /// <summary>Adds a listener from an object initialiser.</summary>
    public Action? OnClick
    {
        init => Clicked += value;
    }

    /// <summary>Runs the listeners, whatever state the button is in.</summary>
    public void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Click();
        }
    }
}
