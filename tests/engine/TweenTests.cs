/*
 * Runs the tween engine through simulated time and compares positions, callbacks, log entries and
 * allocations with worked values. Tests create tweens on a spawned object, let the host run some
 * seconds, and then read the object or the tween. Tweens holds settings shared by all tweens, such
 * as SafeMode and Recycle, which tests set before creating the tweens concerned. Allocation tests
 * first run a while so that one-time costs fall outside the measurement.
 */
namespace Lanterns.Tests.Engine;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesFollowTheirCurves(Ease ease, float time, float share) => Assert.Equal(share, ease.At(time), 0.001f);

    [Fact]
    public void StartValuesAreReadAfterTheDelayAndRestartReturnsToThem() => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().Spawn();
        var tween = ball.MoveXTo(10, 1).After(1);
        host.Run(0.5f);
        // Moved while the delay still runs, so the tween has to start from 2 and not from the 0 it
        // was created at.
        ball.Position = new(2, 0, 0);

        host.Run(1);
        // Half a second into the move, the default ease has covered 0.75 of the way: 2 + 8 · 0.75
        // = 8.
        Assert.Equal(8, ball.Position.X, 0.01f);

        tween.Restart();
        Assert.Equal(2, ball.Position.X);
        host.Run(2);
        Assert.Equal(10, ball.Position.X);
        Assert.False(tween.IsAlive());
    });

    [Theory]
    [InlineData(3, LoopType.Restart, 1, 3, 1)]
    [InlineData(2, LoopType.Yoyo, 0, 2, 1)]
    [InlineData(int.MaxValue, LoopType.Yoyo, 0.75f, 5, 0)]
    [InlineData(Tween.Forever, LoopType.Restart, 0.25f, 5, 0)]
    public void LoopsReportEachPassAndCompleteOnce(int count, LoopType type, float end, int passes, int completions) => Sandbox.Bare(host =>
    {
        var (value, looped, completed) = (0f, 0, 0);
        Tween.Value(TweenOwner.App, 0f, 1, 1, v => value = v).Eased(Ease.Linear).Loop(count, type).OnLoop(() => looped++).OnComplete(() => completed++);

        // A quarter second past five passes. With yoyo the sixth pass runs backwards, giving 1 -
        // 0.25 = 0.75. In the finite rows the last pass counts for OnLoop as well as for
        // OnComplete.
        host.Run(5.25f);

        Assert.Equal(end, value, 0.001f);
        Assert.Equal((passes, completions), (looped, completed));
    });

    [Fact]
    public void OnlyDelaysCountRealTimeAndNothingOutlivesItsOwner() => Sandbox.Bare(host =>
    {
        var fired = new List<string>();
        var (kept, doomed) = (new SceneObject().Spawn(), new SceneObject().Spawn());
        // Game time stands still from here, so a delay can fire only if it counts real time, which
        // is the default for Delay.
        Time.Scale = 0;
        Tween.Delay(kept, 1, () => fired.Add("real"));
        Tween.Delay(kept, 1, () => fired.Add("game"), realTime: false);
        Tween.Delay(doomed, 1, () => fired.Add("orphan"));
        doomed.Destroy();

        host.Run(1);

        Assert.Equal(["real"], fired);
    });

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void ASequenceKeepsItsOrderOnEveryPassAtAnyFrameRate(int fps) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = fps;
        var ball = new SceneObject().Spawn();
        var seen = new List<Vector3>();
        // One pass lasts 0.05 + 0.11 + 0.4 seconds, the last part being 4 units at speed 10. At 10
        // frames per second a single frame spans the whole first group, yet the calls around it
        // must see the ball before and after it.
        var sequence = Tween.Sequence(ball)
            .Call(() => seen.Add(ball.Position))
            .Then(ball.MoveXTo(1, 0.03f)).With(ball.MoveYTo(2, 0.02f).After(0.03f))
            .Call(() => seen.Add(ball.Position))
            .Wait(0.11f)
            .Then(ball.MoveXTo(5, 10).AtSpeed())
            .Call(() => seen.Add(ball.Position))
            .Loop(2);

        host.RunUntil(() => !sequence.IsAlive());

        Vector3[] pass = [new(0, 0, 0), new(1, 2, 0), new(5, 2, 0)];
        // The second pass begins at the origin again, so looping puts back the start values before
        // the first call runs.
        Assert.Equal([.. pass, .. pass], seen);
    });

    [Fact]
    public void AYoyoSequenceComesBackAndAKilledOneRunsNothingMore() => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().Spawn();
        Tween.Sequence(ball).Then(ball.MoveXTo(1, 0.5f)).Then(ball.MoveXTo(3, 0.5f)).Loop(2, LoopType.Yoyo);
        host.Run(1);
        Assert.Equal(3, ball.Position.X, 0.001f);
        host.Run(1);
        Assert.Equal(0, ball.Position.X);

        // The kill comes from inside the running sequence, which has to stop before its next call
        // even within the same frame.
        Tween.Sequence(ball).Call(Tweens.KillAll).Call(() => Log.Error("ran after the kill"));
        host.Step(2);
        Assert.Equal(0, Tweens.Count);
    });

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void APathStartsAtTheObjectAndKeepsAnEvenSpeed(PathType type) => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().Spawn();
        var reached = new List<int>();
        var tween = ball.FollowPath([new(2, 0, 0), new(8, 1, 0), new(11, 3, 0)], 6, type).AtSpeed().Eased(Ease.Linear).OnWaypoint(reached.Add);

        // 110 frames of 0.1 units make 11, short of the straight path's 2 + 6.08 + 3.61 = 11.69,
        // so the shortened last step is never measured.
        for (int frame = 0; frame < 110; frame++)
        {
            var before = ball.Position;
            host.Step();
            // Speed 6 at 60 frames per second is 0.1 a frame. The margin leaves room for chords
            // that cut a corner or a curve.
            Assert.InRange(Vector3.Distance(before, ball.Position), 0.085f, 0.115f);
        }

        tween.Kill(complete: true);
        Assert.Equal(new(11, 3, 0), ball.Position);
        // Indices count the given points, not the start. Completing by force still reports the
        // last one.
        Assert.Equal([0, 1, 2], reached);
    });

    [Fact]
    public void OverlappingShakesLeaveNoDrift() => Sandbox.Bare(host =>
    {
        var camera = new SceneObject { Position = new(1, 2, -10) }.Spawn();
        camera.Shake(1, new Vector3(1, 1, 0));
        host.Run(0.1f);
        Assert.True(Vector3.Distance(camera.Position, new(1, 2, -10)) > 0.5f);

        // Begins while the first shake has the camera displaced. Taking that position for the
        // resting place would leave the camera off its mark once both have ended.
        camera.Shake(1, 1);
        host.Run(1.1f);
        Assert.True(Vector3.Distance(camera.Position, new(1, 2, -10)) < 1e-4f);
    });

    [Fact]
    public void AThrowingSetterEndsOnlyItsOwnTweenAndPausedTweensStandStill() => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().Spawn();
        Tween.Value(ball, 0f, 1, 1, _ => throw new InvalidOperationException("broken"));
        ball.MoveXTo(1, 1).Eased(Ease.Linear);
        host.Run(0.5f);
        host.ExpectError("broken");

        var paused = Tweens.PauseAll();
        host.Run(1);
        Assert.Equal(0.5f, ball.Position.X, 0.001f);
        // The throwing tween has already ended, so the pause caught just the move, which goes on
        // from 0.5 when played.
        Assert.Single(paused).Play();
        host.Run(0.5f);
        Assert.Equal(1, ball.Position.X);
    });

    [Fact]
    public void RunningTweensAllocateNothing() => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().Spawn();
        ball.FollowPath([Vector3.One, Vector3.UnitX], 0.2f, PathType.CatmullRom).Loop();
        Tween.Sequence(ball).Then(ball.SpinBy(new(0, 0, 360), 0.1f)).With(ball.ScaleTo(2, 0.1f)).Call(() => { }).Loop();
        host.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RecyclingMakesEndedTweensOverAfreshAndWithoutAllocating(bool recycle) => Sandbox.Bare(host =>
    {
        Tweens.Recycle = recycle;
        var ball = new SceneObject().Spawn();
        int completions = 0;
        var first = ball.MoveXTo(1, 0.1f).After(0.5f).Loop(3).OnComplete(() => completions++);
        host.Run(2);

        var second = ball.MoveXTo(3, 1).Eased(Ease.Linear);
        host.Run(0.5f);
        // Reaching 2, halfway from 1 to 3, shows that the reused tween kept no delay or loops of
        // its former life, and the count of 1 that it kept no callback.
        Assert.Equal((recycle, 2, 1), (ReferenceEquals(first, second), ball.Position.X, completions));
        host.Run(1);
        Assert.Equal((3, 1), (ball.Position.X, completions));

        // Assigned first because the lambda captures its own variable. Each timer starts the next
        // one as it completes, so tweens end and begin all through the measured second.
        Action again = null!;
        again = () => Tween.Timer(ball, 0.05f).OnComplete(again);
        again();
        host.Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(1);
        Assert.Equal(recycle, before == GC.GetAllocatedBytesForCurrentThread());
    });

    [Theory]
    [InlineData(false, TweenLogBehaviour.Verbose, true, false, true)]
    [InlineData(true, TweenLogBehaviour.Verbose, false, true, true)]
    [InlineData(true, TweenLogBehaviour.Default, false, false, true)]
    [InlineData(true, TweenLogBehaviour.ErrorsOnly, false, false, false)]
    public void SafeModeKillsAThrowingTweenAndTheLogBehaviourSaysHowMuchMoreIsWritten(
        bool safe, TweenLogBehaviour behaviour, bool goesOn, bool killNote, bool roomWarning) => Sandbox.Bare(host =>
    {
        (Tweens.SafeMode, Tweens.LogBehaviour) = (safe, behaviour);
        var heard = new List<LogEntry>();
        Log.Received += heard.Add;
        var ball = new SceneObject().Spawn();
        int updates = 0;
        // The counter rises inside the message, so "broken 1" marks the first failure, and a count
        // above 1 shows that the tween was updated again.
        var tween = ball.MoveXTo(1, 1).OnUpdate(() => throw new InvalidOperationException($"broken {++updates}"));
        host.Run(0.2f);

        Assert.Equal((goesOn, goesOn), (tween.IsAlive(), updates > 1));
        Assert.Contains(heard, entry => entry.Kind == LogKind.Exception && entry.Message.Contains("broken 1", StringComparison.Ordinal));
        Assert.Equal(killNote, heard.Exists(entry => entry.Kind == LogKind.Log && entry.Message.Contains("killed", StringComparison.Ordinal)));
        host.ExpectError("broken");

        // A hundred timers at once outgrow the room kept for tweens, which brings the warning
        // unless errors alone are logged.
        for (int i = 0; i < 100; i++)
        {
            Tween.Timer(ball, 1);
        }

        Assert.Equal(roomWarning, heard.Exists(entry => entry.Kind == LogKind.Warning && entry.Message.StartsWith("Tweens:", StringComparison.Ordinal)));
    });

    [Fact]
    public void ATweenAtASpeedCanBeCompletedBeforeItHasBegun() => Sandbox.Bare(_ =>
    {
        var ball = new SceneObject().Spawn();
        // At a speed the duration depends on the start position, which is not read before the
        // first frame. Completing now has to do without either.
        ball.MoveXTo(100, 2).AtSpeed().Kill(complete: true);

        Assert.Equal(100, ball.Position.X);
    });
}
