/*
 * Checks the small helpers that scenes lean on: numbers in names, line geometry, camera size,
 * shuffling, easing routines, singletons, fades and dotted lines. The pure functions are called
 * directly, while the rest run in Sandbox.Bare, where objects are spawned and the host advances
 * time until the expected state is reached.
 */
using Dravik;
using Lanterns.Game;

namespace Lanterns.Tests.Game;

public class HelperTests
{
    /// <summary>
    /// An unclosed bracket or a bare number still counts, but letters or two bracketed groups give
    /// 0, with no exception.
    /// </summary>
    [Theory]
    [InlineData("Floor (12)", 12)]
    [InlineData("Floor ( -2 )", -2)]
    [InlineData("(3", 3)]
    [InlineData("7", 7)]
    [InlineData("Floor (a)", 0)]
    [InlineData("Floor (1) (2)", 0)]
    public void NamesGiveTheirNumbers(string name, int number) => Assert.Equal(number, StaticParams.GetNumberFromName(name));

    /// <summary>
    /// In the second case x = 3 meets y = 2x at (3, 6), outside both pairs of points. The last case
    /// has parallel lines, y = x and y = x + 5, and gives back the first point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4, 0, 4, 4, 0, 2, 2)]
    [InlineData(3, 0, 3, 1, 0, 0, 1, 2, 3, 6)]
    [InlineData(0, 0, 1, 2, 5, 6, 9, 6, 3, 6)]
    [InlineData(1, 1, 2, 2, 0, 5, 1, 6, 1, 1)]
    public void LinesMeetBeyondTheirPoints(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, float x, float y) =>
        Assert.Equal(new(x, y), Vector2Extension.GetIntersectionPointOfTwoIntersectingLines(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    [Theory]
    [InlineData(1333, "4x3", 5)]
    [InlineData(2000, "18x9", 3)]
    [InlineData(2050, "37x18", 4.4f)]
    [InlineData(2200, "16x9", 5)]
    public void OnlyLongScreensChangeTheCamera(int width, string shape, float size) => Sandbox.Bare(host =>
    {
        // With a height of 1000, a width of 2000 is exactly 18x9 and takes the component's size 3,
        // while 2050 comes near 37:18, about 2.056.
        Screen.Resize(width, 1000);
        var camera = new Camera();

        new SceneObject().With(camera, new AspectCamera { size = 3 }).Spawn();

        Assert.Equal((shape, size), (host.Logged[^1].Message, camera.OrthographicSize));
    });

    [Fact]
    public void AShuffleIsAReorderedCopy() => Sandbox.Bare(host =>
    {
        List<int> numbers = [.. Enumerable.Range(0, 20)];

        var shuffled = numbers.Shuffle();

        Assert.Equal(Enumerable.Range(0, 20), numbers);
        // Twenty numbers make it all but impossible for a real shuffle to return the starting
        // order by chance.
        Assert.NotEqual(numbers, shuffled);
        Assert.Equal(numbers, shuffled.Order());
    });

    [Fact]
    public void EasingRoutinesArriveAndEnd() => Sandbox.Bare(host =>
    {
        var subject = new SceneObject().Spawn();
        var runner = subject.Add(new AspectObject());
        // The three run side by side on one object, which works because each eases a different
        // property.
        Routine[] routines =
        [
            runner.StartRoutine(StaticParams.MoveToCorrectPlace(subject, new Vector2(300, 4))),
            runner.StartRoutine(StaticParams.Rotate(subject, new Vector3(0, 0, 90))),
            runner.StartRoutine(StaticParams.Scale(subject, 3, 3, 3)),
        ];

        host.RunUntil(() => routines.All(routine => routine.IsDone));

        Assert.Equal(300, subject.Position.X, 0.01);
        Assert.Equal(90, subject.Euler.Z, 0.01);
        Assert.Equal(new(3), subject.Scale);
    });

    [Fact]
    public void ASingletonOutlivesScenesAndTurnsTwinsAway() => Sandbox.Bare(host =>
    {
        var first = Keeper.Instance;
        var twin = new SceneObject().With(new Keeper()).Spawn();
        Stage.Register("Next", () => []);
        Stage.Load("Next");
        host.Step(2);

        Assert.True(twin.IsDestroyed);
        Assert.Same(first, Keeper.Instance);
    });

    [Fact]
    public void AFadeReachesHiddenPartsButNeedsAnImage() => Sandbox.Bare(host =>
    {
        var (image, caption, loneText) = (new UiImage { Color = Color.Red }, new UiText(), new UiText());
        var card = new SceneObject { Components = [image], Children = [new() { Active = false, Components = [caption] }] }.Spawn();
        var label = new SceneObject().With(loneText).Spawn();
        StaticParams.SetColor(card, 0.5f);

        image.StartRoutine(StaticParams.LerpColorUI(card, 1, 1));
        image.StartRoutine(StaticParams.LerpColorUI(label, 0, 1));
        host.Run(0.25f);
        // Alpha starts at 0.5 and gains 1 a second, so after 0.25 seconds it is 0.75. The label
        // has no image, so its fade towards 0 must leave it at 1.
        Assert.Equal(0.75, caption.Alpha, 0.02);

        host.Run(0.3f);
        Assert.Equal((Color.Red, 1f), (image.Color, loneText.Alpha));
    });

    [Fact]
    public void ADottedLineSpreadsItsDotsOverASecondAndARebuildReplacesThem() => Sandbox.Bare(host =>
    {
        var line = TwoPointLine.SetLine(new SceneObject().Spawn(), new SceneObject { Position = new(0.25f, 0, 0) }.Spawn(), 0.1f, Color.Red)!;
        host.Run(0.4f);
        Assert.Single(line.list_dots);

        host.Press(Key.Q);
        host.Run(2);

        // A length of 0.25 holds two dots at a spacing of 0.1, and they are spread 0.25 / 2 =
        // 0.125 apart from the first point on.
        Assert.Equal([0, 0.125f], line.list_dots.Select(dot => dot.WorldPosition.X));
        Assert.Equal([Color.Red, Color.Red], Stage.FindAll<SpriteRenderer>().Select(dot => dot.Color));
    });

    private sealed class Keeper : SceneSingleton<Keeper>;
}
