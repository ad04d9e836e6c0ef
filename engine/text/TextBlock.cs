namespace Lanterns.Engine;

/// <summary>A text set in a box. It is shaped and broken into lines only when it is drawn or measured, and only after a change.</summary>
internal sealed class TextBlock
{
    // In ems.
    public const float LineHeight = 1.22f;
    private const float BaselineBelowMiddle = 0.37f;

    /// <summary>An outline hangs a little below the letters, like a shadow: this part of its width.</summary>
    private const float OutlineDrop = 0.35f;

    private const int FittingSteps = 8;

    private readonly ShapedText shaped = new();
    private readonly LineBreaker lines = new();
    private (string Text, Font Font, bool RichText)? shapedFor;
    private (Vector2 Box, float FontSize, float? SmallestSize, bool Wrap)? setFor;
    private (float Width, float FontSize, bool Wrap)? measuredFor;
    private Vector2 measured;
    private float size;

    public string Text { get; set; } = "";

    public Font Font { get; set; } = Font.Default;

    public bool RichText { get; set; } = true;

    public float FontSize { get; set; }

    /// <summary>When set, a text too large for its box shrinks, at most to this size.</summary>
    public float? SmallestSize { get; set; }

    public bool Wrap { get; set; }

    public Anchor Alignment { get; set; } = Anchor.MiddleCenter;

    /// <summary>The outline's width at the full font size; it shrinks with the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>At the full size: the width that needs no wrapping, and the height in a box of the given width.</summary>
    public Vector2 Measure(float width)
    {
        ShapeIfChanged();
        if (measuredFor != (width, FontSize, Wrap))
        {
            (measuredFor, setFor) = ((width, FontSize, Wrap), null);
            TrySize(FontSize, new(float.PositiveInfinity));
            measured.X = lines.Widest * size;
            TrySize(FontSize, new(width));
            measured.Y = lines.LineWidths.Count * LineHeight * size;
        }

        return measured;
    }

    /// <summary>The font size that the text gets in a box.</summary>
    public float SizeIn(Vector2 box)
    {
        ShapeIfChanged();
        if (setFor != (box, FontSize, SmallestSize, Wrap))
        {
            setFor = (box, FontSize, SmallestSize, Wrap);
            if (!TrySize(FontSize, box) && SmallestSize < FontSize)
            {
                Shrink(box, SmallestSize.Value);
            }
        }

        return size;
    }

    /// <param name="tint">Multiplies every colour, the outline's and the tags' too.</param>
    public void Draw(Painter painter, Rect box, in Matrix4x4 matrix, Color color, Color tint)
    {
        if (Text.Length == 0 || SizeIn(box.Size) <= 0)
        {
            return;
        }

        tint = tint.WithAlpha(tint.A * color.A);
        if (OutlineWidth > 0)
        {
            DrawGlyphs(painter, box, matrix, OutlineColor, tint, OutlineWidth / FontSize);
        }

        DrawGlyphs(painter, box, matrix, color.WithAlpha(1), tint, outline: 0);
    }

    private void DrawGlyphs(Painter painter, Rect box, in Matrix4x4 matrix, Color color, Color tint, float outline)
    {
        var alignment = Alignment.Point();
        float top = box.Top - (box.Height - lines.LineWidths.Count * LineHeight * size) * (1 - alignment.Y);
        foreach (var segment in lines.Segments)
        {
            var pen = new Vector2(
                box.Left + (box.Width - lines.LineWidths[segment.Line] * size) * alignment.X + segment.X * size,
                top - ((segment.Line + 0.5f) * LineHeight + BaselineBelowMiddle + outline * OutlineDrop) * size);
            for (int i = segment.First; i < segment.First + segment.Count; i++)
            {
                var glyph = shaped.Glyphs[i];
                var sprite = glyph.Face.SpriteOf(glyph.Id, ShapedText.Thickening(Font, glyph.Style) + 2 * outline);
                var target = Rect.Around(pen + (glyph.Offset + sprite.UnitBounds.Center) * size, sprite.UnitBounds.Size * size);
                painter.DrawSprite(sprite, target, matrix, (outline > 0 ? color : glyph.Style.Color ?? color) * tint);
                pen.X += glyph.Advance * size;
            }
        }
    }

    private void ShapeIfChanged()
    {
        if (shapedFor != (Text, Font, RichText))
        {
            (shapedFor, setFor, measuredFor) = ((Text, Font, RichText), null, null);
            shaped.Shape(Text, Font, RichText);
        }
    }

    private void Shrink(Vector2 box, float smallestSize)
    {
        var (fitting, tooLarge) = (smallestSize, FontSize);
        for (int step = 0; step < FittingSteps; step++)
        {
            float middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = TrySize(middle, box) ? (middle, tooLarge) : (fitting, middle);
        }

        TrySize(fitting, box);
    }

    /// <summary>Sets the text at a size, and tells whether it then fits the box with its words whole.</summary>
    private bool TrySize(float candidate, Vector2 box)
    {
        size = candidate;
        lines.Break(shaped, Wrap ? box.X / size : float.PositiveInfinity);
        return !lines.CutAWord && lines.Widest * size <= box.X && lines.LineWidths.Count * LineHeight * size <= box.Y;
    }
}
