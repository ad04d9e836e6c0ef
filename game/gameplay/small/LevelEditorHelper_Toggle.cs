namespace Lanterns.Game;

/// <summary>A toggle of the level editor, with a text that says what it stands for.</summary>
public sealed class LevelEditorHelper_Toggle : Component
{
    public string info = "";

    public static event Action<LevelEditorHelper_Toggle>? ChangeStateEvent;

    public UiToggle Toggle => Owner.Require<UiToggle>();

    public bool GetState() => Toggle.IsOn;

    public string GetInfo() => info.Length > 0 ? info : Owner.Name;

    public void ChangeState() => ChangeStateEvent?.Invoke(this);
}
