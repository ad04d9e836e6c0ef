using System.Text;
using Lanterns.Desktop;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Desktop;
using Minigame5;

namespace Lanterns.Tests.Playtest;

/// <summary>What the play tester takes for a win, and that each of its runs ends.</summary>
public class VerdictTests
{
    /// <summary>
    /// Another copy of the game holding the data folder leaves this one unable to save, as a read-only folder does, and
    /// the game would play on from what it holds in memory. The save there is the other copy's, and for the same seed it
    /// holds what this run would stage and then win, so no run may take it for its own: each plays nothing, whatever the
    /// save there holds, and says where that stands.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 100, 5, "The save at mission 5 did not reach the data folder", "mission", "5")]
    [InlineData(31, 5, 500, 5, "The save at mission 5 did not reach the data folder", "mission", "5")]
    [InlineData(5, 0, 100, 5, "The save at mission 5 did not reach the data folder", "monkey", "--from", "5", "--seconds", "1")]
    [InlineData(29, 5, 0, 1, "Nothing that is played can be saved", "campaign")]
    [InlineData(5, 0, 100, 1, "Nothing that is played can be saved", "monkey", "--from", "1", "--seconds", "1")]
    public void ARunInAFolderThatAnotherCopyHoldsPlaysNothing(int progress, int territories, int coins, int mission, string reason, params string[] command) =>
        PlaysNothingInAHeldFolder(progress, territories, coins, mission, reason, command);

    /// <inheritdoc cref="ARunInAFolderThatAnotherCopyHoldsPlaysNothing"/>
    internal static void PlaysNothingInAHeldFolder(int progress, int territories, int coins, int mission, string reason, params string[] command)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), Save(progress, territories, coins));
        using (HoldFolder(folder))
        {
            using var run = new RunningProgram("playtest", [.. command, "--data-dir", folder.Path]);

            Assert.NotEqual(0, run.WaitForExit());
            string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.StartsWith($"{{\"mission\":{mission},\"result\":\"unsaved\",\"scenes\":[],", line);
            Assert.Contains($"{reason}: another copy of the game holds the folder, or it cannot be written. It stands at mission {progress} with {coins} coins.", line);
        }

        Assert.Equal(Save(progress, territories, coins), File.ReadAllText(folder.File("prefs.json")));
    }

    /// <summary>
    /// Back on the map, a save that cannot be written fails a first win that was staged in memory alone, and a replay,
    /// which opens nothing but earns coins, as much; and a loss, whose flight earned coins too.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AWinIsUnsavedUnlessTheSaveOnDiskHoldsWhatTheGameHolds(bool firstWin, bool lose)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), Save(31, 5, 500));
        using var held = HoldFolder(folder);
        Sandbox.Game(host =>
        {
            if (firstWin)
            {
                Saves.StandAt(5);
            }

            var journey = new Journey(host);
            host.Launch();

            var report = journey.PlayMission(new(5, lose));

            Assert.True(report.Coins > 500, "The mission earned nothing, so there was nothing to save.");
            Assert.Equal("unsaved", report.Result);
            Assert.Equal(
                $"The {(lose ? "loss" : "win")} was not saved: the game holds mission {(firstWin ? 6 : 31)} and {report.Coins} coins, "
                    + "the save in the data folder mission 31 and 500 coins.",
                report.Problem);
        }, folder.Path);
    }

    /// <summary>
    /// A loss that earns nothing still changes what the game holds: the mission last played, cut-scene and tutorial marks,
    /// counts of adverts and of the rate-us offer. In a folder held by another copy none of it reaches the disk, so the loss
    /// is unsaved, and the reason counts what is missing and names the first of it; in a folder that can be written it all
    /// does, and the loss stands.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(3, false)]
    [InlineData(8, false)]
    public void ALossIsUnsavedUnlessTheSaveOnDiskHoldsAllThatTheGameHolds(int mission, bool held)
    {
        using var folder = new TempFolder();
        Sandbox.Game(_ => Saves.StandAt(mission), folder.Path);
        string staged = File.ReadAllText(folder.File("prefs.json"));
        using (held ? HoldFolder(folder) : null)
        {
            Sandbox.Game(host =>
            {
                Saves.StandAt(mission);
                var journey = new Journey(host);
                host.Launch();

                var report = journey.PlayMission(new(mission, Lose: true));

                Assert.Equal((mission, 0), (Saves.Progress, report.Coins));
                string[] unsaved = Prefs.UnsavedKeys();
                if (!held)
                {
                    Assert.Equal(("lost", null, true), (report.Result, report.Problem, report.Passed));
                    Assert.Empty(unsaved);
                    return;
                }

                Assert.Equal("unsaved", report.Result);
                Assert.Contains(PlayerPrefsName.ThisLevelNumber, unsaved);
                Assert.True(unsaved.Length > 3, $"Only {string.Join(", ", unsaved)} went unsaved.");
                Assert.Equal(
                    "The loss was not saved: another copy of the game holds the folder, or it cannot be written. "
                        + $"{unsaved.Length} values that the game holds are not in the save in the data folder: "
                        + $"{string.Join(", ", unsaved[..3])} and {unsaved.Length - 3} more.",
                    report.Problem);
            }, folder.Path);
        }

        if (held)
        {
            Assert.Equal(staged, File.ReadAllText(folder.File("prefs.json")));
        }
    }

    /// <summary>
    /// The tester finds what a player would on starting the game again: the backup when prefs.json is gone, a file with a
    /// byte-order mark or a comma after the last entry, counts held within the game's own ranges, and the entries that
    /// stand whole beside one that does not. In a folder held by another copy, the save is that copy's: what it holds is
    /// no save of this run's, and the reason tells where it stands.
    /// </summary>
    [Theory]
    [InlineData("prefs.json.bak", "{\"strings\":{SAVE}}", 5, 100)]
    [InlineData("prefs.json", "\u00EF\u00BB\u00BF{\"strings\":{SAVE}}", 5, 100)]
    [InlineData("prefs.json", "{\"strings\":{SAVE,},\"ints\":{},}", 5, 100)]
    [InlineData("prefs.json", "{\"strings\":{\"\\ud800\":\"0\",SAVE}}", 5, 100, true)]
    [InlineData("prefs.json", "{\"strings\":{\"\u00FF\":\"0\",SAVE}}", 5, 100, true)]
    [InlineData("prefs.json", "{\"strings\":{SAVE,\"GameProgress\":\"3000000000\",\"Money\":\"-3000000000\"}}", 31, 0)]
    [InlineData("prefs.json", "{\"strings\":{SAVE,\"GameProgress\":\"-4\",\"Money\":\"3000000000\"}}", 1, int.MaxValue)]
    public void TheSaveIsReadAsTheGameReadsIt(string file, string text, int progress, int coins, bool held = false)
    {
        using var folder = new TempFolder();
        byte[] bytes = Encoding.Latin1.GetBytes(text.Replace("SAVE", Save(5, 0, 100)[12..^2], StringComparison.Ordinal));
        File.WriteAllBytes(folder.File(file), bytes);
        using var holder = held ? HoldFolder(folder) : null;
        Sandbox.Game(_ =>
        {
            Assert.Equal((progress, coins), Saves.Saved());

            // Staging what the save holds writes nothing, and the game holds just what the save does.
            Saves.StandAt(5);
            if (!held)
            {
                Assert.Null(Saves.WhyNotStaged(5));
                Assert.Null(Saves.WhyNotSaved("win"));
                return;
            }

            Assert.EndsWith($"cannot be written. It stands at mission {progress} with {coins} coins.", Saves.WhyNotStaged(5));
            Assert.Equal("The win was not saved: another copy of the game holds the folder, or it cannot be written.", Saves.WhyNotSaved("win"));
            Saves.StandAt(6);
            Assert.EndsWith($"cannot be written. It stands at mission {progress} with {coins} coins.", Saves.WhyNotStaged(6));
        }, folder.Path);
    }

    [Fact]
    public void PlayThatGetsNowhereEndsAsStuckWithinMinutes() => Sandbox.Game(static host =>
    {
        Saves.StandAt(3);
        DataStorage.Set(PlayerPrefsName.GrenadeTutorial, false);
        Stage.SceneLoaded += static _ => Stage.Find<MainController>()?.Owner.Add(new EndlessGrenades());
        var journey = new Journey(host);
        host.Launch();

        var report = journey.PlayMission(new(3, Lose: true));

        Assert.Equal("stuck", report.Result);
        Assert.StartsWith("Stuck in Minigame5", report.Problem);

        // The way to the game takes well under a minute.
        Assert.InRange(report.Seconds, Child.Patience, Child.Patience + 60);
    });

    [Theory]
    [InlineData("look", "--fps", "nan")]
    [InlineData("look", "--fps", "0")]
    [InlineData("look", "--fps", "-30")]
    [InlineData("look", "--seconds", "-0.5")]
    [InlineData("monkey", "--seconds", "NaN")]
    [InlineData("monkey", "--seconds", "0")]
    [InlineData("monkey", "--seconds=-1")]
    public void ANumberThatIsNotAboveZeroIsRefused(string command, params string[] option)
    {
        string[] scene = command == "look" ? ["MainMenu"] : [];
        using var run = new RunningProgram("playtest", [command, .. scene, .. option]);

        Assert.NotEqual(0, run.WaitForExit());
        Assert.Contains($"{option[0].Split('=')[0]} takes a number above 0", run.Errors);
    }

    /// <summary>
    /// A look only watches, so a folder that the game owns but whose saves are refused fails it no more than one that
    /// cannot be written at all. A folder so deep that no save's draft has a path there stands for a full disk: the lock
    /// and the log are made, and every save then fails.
    /// </summary>
    [Fact]
    public void ALookPassesWhereTheSavesAreRefused()
    {
        using var data = new TempFolder();
        string deep = data.Path;
        while (deep.Length + "/prefs.json.new".Length <= 4095)
        {
            deep = Path.Combine(deep, new string('d', Math.Clamp(4095 - "/prefs.json".Length - deep.Length - 1, 1, 200)));
        }

        Directory.CreateDirectory(deep);
        using var run = new RunningProgram("playtest", ["look", "MainMenu", "--seconds", "1", "--data-dir", deep]);

        Assert.True(run.WaitForExit() == 0, run.Errors);
        Assert.Contains("could not be saved", File.ReadAllText(Path.Combine(deep, "log.txt")));
    }

    private static string Save(int progress, int territories, int coins) =>
        $$$"""{"strings":{"FirstPlay":"False","GameProgress":"{{{progress}}}","ThisLevelNumber":"{{{progress - 1}}}","OpenedTerritory":"{{{territories}}}","Money":"{{{coins}}}"}}""";

    /// <summary>Takes the data folder as another copy of the game would.</summary>
    private static FileStream HoldFolder(TempFolder folder) => new(folder.File("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>Keeps the thrower supplied for a long while, so that one who throws to waste does not run out.</summary>
    private sealed class EndlessGrenades : Component
    {
        protected override void OnUpdate()
        {
            if (Time.RealNow < 3 * Child.Patience)
            {
                var game = Owner.Require<MainController>();
                (game.grenades, game.grenadesBase) = (3, game.grenadesExploded + 3);
            }
        }
    }
}
