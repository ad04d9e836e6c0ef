namespace Lanterns.Engine;

/// <summary>
/// Keeps sprites rasterised at about the size they are shown at. Small ones share pages, so that they draw in one call.
/// A frame waits for a sprite that has no pixels at all; a sharper version is made in the background.
/// </summary>
internal sealed class RasterCache
{
    private const int PageSize = 1024;
    private const int LargestSharedArea = 320 * 320;
    private const int LargestSide = 4094;
    private const float LargestAreaInScreens = 2;
    private const int MostPages = 12;

    /// <summary>Once this much has been sent to the device in a frame, what nobody waits for is left to the next.</summary>
    private const int UnhurriedPixelsInFrame = 400_000;

    private const float IdleSecondsBeforeRelease = 10, IdleSecondsWhenOutdone = 0.25f;

    // A raster serves while it is magnified or shrunk by no more than this.
    private const float MostMagnified = 1.15f, MostShrunk = 2.1f;

    private const float PlainlyBlurred = 2;

    /// <summary>A picture rasterised for no longer than this is still coming into view, as a pop does.</summary>
    private const float ArrivingSeconds = 0.5f;

    // What has begun to grow usually goes on growing.
    private const float GrowthHeadroom = 1.25f;

    private readonly List<Texture> pages = [], singles = [];
    private readonly List<Raster> unfinished = [];
    private Scene? scene;

    /// <summary>Makes each frame wait for sharp pictures, for a host that draws only now and then.</summary>
    public bool WaitsForSharpness { get; set; }

    public Raster Get(Sprite sprite, float scale)
    {
        scale = Affordable(sprite, scale);
        Raster? nearest = null, underway = null;
        foreach (var raster in sprite.Rasters)
        {
            if (!raster.IsReady)
            {
                underway = raster;
            }
            else if (nearest is null || Misfit(raster, scale) < Misfit(nearest, scale))
            {
                nearest = raster;
            }
        }

        if (nearest is null || (WaitsForSharpness && Misfit(nearest, scale) > 1) || IsQuickToMend(nearest, scale))
        {
            nearest = underway is not null && Misfit(underway, scale) <= 1 ? underway : Begin(sprite, scale, aheadOfNeed: false);
            nearest.IsReady = true;
        }
        else if (underway is null && Misfit(nearest, scale) > 1)
        {
            Begin(sprite, nearest.Scale < scale ? Affordable(sprite, scale * GrowthHeadroom) : scale, aheadOfNeed: true);
        }

        nearest.Texture.LastUsed = Time.RealNow;
        return nearest;
    }

    /// <summary>Has a sprite ready for when it comes into view.</summary>
    public void Prepare(Sprite sprite, float scale) =>
        (sprite.Rasters.Count > 0 ? sprite.Rasters[0] : Begin(sprite, Affordable(sprite, scale), aheadOfNeed: true)).Texture.LastUsed = Time.RealNow;

    public void BeginFrame(DrawList list)
    {
        bool startOver = scene != Stage.ActiveScene || pages.Count > MostPages;
        scene = Stage.ActiveScene;
        Release(pages, list, startOver);
        Release(singles, list, startOver);
    }

    public void EndFrame(DrawList list)
    {
        int pixels = 0;
        for (int i = unfinished.Count - 1; i >= 0; i--)
        {
            var raster = unfinished[i];
            if (raster.IsReady || (raster.IsMade && pixels < UnhurriedPixelsInFrame))
            {
                pixels += raster.Pixels.Width * raster.Pixels.Height;
                raster.IsReady = true;
                list.Uploads.Add(new(raster.Texture, raster.X, raster.Y, raster.Pixels));
                unfinished.RemoveAt(i);
            }
        }
    }

    /// <summary>At most 1 while the raster is good enough for that scale.</summary>
    private static float Misfit(Raster raster, float scale) => MathF.Max(scale / raster.Scale / MostMagnified, raster.Scale / scale / MostShrunk);

    /// <summary>
    /// A small picture that pops up from nothing would look smeared for a moment, and takes no time to make again.
    /// One that has been in view a while grows smoothly, as in a zoom: it is made anew on another thread while the old one stands in,
    /// since a zoom would otherwise rasterise everything in view in the same frame.
    /// </summary>
    private static bool IsQuickToMend(Raster raster, float scale) =>
        scale > raster.Scale * PlainlyBlurred
        && raster.Sprite.Size.X * raster.Sprite.Size.Y * scale * scale <= Raster.LargestQuickArea
        && Time.RealNow - raster.Sprite.RasterisedSince < ArrivingSeconds;

    /// <summary>Whether the texture holds only one raster, and its sprite has since been drawn from another, as during a zoom.</summary>
    private static bool IsOutdone(Texture texture)
    {
        if (texture.Rasters is not [{ IsReady: true } only])
        {
            return false;
        }

        foreach (var other in only.Sprite.Rasters)
        {
            if (other.IsReady && other.Texture.LastUsed > texture.LastUsed)
            {
                return true;
            }
        }

        return false;
    }

    private static float Affordable(Sprite sprite, float scale)
    {
        const float SmallestSide = 40;
        var size = sprite.Size;
        float longSide = MathF.Max(size.X, size.Y);
        float limit = MathF.Min(LargestSide / longSide, MathF.Sqrt(LargestAreaInScreens * Screen.Width * Screen.Height / (size.X * size.Y)));
        return MathF.Min(float.MaxNumber(scale, SmallestSide / longSide), MathF.Min(limit, sprite.MaxScale));
    }

    private Raster Begin(Sprite sprite, float scale, bool aheadOfNeed)
    {
        int width = Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), height = Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale));
        var texture = Reserve(width + 2 * Raster.Gutter, height + 2 * Raster.Gutter, out int x, out int y);
        var raster = new Raster(sprite, scale, texture, x, y, width, height, aheadOfNeed);
        texture.LastUsed = Time.RealNow;
        if (sprite.Rasters.Count == 0)
        {
            sprite.RasterisedSince = Time.RealNow;
        }

        texture.Rasters.Add(raster);
        sprite.Rasters.Add(raster);
        unfinished.Add(raster);
        if (raster.IsMadeElsewhere)
        {
            ThreadPool.QueueUserWorkItem(static begun => _ = begun.Pixels, raster, preferLocal: false);
        }

        return raster;
    }

    private Texture Reserve(int width, int height, out int x, out int y)
    {
        bool shared = width * height <= LargestSharedArea && width <= PageSize && height <= PageSize / 2;
        for (int i = 0; shared && i < pages.Count; i++)
        {
            if (pages[i].TryReserve(width, height, out x, out y))
            {
                return pages[i];
            }
        }

        var texture = shared ? new Texture(PageSize, PageSize) : new Texture(width, height);
        (shared ? pages : singles).Add(texture);
        texture.TryReserve(width, height, out x, out y);
        return texture;
    }

    private void Release(List<Texture> textures, DrawList list, bool all)
    {
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            var texture = textures[i];
            if (all || Time.RealNow - texture.LastUsed > (IsOutdone(texture) ? IdleSecondsWhenOutdone : IdleSecondsBeforeRelease))
            {
                foreach (var raster in texture.Rasters)
                {
                    raster.Sprite.Rasters.Remove(raster);
                    unfinished.Remove(raster);
                }

                list.ReleasedTextures.Add(texture);
                textures.RemoveAt(i);
            }
        }
    }
}
