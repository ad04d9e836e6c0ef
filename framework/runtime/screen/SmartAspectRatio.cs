namespace Kelto;

/// <summary>Sizes its camera once for the screen's shape, by a table, and then removes itself.</summary>
public class SmartAspectRatio : Component
{
    /// <summary>The shape for which the scene was made.</summary>
    public int defaultAspectX = 16, defaultAspectY = 9;

    /// <summary>From the widest to the narrowest.</summary>
    public Aspect[] aspects = [new(13, 6, 1), new(37, 18, 1), new(18, 9, 1), new(16, 9, 0), new(17, 10, 2), new(16, 10, 2), new(3, 2, 1), new(4, 3, 1)];

    /// <param name="fraction">0 keeps the height, 2 keeps the width, 1 lies between.</param>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / ((defaultAspect - aspect) * (1 - fraction / 2) + aspect);

    protected override void OnCreate()
    {
        var (screen, design) = Screen.Width > Screen.Height
            ? (Screen.Aspect, (float)defaultAspectX / defaultAspectY)
            : (1 / Screen.Aspect, (float)defaultAspectY / defaultAspectX);
        if (MathUtil.Approximately(screen, design))
        {
            return;
        }

        int hundredths = (int)MathF.Round(screen * 100);
        var match = Array.Find(aspects, entry => hundredths >= entry.x * 100 / entry.y);
        if (match is { type: not 0 })
        {
            var camera = Owner.Require<Camera>();
            camera.OrthographicSize = SizeForAspect(camera.OrthographicSize, camera.Aspect, match.type, design);
        }

        Destroy();
    }

    /// <summary>How to fit screens of x : y and wider; <paramref name="type"/> is the fraction of <see cref="SizeForAspect"/>.</summary>
    public sealed record Aspect(int x, int y, float type);
}
