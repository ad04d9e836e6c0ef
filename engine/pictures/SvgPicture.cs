using SkiaSharp;
using Svg.Skia;

namespace Lanterns.Engine;

/// <summary>The drawing commands of one SVG picture, parsed when first needed or, where there is a screen, ahead of need.</summary>
internal sealed class SvgPicture
{
    /// <summary>The side of the page on which a picture is recorded; the pivot lies in its middle.</summary>
    public const float PageSize = 16384;

    private const float Margin = 2;

    private readonly Lazy<SKPicture?> recording;

    public SvgPicture(string name, Func<string> document)
    {
        recording = new(() => Record(name, document));
        if (ParsesAhead)
        {
            Task.Run(() => recording.Value);
        }
    }

    public static bool ParsesAhead { get; set; }

    /// <summary>Runs the parser and rasteriser once, so that their start-up cost is paid off the main thread.</summary>
    public static void WarmUp()
    {
        const string Sample = """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" stroke="#000" stroke-width="1" stroke-linejoin="round">
            <defs><linearGradient id="a" x2="0" y2="1"><stop stop-color="#fff"/></linearGradient><radialGradient id="r"><stop offset="1"/></radialGradient>
            <path id="p" d="M0 0q4 0 4 4a2 2 0 0 1 2 2z" fill="url(#a)"/></defs>
            <g transform="translate(1 1)" opacity=".5"><use href="#p"/><circle r="2" fill="url(#r)"/>
            <rect width="2" height="2" rx="1"/><ellipse rx="1" ry="2"/></g></svg>
            """;
        Record("warm-up", () => Sample)?.Dispose();
    }

    public void Paint(SKCanvas canvas)
    {
        if (recording.Value is { } picture)
        {
            canvas.DrawPicture(picture, -PageSize / 2, -PageSize / 2);
        }
    }

    /// <summary>The box around all that is drawn, with y pointing up.</summary>
    public Rect Measure()
    {
        if (recording.Value is not { CullRect: { IsEmpty: false } drawn })
        {
            return new(0, 0, 1, 1);
        }

        drawn.Offset(-PageSize / 2, -PageSize / 2);
        return new Rect(drawn.Left, -drawn.Bottom, drawn.Width, drawn.Height).Grow(Margin);
    }

    private static SKPicture? Record(string name, Func<string> document)
    {
        try
        {
            using var svg = new SKSvg();

            // Recording with a spatial index trims the picture's box to what it draws.
            using var recorder = new SKPictureRecorder();
            svg.FromSvg(document())?.Playback(recorder.BeginRecording(new SKRect(0, 0, PageSize, PageSize), useRTree: true));
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"The picture \"{Log.OneLine(name)}\" is broken: {Log.MessageOf(exception)}");
            return null;
        }
    }
}
