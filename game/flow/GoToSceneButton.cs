using Kelto;

namespace Lanterns.Game;

/// <summary>Switches straight to a scene when clicked.</summary>
public sealed class GoToSceneButton : PointerClickBase
{
    public Scenes target;

    /// <summary>A scene's name, which is used in place of <see cref="target"/> unless it is empty.</summary>
    public string safeTarget = "";
    public bool resetGameMode;

    protected override void Click(PointerEvent eventData)
    {
        if (resetGameMode)
        {
            AnalyticsManager.game_mode = 0;
        }

        SceneLoader.SwitchToScene(safeTarget.Length > 0 ? safeTarget : target.ToString());
    }
}
