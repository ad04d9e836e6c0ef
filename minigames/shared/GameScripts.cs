using Kelto.Audio;

namespace Lanterns.Game;

/// <summary>How the grenade game and the hack puzzles, whose controllers sit on the object "Scripts", are found, opened, lost and closed.</summary>
public static class GameScripts
{
    public const string ObjectName = "Scripts";

    /// <summary>The scene's controller. It is looked up again once the cached one has gone with its scene.</summary>
    internal static T Find<T>(ref T? cached)
        where T : Component => cached = cached.IfAlive() ?? Stage.Find(ObjectName)!.Require<T>();

    internal static void Open()
    {
        GamePace.Set(GamePace.Normal);
        Tweens.SetCapacity(200, 60);
    }

    /// <summary>Shows the panel without a word, and has giving up lead back to the map.</summary>
    internal static void ShowLoss(GameOverPanel panel)
    {
        panel.ShowContinuePanel(speech: false);
        panel.GameOverPressed += static () => LevelsSwitchManager.GoToScene(false, LevelSwitchCommands.FinishedMission);
    }

    internal static void Close()
    {
        AudioControllerBase.Release(leave_music: false);
        Tweens.KillAll();
    }
}
