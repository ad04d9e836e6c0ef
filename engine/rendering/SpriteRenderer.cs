namespace Lanterns.Engine;

/// <summary>Draws a picture with its pivot at its object's place.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer, ITinted
{
    public SpriteRenderer(string path)
        : this(Sprite.Load(path))
    {
    }

    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Adds its light to what lies behind it, as a glow does.</summary>
    public bool Additive { get; set; }

    /// <summary>When set, the picture is stretched to this many units around the object, keeping its nine-slice borders.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Its box in its object's own space.</summary>
    public Rect LocalBounds => Size is { } size ? Rect.Around(default, size) : Sprite?.UnitBounds ?? default;

    private Matrix4x4 Matrix => FlipX || FlipY
        ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Owner.WorldMatrix
        : Owner.WorldMatrix;

    protected internal override bool IsInView(Painter painter)
    {
        if (Sprite is null || Color.A <= 0)
        {
            return false;
        }

        var (bounds, matrix) = (LocalBounds, Matrix);
        bool seen = painter.Sees(bounds.Min.WithZ(), bounds.Max.WithZ(), matrix);
        if (!seen)
        {
            painter.Prepare(Sprite, matrix);
        }

        return seen;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Size is null)
        {
            painter.DrawSprite(Sprite!, Matrix, Color, Additive);
        }
        else
        {
            painter.DrawSliced(Sprite!, LocalBounds, 1 / Sprite.PixelsPerUnit, Matrix, Color, Additive);
        }
    }
}
