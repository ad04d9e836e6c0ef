using SkiaSharp;

namespace Lanterns.Tests.Engine;

public class MovieTests
{
    /// <summary>4 x 2 pixels: red, green and blue for 0.2 s each.</summary>
    private const string Gif =
        "R0lGODlhBAACAPAAAP8AAAAAACH5BAAUAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAABAACAAACA4RvBQAh+QQAFAAAACwA" +
        "AAAABAACAIAA/wAAAAACA4RvBQAh+QQAFAAAACwAAAAABAACAIAAAP8AAAACA4RvBQA7";

    /// <summary>The same size: red, then green on the left, then blue on the right, each frame drawn only where it differs from the last.</summary>
    /// <remarks>Made with <c>img2webp -loop 1 -lossless -d 200</c> from three pictures drawn by <c>convert</c>.</remarks>
    private const string Webp = "movie-steps.webp";

    [Theory]
    [InlineData(nameof(Gif), "red red", "lime lime", "blue blue")]
    [InlineData(Webp, "red red", "lime red", "lime blue")]
    public void AMovieFillsTheScreenFrameByFrameAndThenLetsTheGameGoOn(string fixture, params string[] frames) => Sandbox.Bare(host =>
    {
        byte[] file = fixture == nameof(Gif) ? Convert.FromBase64String(Gif) : Fixture(fixture);
        var movie = Movie.PlayFullScreen(file, Color.White)!;
        var picture = movie.Owner.Find("Picture")!;
        var seen = new List<string>();
        using var pixels = new SKBitmap(4, 2);
        using var canvas = new SKCanvas(pixels);
        canvas.Translate(2, 1);
        for (int frame = 0; frame < frames.Length; frame++)
        {
            host.Run(frame == 0 ? 0.1f : 0.2f);
            picture.Require<UiImage>().Sprite!.Paint(canvas);
            seen.Add($"{Name(pixels.GetPixel(0, 0))} {Name(pixels.GetPixel(3, 1))}");
        }

        Assert.Equal(frames, seen);
        Assert.Equal((new Vector2(1440, 720), 0), (picture.Rect().ScreenRect.Size, Time.Now));

        host.Run(0.2f);
        Assert.True(movie.IsDestroyed && Time.Now > 0);
        Assert.Null(Movie.PlayFullScreen("ProjectSettings.json", Color.White));
        host.ExpectError("no animated picture");
    });

    private static byte[] Fixture(string name)
    {
        using var stream = typeof(MovieTests).Assembly.GetManifestResourceStream(name)!;
        return new BinaryReader(stream).ReadBytes((int)stream.Length);
    }

    private static string Name(SKColor colour) =>
        colour == SKColors.Red ? "red" : colour == SKColors.Lime ? "lime" : colour == SKColors.Blue ? "blue" : colour.ToString();
}
