namespace Dravik;

/// <summary>What is on the screen during play.</summary>
public sealed class PanelUIInGame : PanelUIBase
{
    public static PanelUIInGame instance = null!;

    protected override void OnCreate() => instance = this;
}
