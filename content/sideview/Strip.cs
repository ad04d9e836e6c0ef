namespace Lanterns.Content.SideView;

/// <summary>Repeats a picture without seams along its object's x axis, from the origin to <see cref="Length"/>.</summary>
public sealed class Strip(string picture) : Renderer
{
    /// <summary>The units that a picture's box overlaps its neighbours by, at each end.</summary>
    private const float Bleed = 0.04f;

    /// <summary>The width of the slices that a bent strip is cut into.</summary>
    private const float Slice = 0.4f;

    private readonly Sprite sprite = Sprite.Load(picture);

    public float Length { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How far each point along the strip is lifted, by no more than the picture's height; unset for a straight one.</summary>
    public Func<float, float>? Rise { get; init; }

    /// <summary>The length after which it repeats.</summary>
    public float Period => sprite.UnitBounds.Width - 2 * Bleed;

    protected override bool IsInView(Painter painter)
    {
        var box = sprite.UnitBounds;
        return painter.Sees(new(0, box.Bottom, 0), new(Length, box.Top + box.Height, 0), Owner.WorldMatrix);
    }

    protected override void Draw(Painter painter)
    {
        int slices = Rise is null ? 1 : (int)MathF.Round(Period / Slice);
        float width = Period / slices;
        Span<PaintVertex> quad = stackalloc PaintVertex[4];
        for (int i = 0; i * width < Length - 1e-3f; i++)
        {
            float tileStart = i / slices * Period;
            (quad[0], quad[1]) = Edge(i * width, tileStart);
            (quad[3], quad[2]) = Edge(MathF.Min((i + 1) * width, Length), tileStart);
            painter.DrawTriangles(sprite, 1 / Sprite.PixelsPerUnit, quad, Painter.QuadIndices, Owner.WorldMatrix);
        }
    }

    private (PaintVertex Bottom, PaintVertex Top) Edge(float x, float tileStart)
    {
        var box = sprite.UnitBounds;
        float u = (x - tileStart + Bleed) / box.Width, lift = Rise?.Invoke(x) ?? 0;
        return (new(new(x, box.Bottom + lift, 0), new(u, 0), Color), new(new(x, box.Top + lift, 0), new(u, 1), Color));
    }
}
