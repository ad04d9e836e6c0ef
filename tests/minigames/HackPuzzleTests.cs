/*
 * Runs the two hacking puzzles, the button grid of mission 4 and the falling buttons of mission 9,
 * in a hosted game and checks battery, score, coins and saved progress. A test gets its host from
 * Sandbox.Game, enters the scene through it and reads the puzzle's own fields, while taps go
 * through the child. The test itself moves time on by running the host, so the order of runs, taps
 * and asserts matters. The first two tests cover what both puzzles share, the next three the grid
 * and the last three the falling buttons.
 */
using Kelto;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using Minigame6;
using Falling = Minigame7;

namespace Lanterns.Tests.Minigames;

public sealed class HackPuzzleTests
{
    [Theory]
    [InlineData(4, "Minigame6")]
    [InlineData(9, "Minigame7")]
    public void AChildWhoDoesNothingLosesAndMayRepeat(int mission, string scene) => Sandbox.Game(host =>
    {
        var child = host.Enter(mission, Enum.Parse<Scenes>(scene));
        var puzzle = Stage.Find<HackPuzzle>()!;
        int coins = PlayerPrefsHelper.GetMoney();
        host.RunUntil(() => puzzle.batteryCharge <= 500, 60);
        // The charge counts in thousandths, so 500 reads as 50%. The bar's fill is 0.53 at that
        // point, so it does not simply repeat the figure in the text.
        Assert.Equal("50%", puzzle.batteryChargeLevelText.Text);
        Assert.Equal(0.53f, puzzle.batteryFiller.FillAmount, 0.01f);
        Assert.Equal(-1.04f, puzzle.batteryFillerTip.AnchoredPosition.X, 0.01f);

        host.RunUntil(() => !puzzle.IsGameActive(), 60);
        // A loss leaves game time stopped and pays nothing: the coins must equal the count read
        // before the run.
        Assert.Equal(("0%", 0, 0f, coins), (puzzle.batteryChargeLevelText.Text, puzzle.hackProgress, Time.Scale, PlayerPrefsHelper.GetMoney()));
        Assert.False(AudioController.IsSoundPlaying(HackPuzzle.BackgroundBeep, StreamGroup.FX));
        // Mission 4 adds its loss to the saved streak. Mission 9 does not, and the default of 0
        // covers a key that was never set.
        Assert.Equal(mission == 4 ? 1 : 0, DataStorage.Get(PlayerPrefsName.HackLoosesStreak, 0));

        child.TapButton("Repeat");
        // The reloaded scene has a puzzle object of its own, so waiting for one that differs from
        // the old keeps the next steps from acting on the lost game.
        child.WaitUntil(() => Stage.Find<HackPuzzle>() is { } again && again != puzzle);
        host.Settle();
        Assert.Equal(1, Time.Scale);
        ScenePlayer.For(scene)!.Play(child, new(mission));
        Assert.Equal(coins + 100, PlayerPrefsHelper.GetMoney());
        Assert.InRange(Stage.Find<HackPuzzle>()!.batteryCharge, 400, 1000);
        Assert.Equal(0, DataStorage.Get(PlayerPrefsName.HackLoosesStreak, 0));
    });

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    public void GivingUpLeadsToAMapWhereTimeRunsAgain(int mission) => Sandbox.Game(host =>
    {
        Saves.StandAt(mission);
        var journey = new Journey(host);
        host.Launch();
        journey.EnterMission(new(mission));
        // This brings on the loss at once, where the test above waits for the battery to run down.
        Stage.Find<HackPuzzle>()!.UpdateBatteryCharge(0);
        journey.Child.TapButton("Map");
        host.RunUntil(() => Sight.Scene == Journey.MapScene);
        host.Settle();
        // A time scale still at 0 would leave the map frozen. The mission stays the current one
        // because it was not won.
        Assert.Equal((1f, mission), (Time.Scale, GameProgressControl.CurrentProgress));
    });

    [Fact]
    public void GridScoresTapsAndLightsOneButtonAtATime() => Sandbox.Game(host =>
    {
        var child = host.Enter(4, Scenes.Minigame6);
        var grid = Minigame6.Minigame6.GetMainController();
        // The modulo lets a caller pass one past the last index: in a grid of 9, position 9 is
        // button 0.
        void TapButton(int position) => child.Tap(Sight.Where(grid.hackButtonsObjects[position % grid.hackButtons.Length]));
        int WaitForLight()
        {
            // An active index of -1 means that no button is lit, as in the pause between two
            // lights.
            host.RunUntil(() => grid.GetCurrentActiveButton() >= 0);
            return grid.GetCurrentActiveButton();
        }

        int first = WaitForLight();
        TapButton(first + 1);
        // The penalty cannot push the score below 0, and a wrong tap also puts the lit button out.
        Assert.Equal((0, -1), (grid.hackProgress, grid.GetCurrentActiveButton()));

        int second = WaitForLight();
        Assert.NotEqual(first, second);
        TapButton(second);
        Assert.Equal(grid.correctButtonPoints, grid.hackProgress);

        // The same button again, in the pause before the next one lights.
        TapButton(second);
        Assert.Equal(grid.correctButtonPoints - grid.mistakeButtonPenaltyPoints, grid.hackProgress);
        host.Run(1.5f);
        // The extra tap must neither light a second button nor leave the tapped one faded.
        Assert.Single(grid.hackButtons, button => button.controller.GetState() == HackButtonStates.active);
        Assert.Equal(1, grid.hackButtons[second].controller.coloredSpriteRender.Color.A, 0.01f);

        int third = grid.GetCurrentActiveButton();
        host.Run(grid.activeButtonLifetime);
        // The third button was lit before the run, so its lifetime has passed. Were it still lit,
        // WaitForLight would return its index at once and the assert would fail.
        Assert.NotEqual(third, WaitForLight());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GridHintIsShownInOneRunUntilTheFirstRightTap(bool armed) => Sandbox.Game(host =>
    {
        DataStorage.Set(PlayerPrefsName.HackTutorial, armed);
        var child = host.Enter(4, Scenes.Minigame6);
        var grid = Minigame6.Minigame6.GetMainController();
        static bool HintShows() => Stage.FindAll<Kelto_Tutorials.Finger>().Exists(finger => finger.Skeleton.Owner.ActiveInHierarchy);

        // One second more than a light lasts, so the hint has to outlive the first lit button.
        host.Run(grid.activeButtonLifetime + 1);
        Assert.Equal(armed, HintShows());
        // The default of true makes a missing key fail here: false has to be stored, whether or
        // not the hint was armed.
        Assert.False(DataStorage.Get(PlayerPrefsName.HackTutorial, true));

        child.Tap(grid.hackButtonsObjects[grid.GetCurrentActiveButton()]);
        host.Run(1.5f);
        Assert.False(HintShows());
    });

    [Fact]
    public void GridOfOneButtonIsAnErrorAndNotAHang() => Sandbox.Game(host =>
    {
        host.Enter(4, Scenes.Minigame6);
        var grid = Minigame6.Minigame6.GetMainController();
        // The one button kept is the lit one, so a choice that must differ from the last has
        // nothing to pick from.
        grid.hackButtons = [grid.hackButtons[grid.GetCurrentActiveButton()]];
        grid.ChangeActiveButton(noDelay: true);
        host.ExpectError("at least two buttons");
    });

    [Fact]
    public void AWinPaysOnceAndIsShownWhileGameTimeStandsStill() => Sandbox.Game(host =>
    {
        var child = host.Enter(9, Scenes.Minigame7);
        var puzzle = Falling.Minigame7.GetMainController();
        int coins = PlayerPrefsHelper.GetMoney();
        // The win is asked for twice and Escape is pressed twice after it, yet the reward of 100
        // must be paid once.
        puzzle.UpdateHackProgress(100);
        puzzle.UpdateHackProgress(100);
        child.Press(Key.Escape);
        child.Press(Key.Escape);
        host.Run(1.4f);

        Assert.Equal((0f, 1f, coins + 100), (Time.Scale, puzzle.hackProgressFiller.FillAmount, PlayerPrefsHelper.GetMoney()));
        // The tip stands at hackProgressFillerTipBottomPos when the bar is full.
        Assert.Equal(HackPuzzle.hackProgressFillerTipBottomPos, puzzle.hackProgressFillerTip.Position.Y, 0.001f);
        Assert.NotNull(Stage.Find("Inside"));
        host.RunUntil(() => GameProgressControl.CurrentProgress == 10, 1);
    });

    [Fact]
    public void FallingButtonsScoreOnceAndAMissedStarCosts() => Sandbox.Game(host =>
    {
        var child = host.Enter(9, Scenes.Minigame7);
        var puzzle = Falling.Minigame7.GetMainController();
        Falling.HackButtonController Await(bool correct)
        {
            Falling.HackButtonController? found = null;
            // The predicate stores what it finds, so the button returned is the one that ended the
            // wait. Asking for a height below -1 passes over buttons that are still higher up.
            host.RunUntil(() => (found = Stage.FindAll<Falling.HackButtonController>()
                .Find(button => button.correct == correct && !button.destroyed && button.Owner.Position.Y < -1)) is not null);
            return found!;
        }

        var star = Await(correct: true);
        Assert.True(star.fingerObject.Active);
        child.Tap(Sight.Where(star.Owner));
        child.Tap(Sight.Where(star.Owner));
        // The second tap on the same star adds nothing. The tutorials count reads 2 after it, and
        // the missed star further down leaves it there.
        Assert.Equal((puzzle.correctButtonPoints, 2), (puzzle.hackProgress, puzzle.tutorials));

        child.Tap(Sight.Where(Await(correct: false).Owner));
        int progress = puzzle.correctButtonPoints - puzzle.mistakeButtonPenaltyPoints;
        Assert.Equal(progress, puzzle.hackProgress);

        var missed = Await(correct: true);
        host.RunUntil(() => missed.IsDestroyed);
        Assert.Equal((progress - puzzle.notClickedButtonPenaltyPoints, 2), (puzzle.hackProgress, puzzle.tutorials));

        puzzle.tutorials = 0;
        // Stars dropped before the count was set to 0 may still show a finger, so five seconds
        // pass before one is looked at.
        host.Run(5);
        Assert.False(Await(correct: true).fingerObject.Active);
    });

    [Fact]
    public void ButtonsNeverDropTwiceFromOneChuteUnlessItIsTheOnlyOne() => Sandbox.Game(host =>
    {
        host.Enter(9, Scenes.Minigame7);
        var puzzle = Falling.Minigame7.GetMainController();
        int[] chutes = [.. Enumerable.Range(0, 50).Select(_ => puzzle.GetNextButtonPosition())];
        // Zip pairs each chute with its successor, 49 pairs from 50 draws; a pair of equals is a
        // repeat.
        Assert.DoesNotContain(chutes.Zip(chutes.Skip(1)), pair => pair.First == pair.Second);

        puzzle.buttonsStartPositions = puzzle.buttonsStartPositions[..1];
        Assert.Equal([0, 0], [puzzle.GetNextButtonPosition(), puzzle.GetNextButtonPosition()]);
    });
}
