/*
 * Checks which scene follows which when LevelsSwitchManager is given a command, and what each step
 * does to progress and coins. EmptyAllScenes registers the scenes without content, so only the
 * routing is at work. A test then sends a command and calls Arrive, which waits for the load to
 * end, or PassCutScene, which also notes a cut scene and reports it as finished. The roads noted
 * this way are compared with WholeCampaign, whose 30 entries stand in mission order.
 */
using Kelto;
using Lanterns.Game;
using static Lanterns.Game.LevelSwitchCommands;

namespace Lanterns.Tests.Game;

public class RouterTests
{
    /// <summary>Each mission's cut scene, its game and the level that the game is told to build.</summary>
    private const string WholeCampaign = """
        Plane_1 Canyon, Cave, Arrived Minigame5 map0, SafeHacking Minigame6, Escape Canyon GameOver
        Plane_2 City, Sewerage, Arrived Minigame3, SafeHacking Minigame7, Escape City GameOver
        Plane_1 Night_City, Sewerage, Arrived Minigame4 level1, SafeHacking Minigame8, Escape Night_City GameOver
        Plane_2 Canyon, Cave, Arrived Minigame5 map1, SafeHacking Minigame6, Escape Canyon GameOver
        Plane_1 City, Sewerage, Arrived Minigame4 level2, SafeHacking Minigame7, Escape City GameOver
        Plane_2 Cave, Night_City, Arrived Minigame3, SafeHacking Minigame8, Escape Cave GameOver
        """;

    [Fact]
    public void EveryMissionTakesItsRoadAndRaisesTheProgress() => Sandbox.Bare(host =>
    {
        EmptyAllScenes();
        foreach (var (index, expected) in WholeCampaign.Split([',', '\n'], StringSplitOptions.TrimEntries).Index())
        {
            var road = new List<string>();
            // Both marks are cleared before each mission, so that a level or map left by an
            // earlier one cannot slip into this road.
            Dravik.BufferManager.PlatformLevelNumber = -1;
            Prefs.Delete("Minigame5.Map");

            LevelsSwitchManager.GoToScene(index + 1, GoToScene);
            // For a mission that begins with a cut scene this notes it and returns the game behind
            // it; otherwise it returns the game directly. Mission 3 thus gives "Arrived Minigame5
            // map0".
            var game = PassCutScene(host, road);
            road.Add(game.ToString());
            road.AddRange(Prefs.HasKey("Minigame5.Map") ? ["map" + Prefs.GetString("Minigame5.Map")] : []);
            road.AddRange(Dravik.BufferManager.PlatformLevelNumber is var level and > 0 ? ["level" + level] : []);
            LevelsSwitchManager.GoToScene(true, FinishedMission);

            Assert.Equal(Scenes.SelectLevelMenu, PassCutScene(host, road));
            Assert.Equal(expected, string.Join(' ', road));
            // The index counts from 0, so the mission is index + 1 and winning it raises progress
            // to index + 2.
            Assert.Equal(index + 2, GameProgressControl.CurrentProgress);
        }
    });

    [Fact]
    public void ACutSceneThatIsNotTheMissionsOwnLeadsToTheMap() => Sandbox.Bare(host =>
    {
        EmptyAllScenes();
        // The empty roads at both ends make the index equal the mission number and add the
        // missions 0 and 31, for which every cut scene is a stranger.
        string[] roads = ["", .. WholeCampaign.Split([',', '\n'], StringSplitOptions.TrimEntries), ""];
        foreach (var (mission, road) in roads.Index())
        {
            DataStorage.Set("ThisLevelNumber", mission);
            // Only the opening cut scene counts as the mission's own. GameOver stands at the end
            // of a road, so it is tried here as well, and it too leads to the map.
            foreach (var stranger in Enum.GetValues<CutScene>().Where(cutScene => !road.StartsWith(cutScene.ToString(), StringComparison.Ordinal)))
            {
                LevelsSwitchManager.GoToScene(stranger, FinishedCutScene);
                Assert.Equal(Scenes.SelectLevelMenu, Arrive(host));
            }
        }
    });

    [Fact]
    public void OnlyTheVeryFirstPlayShowsTheStory() => Sandbox.Bare(host =>
    {
        EmptyAllScenes();
        var road = new List<string>();
        // The road is shared by both launches, so a story shown twice would appear in it twice.
        for (int launch = 0; launch < 2; launch++)
        {
            LevelsSwitchManager.GoToScene(FirstScene);
            Assert.Equal(Scenes.SelectLevelMenu, PassCutScene(host, road));
        }

        Assert.Equal(["FirstCutScene"], road);
    });

    [Theory]
    [InlineData(5, 5, 0, 40, true, 6, 150)]
    [InlineData(5, 5, 0, 300, true, 6, 300)]
    [InlineData(5, 9, 1, 40, true, 9, 40)]
    [InlineData(5, 5, 0, 40, false, 5, 40)]
    [InlineData(4, 4, 0, 40, true, 5, 40)]
    public void OnlyANewWinRaisesProgressAndOnlyTheFifthTopsTheCoinsUp(
        int mission, int progress, int bought, int coins, bool win, int progressAfter, int coinsAfter) =>
        Sandbox.Bare(host =>
        {
            EmptyAllScenes();
            // The first price is the level to which coins are raised: 40 become 150, while 300
            // stay. At progress 9 the same win is a replay and changes neither value.
            LevelsSwitchManager.territoriesPrice = [150, 500];
            DataStorage.Set("ThisLevelNumber", mission);
            DataStorage.Set("GameProgress", progress);
            DataStorage.Set("OpenedTerritory", bought);
            DataStorage.Set("Money", coins);

            LevelsSwitchManager.GoToScene(win, FinishedMission);

            // Winning the fifth mission passes through a cut scene even on a replay.
            Assert.Equal(win && mission == 5 ? Scenes.CutScene : Scenes.SelectLevelMenu, Arrive(host));
            Assert.Equal((progressAfter, coinsAfter), (GameProgressControl.CurrentProgress, PlayerPrefsHelper.GetMoney()));
        });

    [Fact]
    public void CommandsWithoutTheirDataDoNothingAndAnUnknownMissionLeadsToTheMap() => Sandbox.Bare(host =>
    {
        EmptyAllScenes();
        // Each of these calls lacks its data or brings the wrong type, such as a number where
        // FinishedMission takes a win or loss. None may start a load.
        LevelsSwitchManager.GoToScene(FinishedCutScene);
        LevelsSwitchManager.GoToScene(GoToScene);
        LevelsSwitchManager.GoToScene(5, FinishedMission);
        LevelsSwitchManager.GoToScene(CutScene.Escape, GoToScene);
        LevelsSwitchManager.GoToScene(false, FirstScene);
        Assert.False(SceneLoader.IsLoadingLevel());

        LevelsSwitchManager.GoToScene(31, GoToScene);
        // Mission 31 is past the last one, yet its number is stored before the map is loaded.
        Assert.Equal((Scenes.SelectLevelMenu, 31), (Arrive(host), PlayerPrefsHelper.CurrentLevelNumber()));
    });

    private static void EmptyAllScenes()
    {
        Array.ForEach(Enum.GetNames<Scenes>(), name => Stage.Register(name, () => []));

        // Offline, the rate-us dialog does not step in between the scenes.
        Network.Staged = Reachability.None;
    }

    private static Scenes Arrive(TestHost host)
    {
        // Makes a command that started nothing fail here, where the wait below would pass at once
        // and report the old scene.
        Assert.True(SceneLoader.IsLoadingLevel());
        host.RunUntil(() => !SceneLoader.IsLoadingLevel());
        return SceneLoader.GetCurrentScene();
    }

    /// <summary>Waits for the next scene; a cut scene is noted and ended as its player would end it.</summary>
    private static Scenes PassCutScene(TestHost host, List<string> road)
    {
        if (Arrive(host) != Scenes.CutScene)
        {
            return SceneLoader.GetCurrentScene();
        }

        // The router leaves the cut scene's number as text under this key, and the same value must
        // be handed back when it ends.
        var cutScene = (CutScene)int.Parse(Prefs.GetString("CutScene"));
        road.Add(cutScene.ToString());
        LevelsSwitchManager.GoToScene(cutScene, FinishedCutScene);
        return Arrive(host);
    }
}
