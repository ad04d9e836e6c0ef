namespace Lanterns.Engine;

/// <summary>Lays its active children out in a row, left to right, or in a column, top down.</summary>
public sealed class UiStack : Component, IUiContent
{
    public Axis Axis { get; set; }

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the stack.</summary>
    public Anchor ChildAlignment { get; set; } = Anchor.UpperLeft;

    /// <summary>When true the children share the room equally; otherwise each keeps its own size.</summary>
    public bool ExpandChildren { get; set; } = true;

    public Vector2 PreferredSize => Measure(out _) + Padding.Total;

    private int Along => (int)Axis;

    private int Across => 1 - Along;

    internal void Arrange(Vector2 size)
    {
        var room = size - Padding.Total;
        var needed = Measure(out var count);
        var share = room;
        share[Along] = (room[Along] - Spacing * (count - 1)) / Math.Max(count, 1);

        // Worked out from the top left with y down, the order in which children are read.
        var alignment = new Vector2(ChildAlignment.Point().X, 1 - ChildAlignment.Point().Y);
        var pen = ExpandChildren ? 0 : (room[Along] - needed[Along]) * alignment[Along];
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is not { } child)
            {
                continue;
            }

            var childSize = ExpandChildren ? share : child.Size;
            var corner = (room - childSize) * alignment;
            corner[Along] = pen;
            pen += childSize[Along] + Spacing;

            var topLeft = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y);
            child.AnchorMin = child.AnchorMax = Vector2.UnitY;
            child.SetOffsets(topLeft - childSize * Vector2.UnitY, topLeft + childSize * Vector2.UnitX);
        }
    }

    private Vector2 Measure(out int count)
    {
        var total = Vector2.Zero;
        count = 0;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is { } child)
            {
                var size = ExpandChildren && child.Owner.Get<IUiContent>() is { } content ? content.PreferredSize : child.Size;
                total[Along] += size[Along] + (count++ > 0 ? Spacing : 0);
                total[Across] = Math.Max(total[Across], size[Across]);
            }
        }

        return total;
    }

    private UiRect? Member(int index) => Owner.Children[index] is { Active: true } child ? child.Get<UiRect>() : null;
}
