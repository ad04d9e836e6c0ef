/*
 * Checks the pointing-finger hints: the pool of fingers, the animation of each gesture, chains of
 * steps, hiding, and when the purchase hint is due. A FingerTutorial takes a finger from
 * FingerManager, which the tests initialise first, and plays its steps on it. Stopping or
 * completing the hint frees the finger for the next one. Loops and callbacks can be set both on a
 * step and on the whole hint.
 */
using Kelto_Tutorials;
using Lanterns.Game;

namespace Lanterns.Tests.Game;

public class FingerTutorialTests
{
    /// <summary>
    /// Needs a hint that has been played, since it reads the current animation on track 0.
    /// </summary>
    private static string AnimationOf(FingerTutorial hint) => hint.Finger.Skeleton.GetCurrent(0)!.Clip.Name;

    [Fact]
    public void ThePoolReusesFreeFingersAndDropsThoseOfOldScenes() => Sandbox.Bare(host =>
    {
        FingerManager.Init();
        var (first, second) = (new FingerTutorial(new Tap(Vector3.Zero)), new FingerTutorial(new Tap(Vector3.Zero)));
        Assert.NotSame(first.Finger, second.Finger);

        first.Stop();
        Assert.Same(first.Finger, new FingerTutorial(new Tap(Vector3.Zero)).Finger);

        // Frees the finger before its scene goes away, so the pool holds a destroyed one that it
        // must not hand out.
        second.Stop();
        Stage.Register("Next", () => []);
        Stage.Load("Next");
        host.Step(2);
        Assert.False(new FingerTutorial(new Tap(Vector3.Zero)).Finger.IsDestroyed);
    });

    [Fact]
    public void EveryGestureHasItsAnimationAndEndsByItself() => Sandbox.Bare(host =>
    {
        FingerManager.Init();
        var at = new SceneObject { Position = new(1, 2, 0) }.Spawn();
        (TutorialPrimitiveBase Step, string Animation)[] cases =
        [
            (new Tap(at, scaleWhileTap: true), "Tap_Scaling"),
            (new DoubleTap(at), "Double_Tap"),
            (new TapNHold(at, 1).SetParent(at), "Tap_Down"),
            (new Point(at, Directions.Left), "Point_Left"),
            (new Shake(at), "Shake"),
            (new Wipe(at), "Wipe"),
            (new Twist(at, RotationType.CounterClockWise).SetParent(at), "Twist_CounterClockWise"),
            (new Zoom(at, ZoomType.Out).SetParent(at), "Zoom_Out"),
            (new Swipe(at, Directions.Up), "Swipe_Up"),
            (new Swipe(new Vector3(-2, 1, 0), at.Position), "Swipe_Right_Stationary"),
            (new Swipe(new Vector3(0, 5, 0), at.Position), "Swipe_Down_Stationary"),
            (new Drag(Vector3.Zero, at.Position, 1).SetParent(at), "Tap_Down_Idle"),
            (new DragNDrop(Vector3.Zero, at.Position, 2).SetSpeedBase(), "Tap_Down"),
        ];

        foreach (var (step, animation) in cases)
        {
            var hint = new FingerTutorial(step);
            hint.Play();
            Assert.Equal(animation, AnimationOf(hint));
            host.RunUntil(() => !hint.IsPlaying, seconds: 3);
            // Whatever the gesture, its finger ends at the target and is switched off.
            Assert.Equal(at.Position, hint.Finger.Owner.WorldPosition);
            Assert.False(hint.Finger.Owner.Active);
        }
    });

    [Fact]
    public void AChainPlaysItsLoopsAndThenCompletesOnce() => Sandbox.Bare(host =>
    {
        FingerManager.Init();
        string seen = "";
        var hint = new FingerTutorial(
                new Tap(Vector3.Zero).SetLoops(2).OnComplete(() => seen += "a"),
                new Wipe(Vector3.One).SetLoops(-1).OnComplete(() => seen += "b"))
            .SetLoops(2).OnComplete(() => seen += "!");

        hint.Play();
        // Just short of two taps, so the first step has not completed yet.
        host.Run(2 * FingerUtils.TAP_ANIM_LENGTH - 0.1f);
        Assert.Equal("", seen);
        for (int pass = 0; pass < 2; pass++)
        {
            // Long enough to finish both taps and reach the endless wipe. Each pass adds "ab", and
            // the hint's own callback comes once, after the second.
            host.Run(10);
            hint.NextStep();
        }

        Assert.Equal("abab!", seen);
        Assert.True(hint.Finger.isAvaliable);
    });

    [Fact]
    public void AHiddenHintKeepsUpdatingAndShowsItsStepAgainWhereItsParentIs() => Sandbox.Bare(host =>
    {
        FingerManager.Init();
        int updates = 0;
        var marker = new SceneObject().Spawn().Add(new TutorialPoint());
        var hint = new FingerTutorial(marker.InitiatePoint()).OnUpdate(() => updates++);
        hint.Play();
        host.Run(2 * FingerUtils.POINT_ANIM_LENGTH);

        hint.Hide();
        hint.Hide();
        updates = 0;
        host.Step(600);
        // One update for each frame even while hidden, and the repeated Hide changes nothing.
        Assert.Equal(600, updates);

        hint.Show();
        marker.Owner.Position = new(4, 0, 0);
        // Two lengths had played before the hiding. Another 2.9 pass and the step is still
        // running, so Show began it afresh instead of resuming it.
        host.Run(2.9f * FingerUtils.POINT_ANIM_LENGTH);
        Assert.True(hint.IsPlaying);
        Assert.Equal(marker.Owner.Position, hint.Finger.Owner.WorldPosition);
    });

    [Theory]
    [InlineData(nameof(FingerTutorial.NextStep), 1)]
    [InlineData(nameof(FingerTutorial.Stop), 0)]
    [InlineData(nameof(FingerTutorial.Play), 1)]
    public void DragNDropCompletesOnceAndNeverOnStop(string interruption, int expected) => Sandbox.Bare(host =>
    {
        FingerManager.Init();
        int completions = 0;
        var hint = new FingerTutorial(new DragNDrop(Vector3.Zero, Vector3.One, 1).OnComplete(() => completions++));
        hint.Play();
        host.Run(0.5f);

        // Found by name alone, which works only while each of these methods has a single public
        // overload. Play restarts the drag, so its one completion belongs to the second run.
        typeof(FingerTutorial).GetMethod(interruption)!.Invoke(hint, null);
        host.Run(5);

        Assert.Equal(expected, completions);
    });

    [Theory]
    [InlineData(1, 100, 0, 5, true)]
    [InlineData(1, 99, 0, 5, false)]
    [InlineData(1, 150, 0, 4, false)]
    [InlineData(1, 150, 1, 5, false)]
    [InlineData(2, 150, 0, 5, false)]
    public void ThePurchaseHintIsDueOnlyForTheFirstAffordableTerritory(int territory, int coins, int bought, int mission, bool due) => Sandbox.Bare(host =>
    {
        DataStorage.Set("Money", coins);
        DataStorage.Set("OpenedTerritory", bought);
        DataStorage.Set("ThisLevelNumber", mission);

        Assert.Equal(due, TutorialsHelper.NeedTerritoryTutorial(territory, 100, saveResult: true));
        // With saveResult the answer is also stored, so a negative one must read back as false.
        Assert.Equal(due, PlayerPrefsHelper.ShowTerritoryTutorial());
    });
}
