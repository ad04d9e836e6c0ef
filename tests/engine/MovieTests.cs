using SkiaSharp;

namespace Lanterns.Tests.Engine;

public class MovieTests
{
    /// <summary>4 x 2 pixels: red, green and blue for 0.2 s each.</summary>
    private const string Gif =
        "R0lGODlhBAACAPAAAP8AAAAAACH5BAAUAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAABAACAAACA4RvBQAh+QQAFAAAACwA" +
        "AAAABAACAIAA/wAAAAACA4RvBQAh+QQAFAAAACwAAAAABAACAIAAAP8AAAACA4RvBQA7";

    [Fact]
    public void AMovieFillsTheScreenFrameByFrameAndThenLetsTheGameGoOn() => Sandbox.Bare(host =>
    {
        var movie = Movie.PlayFullScreen(Convert.FromBase64String(Gif), Color.White)!;
        var picture = movie.Owner.Find("Picture")!;
        var seen = new List<SKColor>();
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        for (int frame = 0; frame < 3; frame++)
        {
            host.Run(frame == 0 ? 0.1f : 0.2f);
            picture.Require<UiImage>().Sprite!.Paint(canvas);
            seen.Add(pixel.GetPixel(0, 0));
        }

        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], seen);
        Assert.Equal((new Vector2(1440, 720), 0), (picture.Rect().ScreenRect.Size, Time.Now));

        host.Run(0.2f);
        Assert.True(movie.IsDestroyed && Time.Now > 0);
        Assert.Null(Movie.PlayFullScreen("ProjectSettings.json", Color.White));
        host.ExpectError("no animated picture");
    });
}
