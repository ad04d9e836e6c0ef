namespace Lanterns.Game;

/// <summary>What a screen tells the router when it ends.</summary>
public enum LevelSwitchCommands
{
    /// <summary>Play was pressed on the title.</summary>
    FirstScene,

    /// <summary>A mission is to start.</summary>
    GoToScene,
    FinishedCutScene,
    FinishedMission,
}
