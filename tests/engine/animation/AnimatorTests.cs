/*
 * Runs state graphs and checks which state is current, what the clips do to child objects and when
 * events are raised. SpawnDoor builds the door most tests share: "open" leads from Shut through
 * Opening to Open, and "slam" leads back to Shut. Tests set parameters, let the host run and read
 * the state, while the event test calls Advance itself to choose the length of a frame.
 */
namespace Lanterns.Tests.Engine;

public class AnimatorTests
{
    [Fact]
    public void ParametersLeadThroughNamedTransitionsAndClipsDriveTheChildren() => Sandbox.Bare(host =>
    {
        var animator = SpawnDoor();
        var (leaf, lamp) = (animator.Owner.Find("Leaf")!, animator.Owner.Find("Leaf/Lamp")!);
        animator.SetBool("open", true);
        host.Step();
        Assert.Equal("Shut -> Opening", animator.TransitionName());

        // Moved by hand in the middle of the transition. The clip drives Y alone, so this X must
        // last.
        leaf.Position += Vector3.UnitX;
        host.Run(1.5f);

        Assert.Equal("Open", animator.CurrentState().Name);
        Assert.False(animator.IsInTransition());
        // Y is 3 because the clip's 2 is added to the leaf's own height of 1.
        Assert.Equal(new(1, 3, 0), leaf.Position);
        Assert.True(lamp.Active);
    });

    [Fact]
    public void ATriggerWaitsToBeUsedOnceAndDeactivationRewinds() => Sandbox.Bare(host =>
    {
        var animator = SpawnDoor();
        // Set long before it can be used: it has to wait through Shut and Opening until the
        // transition out of Open asks for it.
        animator.SetTrigger(Animator.Hash("slam"));
        animator.SetBool("open", true);
        host.RunUntil(() => animator.CurrentState().Name == "Opening");
        host.RunUntil(() => animator.CurrentState().Name == "Shut");
        host.Run(3);
        // "open" is still true, so the door opens again. It stays open because the trigger was
        // used up by the first slam.
        Assert.Equal("Open", animator.CurrentState().Name);

        animator.Owner.Active = false;
        // Read without a step, so the rewind happens on deactivation itself.
        Assert.Equal("Shut", animator.CurrentState().Name);

        animator.SetBool("slam", true);
        host.ExpectError("no Bool parameter \"slam\"");
    });

    [Fact]
    public void NoEventIsLostOrRepeatedAcrossLongFramesLoopsAndPauses() => Sandbox.Bare(host =>
    {
        // Added out of order on purpose: they are raised by time, and the two at 0.5 in the order
        // they were added.
        var clip = new Clip("Show", 1).Event(1, "end").Event(0, "start").Event(0.5, "wait").Event(0.5, "after");
        var animator = new SceneObject().Spawn().Add(new Animator { Graph = new AnimatorGraph().State(clip, loop: true) });
        var heard = new List<string>();
        animator.EventRaised += raised =>
        {
            heard.Add(raised.Name);
            // Switching the animator off inside the handler stops the advance at 0.5, with "after"
            // still to come at that same time.
            animator.Enabled = raised.Name != "wait";
        };

        animator.Advance(0.9f);
        Assert.Equal(["start", "wait"], heard);
        Assert.Equal(0.5f, animator.CurrentState().NormalizedTime);

        animator.Enabled = true;
        // Goes from 0.5 over the end to 0.2 of the next pass, raising "after", "end" and the new
        // pass's "start", but not "wait" again.
        animator.Advance(0.7f);
        Assert.Equal(["start", "wait", "after", "end", "start"], heard);
    });

    private static Animator SpawnDoor()
    {
        var graph = new AnimatorGraph().Bool("open").Trigger("slam")
            .State(new Clip("Shut", 1))
            .State(new Clip("Opening", 1).MoveY("Leaf", (0, 0), (1, 2)))
            .State(new Clip("Open", 1).MoveY("Leaf", (0, 2)).Show("Lamp", (0, true)))
            .Transition("Shut", "Opening", When.True("open"))
            .Transition("Opening", "Open", When.Finished)
            .Transition("Open", "Shut", When.Trigger("slam"));
        var leaf = new SceneObject("Leaf") { Position = Vector3.UnitY, Children = [new("Lamp") { Active = false }] };
        return new SceneObject("Door") { Children = [leaf] }.Spawn().Add(new Animator { Graph = graph });
    }
}
