/*
 * Puts a TextBlock into the scene: the properties forward to the block, which shapes again at the
 * next draw only if text or font changed.
 */
namespace Lanterns.Engine;

/// <summary>Lettering among the sprites of a scene, aligned on its object's place. Sizes are world units.</summary>
public sealed class WorldText : Renderer, ITinted
{
    private readonly TextBlock block = new() { FontSize = 0.4f };

    public string Text { get => block.Text; set => block.Text = value ?? ""; }

    public Font Font { get => block.Font; set => block.Font = value; }

    public float FontSize { get => block.FontSize; set => block.FontSize = value; }

    public Anchor Alignment { get => block.Alignment; set => block.Alignment = value; }

    public Color Color { get; set; } = Color.White;

    public float OutlineWidth { get => block.OutlineWidth; set => block.OutlineWidth = value; }

    public Color OutlineColor { get => block.OutlineColor; set => block.OutlineColor = value; }

    /// <summary>
    /// The empty box makes the object's origin the anchor point: UpperLeft sets the text right of
    /// it and below. Without Wrap or SmallestSize, its zero size neither breaks nor shrinks the
    /// text.
    /// </summary>
    protected internal override void Draw(Painter painter) => block.Draw(painter, default, Owner.WorldMatrix, Color, Color.White);
}
