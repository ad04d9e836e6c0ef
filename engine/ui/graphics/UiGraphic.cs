namespace Lanterns.Engine;

/// <summary>The base of what a canvas draws in an element's rectangle. An element has at most one.</summary>
public abstract class UiGraphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether fingers land on it, even where it is clear. Otherwise they pass through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Set by the control that shows its state on this graphic.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <param name="tint">To be multiplied into <see cref="Color"/>.</param>
    protected internal abstract void Draw(Painter painter, Rect rect, Color tint);

    protected override void OnCreate() => Owner.Rect();
}
