namespace Lanterns.Content.Map;

/// <summary>Repeats a picture, whose pivot is one of its corners, over all that the main camera sees.</summary>
internal sealed class SeaShimmer(Sprite tile) : Renderer, ITinted
{
    public Color Color { get; set; } = Color.White;

    protected override void Draw(Painter painter)
    {
        var (view, size) = (Camera.Main!.WorldRect, tile.UnitBounds.Size);
        var first = Vector2.Round(Owner.ToLocalPoint(view.Min.WithZ()).XY / size, MidpointRounding.ToNegativeInfinity) * size;
        var end = Owner.ToLocalPoint(view.Max.WithZ()).XY;
        for (float y = first.Y; y < end.Y; y += size.Y)
        {
            for (float x = first.X; x < end.X; x += size.X)
            {
                painter.DrawSprite(tile, new Rect(x, y, size.X, size.Y), Owner.WorldMatrix, Color);
            }
        }
    }
}
