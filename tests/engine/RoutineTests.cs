/*
 * Checks how routines wait, nest and end, by stepping a bare host frame by frame. Each test starts
 * a routine on an empty component through the one-yield helper, advances the host, then reads
 * IsDone or the frame count. Time.Scale is set inside the sandbox callback before the frames it
 * should affect.
 */
namespace Lanterns.Tests.Engine;

public class RoutineTests
{
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(4f, false, 15)]
    [InlineData(0f, true, 60)]
    public void ANestedWaitEndsItsParentInTheSameFrame(float timeScale, bool realTime, int frames) => Sandbox.Bare(host =>
    {
        Time.Scale = timeScale;
        var runner = new SceneObject().Spawn().Add(new Runner());
        // The expected counts imply 60 frames per real second: at scale 4 one scaled second takes
        // 60 / 4 = 15 frames, while a real-time wait still takes 60 at scale 0. Two nested levels
        // plus a follower must add no frame.
        var first = runner.StartRoutine(Yielding(Yielding(realTime ? Wait.RealSeconds(1) : Wait.Seconds(1))));
        var follower = runner.StartRoutine(Yielding(first));

        host.RunUntil(() => follower.IsDone);

        Assert.Equal(frames, Time.Frame);
    });

    [Fact]
    public void ARoutineDiesWithItsObjectButNotWithItsComponentsSwitch() => Sandbox.Bare(host =>
    {
        var runner = new SceneObject().Spawn().Add(new Runner());
        var routine = runner.StartRoutine(Yielding(Wait.Seconds(10)));

        runner.Enabled = false;
        host.Step();
        Assert.False(routine.IsDone);

        // Switching the object off ends the routine, and switching it back on does not revive it.
        // Ten seconds cannot elapse in the single step above, so only this toggle can have ended
        // it.
        runner.Owner.Active = false;
        runner.Owner.Active = true;
        Assert.True(routine.IsDone);
    });

    [Fact]
    public void NoPhysicsStepRunsWhileTimeStandsStill() => Sandbox.Bare(host =>
    {
        Time.Scale = 0;
        var routine = new SceneObject().Spawn().Add(new Runner()).StartRoutine(Yielding(Wait.PhysicsStep));
        host.Run(1);
        Assert.False(routine.IsDone);

        Time.Scale = 1;
        host.Step(2);
        Assert.True(routine.IsDone);
    });

    private static IEnumerator Yielding(object wait)
    {
        yield return wait;
    }

    private sealed class Runner : Component;
}
