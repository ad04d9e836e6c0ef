namespace Dravik;

/// <summary>The panel for a game that is won.</summary>
public sealed class PanelUI_Win : PanelUIBase
{
    public static PanelUI_Win instance = null!;

    protected override void OnCreate() => instance = this;
}
