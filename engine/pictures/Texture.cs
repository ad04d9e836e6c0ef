namespace Lanterns.Engine;

/// <summary>A sheet of pixels that the host keeps on the graphics device, packed row by row with rasters.</summary>
public sealed class Texture
{
    private readonly List<Shelf> shelves = [];
    private int usedHeight;

    internal Texture(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; }

    public int Height { get; }

    internal List<Raster> Rasters { get; } = [];

    /// <summary>The real time at which anything on it was last wanted.</summary>
    internal float LastUsed { get; set; }

    /// <summary>Finds room on a shelf of nearly the right height, or opens a new one.</summary>
    internal bool TryReserve(int width, int height, out int x, out int y)
    {
        var shelf = shelves.Find(row => row.Height >= height && row.Height <= height * 1.4f + 4 && row.UsedWidth + width <= Width);
        if (shelf is null && usedHeight + height <= Height && width <= Width)
        {
            shelves.Add(shelf = new(usedHeight, height));
            usedHeight += height;
        }

        (x, y) = (shelf?.UsedWidth ?? 0, shelf?.Y ?? 0);
        shelf?.UsedWidth += width;
        return shelf is not null;
    }

    private sealed record Shelf(int Y, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
