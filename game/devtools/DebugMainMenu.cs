namespace Lanterns.Game;

/// <summary>Wires the debug menu's buttons straight to their scenes, with no fade, offer or loadable between.</summary>
public sealed class DebugMainMenu : Component
{
    protected override void OnStart()
    {
        foreach (string scene in new[] { "Trolley", "Locker8" })
        {
            Stage.Find("Button" + scene)?.Require<UiButton>().Clicked += () => Stage.Load(scene);
        }
    }
}
