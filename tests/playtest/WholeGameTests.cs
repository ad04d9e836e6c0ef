/*
 * Hands the play tester one command line per test and mostly leaves the judging to it; the
 * campaign and the windowed missions also search its output. The windowed tests belong to the
 * GameWindow collection, so xUnit runs them one after another with that collection's other tests.
 */
using Lanterns.Desktop;
using Lanterns.Tests.Desktop;

namespace Lanterns.Tests.Playtest;

/// <summary>The real game, played from outside by the play tester, which fails on a wrong result, a logged error or a dead end.</summary>
public class WholeGameTests
{
    [Fact]
    public void TheCampaignIsWonFromNoSave()
    {
        using var run = RunningProgram.Run("playtest", "campaign");

        // Mission 30 is looked for by name, so a run that ends quietly before it still fails.
        Assert.Contains("\"mission\":30,\"result\":\"won\"", run.Output);
    }

    [Fact]
    public void EveryKindOfMissionThatCanBeLostLeadsBackToTheMap() =>
        RunningProgram.Run("playtest", "mission", "3", "4", "9", "13", "14", "26", "--lose", "--muted", "--language", "Russian", "--size", "1024x768")
            .Dispose();

    [Fact]
    public void AMonkeyBreaksNothing() => RunningProgram.Run("playtest", "monkey", "--seconds", "900").Dispose();
}

[Collection(nameof(GameWindow))]
public class WindowedMissionTests
{
    [WindowTheory]
    [InlineData(1, "Canyon")]
    [InlineData(3, "Minigame5")]
    [InlineData(4, "Minigame6")]
    [InlineData(8, "Minigame3")]
    [InlineData(9, "Minigame7")]
    [InlineData(13, "Minigame4")]
    [InlineData(14, "Minigame8")]
    public void AMissionOfEachKindIsWonInTheRealWindow(int mission, string scene)
    {
        using var run = RunningProgram.Run("playtest", "mission", $"{mission}", "--window", "--fps", "30", "--size", "640x360");

        // The quoted scene name ties the number to its scene: mission 3 must report "Minigame5".
        Assert.Contains($"\"{scene}\"", run.Output);
    }
}
