/*
 * Checks how posted input events reach listeners and the held state. Events go into Input.Post and
 * take effect when the Sandbox host steps, so what is posted between two steps belongs to one
 * frame. Loss of focus comes through App.SetFocus and has to release whatever is held.
 */
namespace Lanterns.Tests.Engine;

public class InputTests
{
    [Fact]
    public void TwoClicksWithinOneFrameAreBothSeen() => Sandbox.Bare(host =>
    {
        var seen = new List<string>();
        Input.FingerDown += finger => seen.Add($"down {finger.Position.X}");
        Input.FingerUp += finger => seen.Add($"up {finger.Position.X}");
        foreach (int x in new[] { 1, 2 })
        {
            // All four events are posted before the first step. The distinct x values show that no
            // click is dropped, merged or put out of order.
            Input.Post(InputEvent.FingerDown(Finger.MouseId, new(x, 0)));
            Input.Post(InputEvent.FingerUp(Finger.MouseId, new(x, 0)));
        }

        host.Step(4);

        Assert.Equal(["down 1", "up 1", "down 2", "up 2"], seen);
    });

    [Fact]
    public void LosingFocusLetsGoOfFingersAndKeys() => Sandbox.Bare(host =>
    {
        Input.Post(InputEvent.FingerDown(0, default));
        Input.Post(InputEvent.KeyDown(Key.Space));
        host.Step(2);

        App.SetFocus(false);
        // Just one step, because the let-go finger is looked for while it is still listed as ended
        // and cancelled.
        host.Step();

        Assert.True(Input.Fingers is [{ Ended: true, Cancelled: true }]);
        Assert.False(Input.IsHeld(Key.Space));
    });

    [Fact]
    public void AFingerThatLandsJustBeforeFocusIsLostIsLetGoToo() => Sandbox.Bare(host =>
    {
        Input.Post(InputEvent.FingerDown(0, default));
        // No step lies between the touch and the loss of focus, so the touch is still waiting when
        // focus goes. It must not be left held afterwards.
        App.SetFocus(false);
        host.Step(3);

        Assert.Empty(Input.Fingers);
    });

    [Fact]
    public void AListenerThatThrowsDoesNotDeafenTheOthers() => Sandbox.Bare(host =>
    {
        bool heard = false;
        // The thrower subscribes first on purpose: a plain call of the event would stop at its
        // exception and never reach the second listener.
        Input.FingerDown += _ => throw new InvalidOperationException("broken");
        Input.FingerDown += _ => heard = true;
        Input.Post(InputEvent.FingerDown(0, default));
        host.Step();

        host.ExpectError("broken");
        Assert.True(heard);
    });
}
