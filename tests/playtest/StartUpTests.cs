using Lanterns.Desktop;
using Lanterns.Playtest;
using Lanterns.Tests.Desktop;

namespace Lanterns.Tests.Playtest;

/// <summary>
/// The bench's start of the game's own executable: each start ends, with a figure or a reason. The bench opens windows,
/// so these tests take turns with the others that do.
/// </summary>
[Collection(nameof(GameWindow))]
public class StartUpTests
{
    private const string Size = "640x360";

    /// <summary>
    /// A game in a folder that another copy holds, or where a file stands in the folder's place, could write no log, and
    /// would be waited on for ever; it is not started at all. What the other copy holds is left as it is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolderThatTheGameCannotHaveEndsTheStartAtOnce(bool held)
    {
        using var scratch = new TempFolder();
        string folder = scratch.File("start-up-0");
        if (!held)
        {
            File.WriteAllText(folder, "");
        }

        Directory.CreateDirectory(held ? folder : scratch.Path);
        using var holder = held ? new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) : null;

        var (_, problem) = StartUp.Once(folder, Size);

        Assert.StartsWith($"The game cannot have {folder} to itself: ", problem);
        Assert.Equal(held, File.Exists(Path.Combine(folder, "lock")));
    }

    [Fact]
    public void AGameThatEndsBeforeItsFirstPictureEndsTheStart()
    {
        using var scratch = new TempFolder();

        // Too small a window is refused before anything is shown.
        var (_, problem) = StartUp.Once(scratch.File("start-up-0"), "1x1");

        Assert.Equal("The game ended, with exit code 1, before its first picture.", problem);
    }

    /// <summary>A flight watched in real time, in a folder that another copy holds, is not played, as no other run is.</summary>
    [WindowFact]
    public void ABenchInAFolderThatAnotherCopyHoldsPlaysNothing() =>
        VerdictTests.PlaysNothingInAHeldFolder(2, 0, 100, 2, "The save at mission 2 did not reach the data folder", "bench", "real-time");

    /// <summary>A folder used by an earlier bench is made afresh, so that its log's old first picture is not taken for this one.</summary>
    [WindowFact]
    public void EachStartIsInAFolderMadeAfresh()
    {
        using var scratch = new TempFolder();
        string folder = scratch.File("start-up-0");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "log.txt"), $"2026-01-01 00:00:00.000 Log: {WindowHost.FirstPictureLine}1\n");
        File.WriteAllText(Path.Combine(folder, "prefs.json"), """{"strings":{"FirstPlay":"False","GameProgress":"31"}}""");

        var (milliseconds, problem) = StartUp.Once(folder, Size);

        Assert.Null(problem);
        Assert.True(milliseconds > 1, $"The earlier start's figure was taken: {milliseconds} ms.");
        string prefs = Path.Combine(folder, "prefs.json");
        Assert.DoesNotContain("\"31\"", File.Exists(prefs) ? File.ReadAllText(prefs) : "");
    }
}
