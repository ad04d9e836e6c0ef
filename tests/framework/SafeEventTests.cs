/*
 * Checks how SafeEvent treats duplicate listeners, listeners that throw, and changes made to the
 * list while it is being raised. Each test subscribes small lambdas, raises the event and compares
 * what they recorded. The first runs inside a sandbox host so that it can read back the logged
 * error.
 */
using Kelto;

namespace Lanterns.Tests.Framework;

public class SafeEventTests
{
    [Fact]
    public void AListenerIsHeldOnceAndDroppedWhenItThrows() => Sandbox.Bare(host =>
    {
        var heard = new List<int>();
        SafeEvent<Action<int>>? changed = null;
        changed += _ => throw new InvalidOperationException("broken");
        changed += heard.Add;
        // Delegates to the same method of the same list compare equal, so this repeat must not
        // make 1 or 2 appear twice.
        changed.Add(heard.Add);

        changed.Invoke(1);
        changed.Invoke(2);

        Assert.Equal([1, 2], heard);
        // Two raises but a single error: the throwing listener was dropped after the first.
        Assert.Single(host.TakeErrors("SafeEvent InvalidOperationException - broken"));
    });

    [Fact]
    public void RemovingTheNextListenerDuringARaiseDoesNotCutOffTheRest()
    {
        string heard = "";
        var raised = new SafeEvent<Action>();
        Action second = () => heard += "2";
        raised.Add(() => raised.Remove(second));
        raised.Add(second);
        raised.Add(() => heard += "3");

        raised.Invoke();

        Assert.Equal("3", heard);
    }

    [Fact]
    public void InvokeAndClearKeepsOnlyThoseSubscribedMeanwhile()
    {
        var raised = new SafeEvent<Action>();
        Action late = () => Assert.Fail("Called in the raise that subscribed it.");
        raised.Add(() => raised.Add(late));

        raised.InvokeAndClear();

        Assert.Same(late, Assert.Single(raised.GetInvocationList()));
    }
}
