namespace Lanterns.Engine;

/// <summary>How a picture is brought to the size of a rectangle.</summary>
public enum ImageMode
{
    Stretch,

    /// <summary>As large as fits, in its own proportions.</summary>
    Fit,

    /// <summary>Its borders keep their size, one picture pixel to a canvas unit.</summary>
    Sliced,
}

/// <summary>The way in which a partly filled image grows.</summary>
public enum ImageFill
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A picture in an element's rectangle, or without one a plain colour.</summary>
public sealed class UiImage : UiGraphic, IFilled
{
    /// <summary>A radial fill is a fan of triangles that each reach from the middle of a side to a corner.</summary>
    private const int Wedges = 8;

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = MathUtil.Clamp01(value); } = 1;

    float IFilled.Fill { get => FillAmount; set => FillAmount = value; }

    protected internal override void Draw(Painter painter, Rect rect, Color tint)
    {
        var (sprite, color) = (Sprite ?? Sprite.White, Color * tint);
        if (color.A <= 0 || rect.IsEmpty)
        {
            return;
        }

        if (Mode == ImageMode.Fit)
        {
            var room = rect.Size / sprite.Size;
            rect = Rect.Around(rect.Center, sprite.Size * MathF.Min(room.X, room.Y));
        }

        if (Fill == ImageFill.Radial)
        {
            DrawFan(painter, sprite, rect, color);
            return;
        }

        var part = FilledPart();
        var target = Rect.Between(rect.Min + part.Min * rect.Size, rect.Min + part.Max * rect.Size);
        if (Mode == ImageMode.Sliced)
        {
            painter.DrawSliced(sprite, target, 1, Owner.WorldMatrix, color);
        }
        else
        {
            painter.DrawSprite(sprite, part, target, Owner.WorldMatrix, color);
        }
    }

    private Rect FilledPart() => new(0, 0, Fill == ImageFill.Horizontal ? FillAmount : 1, Fill == ImageFill.Vertical ? FillAmount : 1);

    private void DrawFan(Painter painter, Sprite sprite, Rect rect, Color color)
    {
        int wedges = (int)MathF.Ceiling(FillAmount * Wedges);
        Span<PaintVertex> vertices = stackalloc PaintVertex[wedges + 2];
        Span<int> indices = stackalloc int[wedges * 3];
        var middle = new Vector2(0.5f);
        vertices[0] = new(rect.Center.WithZ(), middle, color);
        for (int spoke = 0; spoke <= wedges; spoke++)
        {
            float turns = MathF.Min((float)spoke / Wedges, FillAmount);
            var (x, y) = MathF.SinCos(turns * MathF.Tau);
            var onEdge = middle + middle * new Vector2(x, y) / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            vertices[spoke + 1] = new((rect.Min + onEdge * rect.Size).WithZ(), onEdge, color);
        }

        for (int wedge = 0; wedge < wedges; wedge++)
        {
            (indices[wedge * 3], indices[wedge * 3 + 1], indices[wedge * 3 + 2]) = (0, wedge + 1, wedge + 2);
        }

        painter.DrawTriangles(sprite, rect.Width / sprite.Size.X, vertices, indices, Owner.WorldMatrix);
    }
}
