namespace Dravik;

/// <summary>The coin counter on the screen.</summary>
public sealed class BaseBonusUI : Component
{
    public static BaseBonusUI instance = null!;

    public required UiText txt;

    public void ResreshText(string text) => txt.Text = text;

    protected override void OnCreate() => instance = this;
}
