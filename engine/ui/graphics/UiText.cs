namespace Lanterns.Engine;

/// <summary>Lettering in an element's rectangle. What does not fit spills over.</summary>
public sealed class UiText : UiGraphic, IUiContent
{
    private const float SmallestFittedSize = 8;

    private readonly TextBlock block = new() { FontSize = 32, Wrap = true };

    public string Text { get => block.Text; set => block.Text = value ?? ""; }

    public Font Font { get => block.Font; set => block.Font = value; }

    /// <summary>The height of an em; with <see cref="BestFit"/>, the largest.</summary>
    public float FontSize { get => block.FontSize; set => block.FontSize = value; }

    /// <summary>Shrinks the text until it fits the rectangle with its words whole.</summary>
    public bool BestFit { get => block.SmallestSize is not null; set => block.SmallestSize = value ? SmallestFittedSize : null; }

    public Anchor Alignment { get => block.Alignment; set => block.Alignment = value; }

    public bool Wrap { get => block.Wrap; set => block.Wrap = value; }

    /// <summary>Whether &lt;b&gt; and &lt;color=…&gt; are read as tags.</summary>
    public bool RichText { get => block.RichText; set => block.RichText = value; }

    public float OutlineWidth { get => block.OutlineWidth; set => block.OutlineWidth = value; }

    public Color OutlineColor { get => block.OutlineColor; set => block.OutlineColor = value; }

    /// <summary>The size that the letters have in the present rectangle.</summary>
    public float FittedFontSize => block.SizeIn(Owner.Rect().Size);

    /// <summary>At the full font size: the width that needs no wrapping, and the height at the present width.</summary>
    public Vector2 PreferredSize => block.Measure(Owner.Rect().Size.X);

    public float PreferredHeight => PreferredSize.Y;

    protected internal override void Draw(Painter painter, Rect rect, Color tint) => block.Draw(painter, rect, Owner.WorldMatrix, Color, tint);
}
