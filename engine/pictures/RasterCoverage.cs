namespace Lanterns.Engine;

/// <summary>A part of a picture, from (0, 0) at its bottom left to (1, 1). Corners, not a size, so that neighbours share their edges exactly.</summary>
internal readonly record struct RasterPart(Vector2 Min, Vector2 Max);

/// <summary>Finds where a raster is not clear. Without a graphics card a clear pixel costs as much to draw as any other.</summary>
internal static class RasterCoverage
{
    private const int Cell = 32;
    private const int SmallestArea = 200 * 200;

    /// <summary>Saving less than this share of the picture is not worth the extra triangles.</summary>
    private const float LeastSaving = 0.15f;

    /// <summary>Parts that hold all that shows; null when they would save too little.</summary>
    /// <param name="pixels">Rows from the top, with the gutter around them.</param>
    public static RasterPart[]? Find(ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (width * height < SmallestArea)
        {
            return null;
        }

        var runs = new List<RasterPart>();
        var size = new Vector2(width, height);
        for (int top = 0; top < height; top += Cell)
        {
            int bottom = Math.Min(top + Cell, height);
            int? runStart = null;
            for (int left = 0; left < width + Cell; left += Cell)
            {
                if (left < width && !IsClear(pixels, width, left, Math.Min(left + Cell, width), top, bottom))
                {
                    runStart ??= left;
                }
                else if (runStart is { } start)
                {
                    runs.Add(new(new Vector2(start, height - bottom) / size, new Vector2(Math.Min(left, width), height - top) / size));
                    runStart = null;
                }
            }
        }

        return runs.Sum(run => (run.Max.X - run.Min.X) * (run.Max.Y - run.Min.Y)) <= 1 - LeastSaving ? [.. runs] : null;
    }

    /// <summary>Looks one pixel beyond the cell all round, since smoothing reaches that far.</summary>
    private static bool IsClear(ReadOnlySpan<uint> pixels, int width, int left, int right, int top, int bottom)
    {
        const int Rim = 2 * Raster.Gutter;
        for (int row = top; row < bottom + Rim; row++)
        {
            if (pixels.Slice(row * (width + Rim) + left, right - left + Rim).ContainsAnyExcept(0u))
            {
                return false;
            }
        }

        return true;
    }
}
