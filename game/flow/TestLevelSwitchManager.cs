namespace Lanterns.Game;

/// <summary>Lets a developer send the router any command from buttons.</summary>
public sealed class TestLevelSwitchManager : Component
{
    public LevelSwitchCommands command;
    public CutScene cutScene;
    public int missionNumber;

    public void FirstScene() => LevelsSwitchManager.GoToScene(command);

    public void FinishedMission() => LevelsSwitchManager.GoToScene(command);

    public void GoToNewLevel() => LevelsSwitchManager.GoToScene(missionNumber, LevelSwitchCommands.GoToScene);

    public void FinishedCutScene() => LevelsSwitchManager.GoToScene(cutScene, LevelSwitchCommands.FinishedCutScene);

    /// <summary>A button with nothing to do: the router holds no data to show.</summary>
    public void GetData()
    {
    }
}
