/*
 * Checks how a display of any size is cut down to the frame the game draws in, and how touches
 * given in display pixels become frame pixels. Both tests resize Screen inside Sandbox.Bare. The
 * second also posts display input and steps the host before it compares what the finger events
 * reported.
 */
namespace Lanterns.Tests.Engine;

public class ScreenFrameTests
{
    /// <summary>The display loses its left tenth to a notch.</summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 128)]
    [InlineData(1333, 1000, 0, 0, 1333, 1000, 133)]
    [InlineData(2340, 1080, 0, 0, 2340, 1080, 234)]
    [InlineData(720, 1280, 0, 370, 720, 540, 72)]
    [InlineData(600, 1000, 0, 275, 600, 450, 60)]
    [InlineData(800, 800, 0, 100, 800, 600, 80)]
    [InlineData(4000, 400, 1533, 0, 933, 400, 0)]
    [InlineData(8192, 240, 3816, 0, 560, 240, 0)]
    public void TheScreenIsTheLargestCentredFrameOfAShapeItIsMadeFor(int width, int height, int x, int y, int framedWidth, int framedHeight, int safeLeft) =>
        Sandbox.Bare(_ =>
        {
            Screen.Resize(width, height, new Rect(width / 10, 0, width - width / 10, height));

            Assert.Equal((framedWidth, framedHeight), (Screen.Width, Screen.Height));
            // The width stays between 4/3 and 7/3 of the height. A 720x1280 display gets 720x540
            // with (1280 - 540) / 2 = 370 below it; 400 high allows 933 wide, and half of the
            // remaining 3067 is rounded down to 1533.
            Assert.Equal(new Rect(x, y, framedWidth, framedHeight), Screen.Frame);
            Assert.Equal(new Rect(safeLeft, 0, framedWidth - safeLeft, framedHeight), Screen.SafeArea);
        });

    [Fact]
    public void FingersAreMovedIntoTheFrameAndOneThatLandsOnTheBorderDoesNothing() => Sandbox.Bare(host =>
    {
        var seen = new List<string>();
        Input.FingerDown += finger => seen.Add($"down {finger.Id} {finger.Position}");
        Input.FingerUp += finger => seen.Add($"up {finger.Id} {finger.Position}");
        Screen.Resize(720, 1280);

        // Below the frame, then sliding into it.
        Input.PostFromDisplay(InputEvent.FingerDown(1, new(100, 100)));
        // Where the finger went down decides: this one stays ignored although it is now inside.
        Input.PostFromDisplay(InputEvent.FingerMove(1, new(100, 500)));
        Input.PostFromDisplay(InputEvent.FingerUp(1, new(100, 500)));

        // Within it, then sliding off the top.
        Input.PostFromDisplay(InputEvent.FingerDown(2, new(100, 500)));
        Input.PostFromDisplay(InputEvent.FingerMove(2, new(100, 1200)));
        // The frame spans 370 to 910, so 500 became 130, while 1200 is held half a pixel inside
        // the top, at 539.5.
        Input.PostFromDisplay(InputEvent.FingerUp(2, new(100, 1200)));
        host.Step(4);

        Assert.Equal(["down 2 <100, 130>", "up 2 <100, 539.5>"], seen);
    });
}
