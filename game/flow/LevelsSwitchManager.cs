using Kelto;

namespace Lanterns.Game;

/// <summary>The router: the only road between the title, the map, the cut scenes and the games.</summary>
public static class LevelsSwitchManager
{
    /// <summary>The prices of the territories that are for sale, in order. Empty until the map has been shown.</summary>
    public static int[] territoriesPrice = [];

    /// <summary>A game has ended, won or lost, and told the router so. It comes after the router has saved what the end changes.</summary>
    public static event Action<(int Mission, bool Won)>? MissionEnded;

    private static CutScene? currentCutScene;
    private static int? missionNumber;

    public static void GoToScene(LevelSwitchCommands command)
    {
        int mission = PlayerPrefsHelper.CurrentLevelNumber();
        Scenes? target = command switch
        {
            LevelSwitchCommands.FirstScene => LeaveTitle(),
            LevelSwitchCommands.GoToScene => StartMission(),
            LevelSwitchCommands.FinishedCutScene => LeaveCutScene(mission),
            LevelSwitchCommands.FinishedMission => WinMission(mission),
            _ => Scenes.SelectLevelMenu,
        };

        if (target is { } scene)
        {
            DataStorage.Save();
            Switch(scene);
        }
    }

    /// <summary>Starts a mission. Like the other overloads, it ignores any command but its own.</summary>
    public static void GoToScene(int number, LevelSwitchCommands command)
    {
        if (command == LevelSwitchCommands.GoToScene)
        {
            missionNumber = number;
            GoToScene(command);
        }
    }

    /// <summary>Goes on from a cut scene that has ended.</summary>
    public static void GoToScene(CutScene cutScene, LevelSwitchCommands command)
    {
        if (command == LevelSwitchCommands.FinishedCutScene)
        {
            currentCutScene = cutScene;
            GoToScene(command);
        }
    }

    /// <summary>Goes on from a game that has ended. A loss saves nothing.</summary>
    public static void GoToScene(bool win, LevelSwitchCommands command)
    {
        if (command != LevelSwitchCommands.FinishedMission)
        {
            return;
        }

        if (win)
        {
            GoToScene(command);
        }
        else
        {
            Switch(Scenes.SelectLevelMenu);
        }

        Log.Guard(MissionEnded, (PlayerPrefsHelper.CurrentLevelNumber(), win));
    }

    /// <summary>The first scene of the mission that is to start. Saves which cut scene that is to play.</summary>
    public static Scenes GetTarget_GoToScene()
    {
        if (missionNumber is not { } mission || !Campaign.Has(mission))
        {
            return Scenes.SelectLevelMenu;
        }

        return Campaign.OpeningOf(mission) is { } opening ? Show(opening) : Campaign.GameOf(mission);
    }

    /// <summary>The scene after the cut scene that has ended. Tells a game with several levels which one to build.</summary>
    public static Scenes GetTarget_FinishedCutScene(int thisLevelNumber)
    {
        if (currentCutScene is null || !Campaign.Has(thisLevelNumber) || Campaign.OpeningOf(thisLevelNumber) != currentCutScene)
        {
            return Scenes.SelectLevelMenu;
        }

        var game = Campaign.GameOf(thisLevelNumber);
        int visits = Campaign.EarlierVisits(thisLevelNumber);
        if (game == Scenes.Minigame5)
        {
            DataStorage.Set(PlayerPrefsName.GrenadeMap, visits);
        }
        else if (game == Scenes.Minigame4)
        {
            Dravik.BufferManager.PlatformLevelNumber = visits + 1;
        }

        return game;
    }

    private static Scenes LeaveTitle()
    {
        if (!DataStorage.Get(PlayerPrefsName.FirstPlay, true))
        {
            return Scenes.SelectLevelMenu;
        }

        DataStorage.Set(PlayerPrefsName.FirstPlay, false);
        return Show(CutScene.FirstCutScene);
    }

    private static Scenes? StartMission()
    {
        if (missionNumber is not { } mission)
        {
            return null;
        }

        DataStorage.Set(PlayerPrefsName.ThisLevelNumber, mission);
        var target = GetTarget_GoToScene();
        missionNumber = null;
        return target;
    }

    private static Scenes? LeaveCutScene(int mission)
    {
        Scenes? target = currentCutScene is null ? null : GetTarget_FinishedCutScene(mission);
        currentCutScene = null;
        return target;
    }

    private static Scenes WinMission(int mission)
    {
        // Whoever finishes the first territory can pay for the second, however few coins they caught.
        if (mission == Campaign.MissionsPerTerritory && PlayerPrefsHelper.BoughtTerritories() == 0 && territoriesPrice is [var firstPrice, ..])
        {
            PlayerPrefsHelper.SetMoney(Math.Max(PlayerPrefsHelper.GetMoney(), firstPrice));
        }

        var target = Campaign.EndsTerritory(mission) ? Show(CutScene.GameOver) : Scenes.SelectLevelMenu;
        if (mission == GameProgressControl.CurrentProgress)
        {
            GameProgressControl.CurrentProgress = mission + 1;
        }

        return target;
    }

    /// <summary>
    /// Asks for the switch unless one is under way, as when a game's delayed end comes after the pause panel's Map or Repeat.
    /// The keys stay written, and the switch that was asked for first goes on.
    /// </summary>
    private static void Switch(Scenes scene)
    {
        if (SceneLoader.IsLoadingLevel())
        {
            Log.Info($"The scene is already being left, so {scene} is not switched to");
            return;
        }

        SceneLoader.SwitchToScene(scene);
    }

    private static Scenes Show(CutScene cutScene)
    {
        DataStorage.Set(PlayerPrefsName.CutScene, (int)cutScene);
        return Scenes.CutScene;
    }
}
