/*
 * Drives buttons, lists, sliders, toggles and text fields with simulated fingers and keys. Each
 * test shows its elements on canvases around Middle, posts input through host.Tap, Drag or
 * Input.Post, and compares what the controls report. Posted input takes effect as the host steps,
 * so a test that posts by hand must step before it looks. Button builds an element that still has
 * to be shown, and Drag uses finger 2, leaving finger 1 free to hold something at the same time.
 */
using static Lanterns.Tests.Engine.UiFixtures;

namespace Lanterns.Tests.Engine;

public class UiPointerTests
{
    /// <summary>
    /// The centre of a 1280x720 screen, where an element placed at 0, 0 lies.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a flat, turned button", 1)]
    [InlineData("a cover that lets taps through", 1)]
    [InlineData("a cover", 0)]
    [InlineData("a mask elsewhere", 0)]
    [InlineData("an inert group", 0)]
    [InlineData("events switched off", 0)]
    public void ATapOnAButtonsChildClicksItUnlessPrevented(string hindrance, int expected) => Sandbox.Bare(host =>
    {
        int clicks = 0;
        // The child's image covers the whole button, so the tap hits the child and has to be
        // passed up to the button.
        var button = Button(0, () => clicks++).AddChildren(new SceneObject().With(UiRect.Stretch(), new UiImage()));
        var holder = new SceneObject { Components = [UiRect.At(0, 0, 10, 10)], Children = [button] };
        switch (hindrance)
        {
            case "a flat, turned button": (button.Scale, button.Euler) = (new(1, 1, 0), new(0, 180, 0)); break;
            // Shown before the button, so it is the sorting order that puts the cover in front.
            case "a cover that lets taps through": Show(new SceneObject().With(new UiImage(), new UiGroup { BlocksPointer = false }), order: 1); break;
            // An invisible image still catches the tap.
            case "a cover": Show(new SceneObject().With(new UiImage { Color = Color.Clear }), order: 1); break;
            case "a mask elsewhere": holder.Add(new UiMask()); break;
            case "an inert group": holder.Add(new UiGroup { Interactable = false }); break;
            case "events switched off": new SceneObject().Spawn().Add(new UiEvents()).Enabled = false; break;
        }

        Show(holder);
        // 30 units off the centre is inside the button, which reaches 50, but outside the 10x10
        // holder, so a mask on the holder hides this spot.
        host.Tap(Middle + new Vector2(30));

        Assert.Equal(expected, clicks);
    });

    [Fact]
    public void FingersPressButtonsIndependentlyAndSlidingOffCancels() => Sandbox.Bare(host =>
    {
        List<string> clicked = [];
        Show(Button(0, () => clicked.Add("left")));
        Show(Button(200, () => clicked.Add("right")));
        var right = Middle + new Vector2(200, 0);

        Input.Post(InputEvent.FingerDown(1, Middle));
        host.Tap(right);
        // Still within the button, which reaches 50 units from its centre, so this counts as a
        // click, and it comes after the other finger's tap.
        Input.Post(InputEvent.FingerUp(1, Middle + new Vector2(40)));
        // Pressed on the left button and released over the right one: neither may click.
        Drag(host, Middle, right);

        Assert.Equal(["right", "left"], clicked);
    });

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndItSettlesAtItsEnd() => Sandbox.Bare(host =>
    {
        // Hangs from the top edge and is 300 high in a view of 200, which leaves 100 units to
        // scroll.
        var content = new UiRect { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, 300) };
        var list = new UiScrollView { Content = content, Horizontal = false };
        var button = Button(0, () => Assert.Fail("A drag is no click."));
        Show(new() { Components = [UiRect.At(0, 0, 200, 200), list], Children = [new SceneObject().With(content).AddChildren(button)] });
        Assert.Equal(1, list.VerticalPosition);

        // Starts at the button's centre: the content's top is at 460 and its middle at 310. The
        // 250 units upwards overshoot the end, and the 30 sideways must have no effect.
        Drag(host, Middle - new Vector2(0, 50), Middle + new Vector2(30, 200));
        host.Run(2);

        Assert.Equal(100, content.AnchoredPosition.Y, 0.5);
        Assert.Equal(0, content.AnchoredPosition.X);
        Assert.False(button.Require<UiButton>().IsPressed);
    });

    [Fact]
    public void ASliderFollowsTheFingerWithinItsRange() => Sandbox.Bare(host =>
    {
        var slider = new UiSlider { Min = 10, Max = 30 };
        Show(new SceneObject().With(UiRect.At(0, 0, 200, 40), new UiImage(), slider));

        host.Tap(Middle + new Vector2(50, 0));
        // The slider spans 540 to 740, so 690 is 0.75 of the way: 10 + 0.75 · 20 = 25.
        Assert.Equal(25, slider.Value, 0.01);

        Drag(host, Middle, Vector2.Zero);
        Assert.Equal(10, slider.Value);
    });

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn() => Sandbox.Bare(host =>
    {
        var group = new UiToggleGroup();
        UiToggle first = new() { Group = group, IsOn = true }, second = new() { Group = group };
        Show(new SceneObject().With(new UiImage(), second));

        host.Tap(Middle);
        // The second tap hits a toggle that is already on. Turning it off would leave the group
        // with none.
        host.Tap(Middle);

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    });

    [Fact]
    public void AMaskedDigitFieldTakesKeysOnlyWhileItHasTheFocus() => Sandbox.Bare(host =>
    {
        var field = new UiInputField { Label = new UiText(), Masked = true, DigitsOnly = true };
        Show(new SceneObject().With(field.Label, field));

        host.Tap(Middle);
        Array.ForEach([.. "1a23"], character => Input.Post(InputEvent.Text(character)));
        // The letter was dropped, so this shortens "123" to "12".
        host.Press(Key.Backspace);
        // Taps an empty corner to take the focus away, after which the 9 must be ignored.
        host.Tap(Vector2.One);
        Input.Post(InputEvent.Text('9'));
        host.Step();

        Assert.Equal(("12", "**"), (field.Text, field.Label.Text));
    });

    private static SceneObject Button(float x, Action onClick) =>
        new SceneObject().With(UiRect.At(x, 0, 100, 100), new UiImage(), new UiButton { OnClick = onClick });

    private static void Drag(TestHost host, Vector2 from, Vector2 to)
    {
        Input.Post(InputEvent.FingerDown(2, from));
        for (int step = 0; step <= 10; step++)
        {
            // Eleven moves, the first at the starting point, with a frame for each, so controls
            // see a gradual slide instead of a jump.
            Input.Post(InputEvent.FingerMove(2, Vector2.Lerp(from, to, step / 10f)));
            host.Step();
        }

        Input.Post(InputEvent.FingerUp(2, to));
        host.Step(2);
    }
}
