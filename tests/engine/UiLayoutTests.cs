/*
 * Checks where canvas elements end up on the screen, how text breaks and shrinks, and that an
 * unchanged interface allocates nothing. Most tests put an element on its own canvas with Show,
 * change something, step the host and read ScreenRect. Text measurements are read without a step,
 * since they follow the text at once. Expected numbers rest on a reference size of 1280x720, at
 * which one canvas unit is one pixel.
 */
using static Lanterns.Tests.Engine.UiFixtures;

namespace Lanterns.Tests.Engine;

public class UiLayoutTests
{
    [Theory]
    [InlineData(CanvasMode.Overlay, 1280, 720, 1180, 670, 80)]
    [InlineData(CanvasMode.Overlay, 640, 480, 590, 455, 40)]
    [InlineData(CanvasMode.Camera, 3360, 1440, 3160, 1340, 160)]
    public void AnElementKeepsToItsCornerWhenTheScreenChanges(CanvasMode mode, int width, int height, float x, float y, float size) => Sandbox.Bare(host =>
    {
        var camera = new SceneObject { Position = new(30, 7, -10) }.Spawn().Add(new Camera());
        var rect = UiRect.At(Anchor.UpperRight, -100, -50, 80, 80);
        new SceneObject { Components = [new Canvas { Mode = mode, Camera = camera }], Children = [new SceneObject().With(rect)] }.Spawn();

        Screen.Resize(width, height);
        host.Step();

        // The smaller of the two screen ratios is the scale. At 640x480 it is min(0.5, 0.67) =
        // 0.5, so the centre lies at 640 - 50 and 480 - 25 and the size is 40. The camera's own
        // position must not show.
        AssertNear(new(x, y), rect.ScreenRect.Center);
        AssertNear(new(size), rect.ScreenRect.Size);
    });

    [Fact]
    public void MovingByTheTransformLastsAndStillFollowsTheAnchor() => Sandbox.Bare(host =>
    {
        var rect = UiRect.At(Anchor.MiddleRight, -100, 0, 80, 80);
        Show(new SceneObject().With(rect));

        rect.Owner.Position += new Vector3(-20, 5, 0);
        // Only the width grows, so the scale stays 1 and the right edge moves to 1680: 1680 - 120
        // = 1560.
        Screen.Resize(1680, 720);
        host.Step();

        AssertNear(new(-120, 5), rect.AnchoredPosition);
        AssertNear(new(1560, 365), rect.ScreenRect.Center);
    });

    [Fact]
    public void AStackSharesItsRoomAmongItsActiveChildren() => Sandbox.Bare(host =>
    {
        UiRect first = new(), last = new();
        Show(new()
        {
            Components = [UiRect.At(0, 0, 220, 50), new UiStack { Spacing = 10, Padding = new(5) }],
            Children = [new SceneObject().With(first), new SceneObject { Active = false }.With(new UiRect()), new SceneObject().With(last)],
        });
        host.Step();

        // The stack's corner is at 640 - 110 and 360 - 25, and the padding adds 5 to each. Of the
        // 210 units inside, 10 go to the one gap, leaving 100 for each child. The inactive child
        // gets neither width nor a gap.
        Assert.Equal(new Rect(535, 340, 100, 40), first.ScreenRect);
        Assert.Equal(new Rect(645, 340, 100, 40), last.ScreenRect);
    });

    [Theory]
    [InlineData("one two", 1000, 1)]
    [InlineData("one\ntwo\n\nfour", 1000, 4)]
    [InlineData("шесть шесть шесть", 150, 3)]
    [InlineData("<b><color=#ff0000>шесть</color></b>", 150, 1)]
    [InlineData("<шесть> <шесть>", 200, 2)]
    [InlineData("请耐心等待 ارجوك भाषा", 1000, 1)]
    public void TextBreaksIntoLines(string words, float width, int lines) => Sandbox.Bare(host =>
    {
        var text = new UiText { Text = "x" };
        Show(new SceneObject().With(UiRect.At(0, 0, width, 100), text));
        // The height of a single line serves as the unit, so the line count comes out as a plain
        // ratio.
        float oneLine = text.PreferredHeight;

        text.Text = words;

        // Tags take no room, but "<шесть>" is no known tag and stays as text that wraps. Other
        // scripts must not make a line taller.
        Assert.Equal(lines, text.PreferredHeight / oneLine, 0.01);
    });

    [Fact]
    public void BestFitShrinksALongWordInsteadOfCuttingIt() => Sandbox.Bare(host =>
    {
        var text = new UiText { Text = "конфиденциальность", FontSize = 40, BestFit = true };
        Show(new SceneObject().With(UiRect.At(0, 0, 200, 400), text));

        // PreferredSize is measured at the full size of 40, so it is scaled to the fitted size.
        // The word should nearly fill the 200 units without passing them.
        Assert.InRange(text.PreferredSize.X * text.FittedFontSize / 40, 195, 200.1f);
    });

    [Fact]
    public void ASteadyFrameAllocatesNothing() => Sandbox.Bare(host =>
    {
        Show(new()
        {
            Components = [UiRect.At(0, 0, 400, 100), new UiStack(), new UiMask()],
            Children =
            [
                new SceneObject().With(new UiText { Text = "Шесть <b>lanterns</b>", BestFit = true, OutlineWidth = 3 }),
                new SceneObject().With(new UiImage { Fill = ImageFill.Radial, FillAmount = 0.4f }, new UiButton()),
            ],
        });
        var composer = new FrameComposer { WaitsForSharpness = true };
        long allocated = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Step(1 / 60f, composer);
            // Overwritten on each pass, so just the tenth frame counts and the earlier ones may
            // build layout and glyphs.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Guards against passing because nothing was drawn.
        Assert.NotEmpty(composer.List.Vertices);
        Assert.Equal(0, allocated);
    });

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.1f, $"{actual} is not {expected}");
}
