namespace Lanterns.Content.Map;

/// <summary>One corner of the range in which the whole map can be dragged. A wider screen needs less of it.</summary>
/// <param name="side">-1 for the bottom left corner, 1 for the top right.</param>
internal sealed class DragLimit(int side) : Component
{
    /// <summary>Just enough to show the outer islands whole on a 4:3 screen.</summary>
    private static readonly Vector2 OnNarrowScreen = new(14.9f, 0.6f);

    /// <summary>The share of a screen's extra width that shows more islands; the rest shows more open sea.</summary>
    private const float InlandShare = 0.55f;

    protected override void OnCreate() => OnUpdate();

    protected override void OnUpdate()
    {
        float extraWidth = (Screen.Aspect - 4f / 3) * MapScene.ViewSize;
        float reach = OnNarrowScreen.X - MathF.Min(extraWidth, extraWidth * InlandShare);
        Owner.Position = side * new Vector3(MathF.Max(0, reach), OnNarrowScreen.Y, 0);
    }
}
