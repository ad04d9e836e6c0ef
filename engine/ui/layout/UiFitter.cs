namespace Lanterns.Engine;

/// <summary>Keeps its element as large as its content: a text, or a stack of other elements.</summary>
public sealed class UiFitter : Component
{
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    internal void Fit(UiRect rect)
    {
        if (Owner.Get<IUiContent>() is { } content)
        {
            rect.SizeDelta += (content.PreferredSize - rect.Size) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
        }
    }
}
