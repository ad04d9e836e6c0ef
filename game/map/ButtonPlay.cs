namespace SelectLevelMenu;

/// <summary>The Play button that stands on the chosen mission.</summary>
public sealed class ButtonPlay : Component, IColliderPointer
{
    public static event Action? OnPlay;

    public void OnColliderPressed() => OnPlay?.Invoke();
}
