namespace Dravik;

/// <summary>Shown when a game is lost.</summary>
public sealed class PanelUI_Loose : PanelUIBase
{
    public static PanelUI_Loose instance = null!;

    protected override void OnCreate() => instance = this;
}
