using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

/// <summary>The window's events as the engine is told of them.</summary>
public class DeviceInputTests
{
    /// <summary>The window library puts a finger from 0 at the first pixel to 1 at the last, rows counted from the top.</summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 719.5f)]
    [InlineData(1f, 0f, 1279.5f, 719.5f)]
    [InlineData(1f, 1f, 1279.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 640f, 360f)]
    public void AFingerOnAnyOfTheWindowsPixelsIsOnTheScreen(float across, float down, float x, float y) => Sandbox.Bare(host =>
    {
        var seen = new List<Vector2>();
        Input.FingerDown += finger => seen.Add(finger.Position);
        Screen.Resize(1280, 720);

        DeviceInput.Take(new Sdl.Event { Type = Sdl.EventType.FingerDown, FingerId = 4, FingerX = across, FingerY = down }, ignorePlayer: false);
        host.Step(2);

        Assert.Equal([new Vector2(x, y)], seen);
    });

    [Fact]
    public void AClickThatFollowsAResizeInOnePumpIsMappedWithTheNewFrame() => Sandbox.Bare(host =>
    {
        var seen = new List<Vector2>();
        Input.FingerDown += finger => seen.Add(finger.Position);
        Screen.Resize(1280, 720);

        // Turned upright; the screen is then a 4:3 band across the middle, and the click is at its centre.
        DeviceInput.Take(new Sdl.Event { Type = Sdl.EventType.Window, Change = Sdl.WindowChange.SizeChanged, WindowWidth = 720, WindowHeight = 1280 }, ignorePlayer: false);
        DeviceInput.Take(new Sdl.Event { Type = Sdl.EventType.MouseButtonDown, MouseButton = 1, MouseX = 360, MouseY = 640 }, ignorePlayer: false);
        host.Step(2);

        Assert.Equal(new Rect(0, 370, 720, 540), Screen.Frame);
        Assert.Equal([new Vector2(360.5f, 269.5f)], seen);
    });
}
