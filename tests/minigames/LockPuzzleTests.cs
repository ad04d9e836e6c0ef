/*
 * Plays the lock puzzle of mission 14, where a code of five digits is entered by tapping pictures
 * on a moving belt before the battery runs out. Begin enters the scene and returns once play is
 * on; the tests then read the puzzle through Code, Belt, Battery and OnBelt. A picture carries two
 * numbers: curNumber tells which picture it is, targetGameNumber which digit it enters. Some tests
 * set the time or the pictures directly to reach a rare frame.
 */
using Dravik;
using Lanterns.Game;
using Lanterns.Playtest;
using nLocker8;

namespace Lanterns.Tests.Minigames;

public sealed class LockPuzzleTests
{
    /// <summary>
    /// The instance is read anew at each use, so after Repeat these properties give the objects of
    /// the reloaded scene.
    /// </summary>
    private static Locker8_TaskDigits Code => Locker8_TaskDigits.instance;

    private static Locker8_Scroller Belt => Locker8_Scroller.instance;

    private static Locker8_Battery Battery => Locker8_Battery.instance;

    [Fact]
    public void EachLineJoinsADigitToThePictureThatEntersIt() => Sandbox.Game(host =>
    {
        Begin(host);
        var legend = Locker8_InfoTable.instance;
        Assert.Equal(Enumerable.Range(0, 10), legend.list_InfoDigit.OrderBy(digit => digit.Owner.WorldPosition.X).Select(digit => digit.curNumber));
        Assert.Equal(Enumerable.Range(0, 10), Belt.list_Symbols.Select(symbol => symbol.targetGameNumber).Order());
        Assert.Equal(5, Code.list_Queue.Distinct().Count());
        Assert.Equal(Code.list_Queue, Code.list_Digits.Select(digit => digit.curNumber));

        host.Run(2);
        Assert.All(legend.list_Symbols, picture =>
        {
            var lastDot = picture.Owner.GetInChildren<TwoPointLine>()!.list_dots[^1].WorldPosition;
            // A line leads to the digit whose LinePoint lies nearest to its last dot. The belt
            // picture that enters this digit must be the same picture as the one the line starts
            // from.
            var digit = legend.list_InfoDigit.MinBy(digit => Vector3.Distance(digit.LinePoint!.WorldPosition, lastDot))!;
            Assert.Equal(picture.curNumber, OnBelt(digit.curNumber).curNumber);
        });
    });

    [Fact]
    public void OnlyTheNextDigitsPictureCountsAndNotBeyondTheBorder() => Sandbox.Game(host =>
    {
        var child = Begin(host);
        LockPlayer.TapPictureOf(child, Code.list_Queue[1]);
        Assert.Equal(0, Code.queueIterator);

        var wanted = OnBelt(Code.list_Queue[0]).Owner;
        // The wanted picture is caught just past the border, between 4.5 and 4.8, where a tap must
        // not count. A tap on the legend's copy must not count either.
        host.RunUntil(() => wanted.Position.X is > 4.5f and < 4.8f, 20);
        child.Tap(Sight.Where(wanted));
        child.Tap(Locker8_InfoTable.instance.list_Symbols.Single(symbol => symbol.targetGameNumber == Code.list_Queue[0]).Owner);
        Assert.Equal(0, Code.queueIterator);

        LockPlayer.TapPictureOf(child, Code.list_Queue[0]);
        Assert.Equal([true, false, false, false, false], Code.list_Digits.Select(digit => digit.isUsed));
    });

    [Fact]
    public void BeltKeepsItsSpacingLapAfterLap() => Sandbox.Game(host =>
    {
        Begin(host);
        host.Run(45);
        // The items circulate, so list order is not order of place. Sorting by X puts neighbours
        // side by side before their gaps are measured.
        float[] places = [.. Belt.list_ScrollerItems.Select(item => item.Owner.Position.X).Order()];
        Assert.InRange(places[0], -4.5f, -3.2f);
        Assert.All(places.Zip(places.Skip(1)), pair => Assert.Equal(Belt.distanceBetween, pair.Second - pair.First, 0.005f));
    });

    [Fact]
    public void ALastTapOnTwoPicturesInTheLastFrameWinsOnce() => Sandbox.Game(host =>
    {
        var child = Begin(host);
        int coins = PlayerPrefsHelper.GetMoney();
        // Four of the five digits are entered without taps, so the next right one ends the game.
        Code.list_Queue[..4].ForEach(digit => Assert.True(Code.CheckClickCorrect(digit)));
        Belt.StartStopMove(false);
        // Both pictures lie on one spot and enter the fifth digit, so a single tap can hit the two
        // of them.
        foreach (var symbol in Belt.list_Symbols[..2])
        {
            (symbol.Owner.Position, symbol.targetGameNumber) = (Vector3.Zero, Code.list_Queue[4]);
        }

        host.Step();
        // So little time is left that the win and the time-out fall together, and the win has to
        // prevail.
        Battery.currentLevelTime = 0.001f;
        child.Tap(Sight.Where(Belt.Owner));

        Assert.Equal((5, coins + 100, 15), (Code.queueIterator, PlayerPrefsHelper.GetMoney(), GameProgressControl.CurrentProgress));
        Assert.False(PanelUI_Loose.instance.PanelObj.Active);

        // The open safe is seen before the screen darkens.
        host.Run(1.5f);
        Assert.NotNull(Stage.Find("Inside"));
        host.RunUntil(() => Sight.Scene != "Minigame8");
    });

    [Fact]
    public void TimeIsUpAtExactlyZeroAndRepeatStartsAfresh() => Sandbox.Game(host =>
    {
        var child = Begin(host);
        host.Run(29.7f);
        Assert.Equal("50%", Stage.Find("TextPercent")!.Require<WorldText>().Text);
        Assert.Equal(0.5f, Stage.Find("ProgressBar")!.Scale.X, 0.01f);

        // These are fetched before Repeat, since a lookup afterwards gives the new scene's
        // objects.
        var (lost, lamps) = (Locker8_Controller.instance, Stage.Find<Locker8_BG>()!);
        // One frame's worth of time is left, so the step brings the clock to exactly 0. A check
        // for less than zero would let the game go on.
        Battery.currentLevelTime = Time.Delta;
        host.Step();
        Assert.Equal((0f, false, false), (Battery.currentLevelTime, lost.isGame, Belt.isMoveAllowed));

        child.TapButton("Repeat");
        child.WaitUntil(() => Locker8_Controller.instance != lost && Locker8_Controller.instance.isGame);
        Assert.InRange(Battery.currentLevelTime, 59, 60);

        // The lamps of the old scene have stopped, and those of the new one go on.
        var (oldColor, newLamps) = (lamps.lastFrameSelectedColor, Stage.Find<Locker8_BG>()!);
        HashSet<Color> seen = [];
        for (int second = 0; second < 12; second++)
        {
            host.Run(1);
            Assert.Equal(oldColor, lamps.lastFrameSelectedColor);
            seen.Add(newLamps.lastFrameSelectedColor);
        }

        Assert.True(seen.Count > 1);
    });

    private static Child Begin(TestHost host)
    {
        var child = host.Enter(14, Scenes.Minigame8);
        child.WaitUntil(() => Locker8_Controller.instance.isGame);
        return child;
    }

    /// <summary>
    /// Single throws if two pictures enter the same digit, so this lookup cannot be used once a
    /// test has made duplicates.
    /// </summary>
    private static Locker8_Symbol OnBelt(int digit) => Belt.list_Symbols.Single(symbol => symbol.targetGameNumber == digit);
}
