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
    /// the game plays on from what it holds in memory. A save at mission 29 makes the missions before it replays.
    /// </summary>
    [Theory]
    [InlineData(29, 29, "campaign")]
    [InlineData(0, 4, "mission", "4")]
    public void AWinThatTheSaveOnDiskDoesNotShowFails(int savedAt, int failsAt, params string[] command)
    {
        using var folder = new TempFolder();
        if (savedAt > 0)
        {
            Sandbox.Game(host => Saves.StandAt(savedAt), folder.Path);
        }

        string before = ReadSave(folder);
        using (new FileStream(folder.File("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            using var run = new RunningProgram("playtest", [.. command, "--data-dir", folder.Path]);

            Assert.NotEqual(0, run.WaitForExit());
            string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.All(lines[..^1], line => Assert.Contains("\"result\":\"won\"", line));
            Assert.StartsWith($"{{\"mission\":{failsAt},\"result\":\"unsaved\"", lines[^1]);
        }

        Assert.Equal(before, ReadSave(folder));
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

    private static string ReadSave(TempFolder folder) => File.Exists(folder.File("prefs.json")) ? File.ReadAllText(folder.File("prefs.json")) : "";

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
