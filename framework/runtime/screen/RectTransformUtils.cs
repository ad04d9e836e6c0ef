namespace Kelto;

/// <summary>Helpers for interface rectangles.</summary>
public static class RectTransformUtils
{
    /// <summary>Moves the pivot to the middle without moving the rectangle.</summary>
    public static void CenterPivot(this UiRect rt)
    {
        var middle = new Vector2(0.5f);
        var position = rt.AnchoredPosition + MultiplyV2(middle - rt.Pivot, rt.SizeDelta, rt.Owner.Scale.XY);
        rt.Pivot = middle;
        rt.AnchoredPosition = position;
    }

    public static Vector2 MultiplyV2(params Vector2[] items) => items.Aggregate(Vector2.One, Vector2.Multiply);
}
