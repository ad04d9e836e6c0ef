namespace Kelto.Utility;

/// <summary>Pins its object to an edge of the part of the screen that no notch hides.</summary>
public sealed class SafeAreaAlignment : EdgePin
{
    /// <summary>When false, the edges are those of the whole view.</summary>
    public bool relativeSafeArea = true;
    public vAlignment vAlign;
    public hAlignment hAlign;

    public enum vAlignment { none, top, center, bottom }

    public enum hAlignment { none, left, center, right }

    public static Vector3 CalculatePosition(Camera camera, hAlignment h, vAlignment v, Vector3 position, bool relativeSafeArea, float xOffset, float yOffset)
    {
        var view = relativeSafeArea
            ? Rect.Between(camera.ScreenToWorld(Screen.SafeArea.Min).XY, camera.ScreenToWorld(Screen.SafeArea.Max).XY)
            : camera.WorldRect;
        return Place(view, (Origin)h, FromTop((Origin)v), position, xOffset, yOffset);
    }

    public static Vector2 CalculateOffsetForPosition(Camera camera, hAlignment h, vAlignment v, Vector3 position) =>
        OffsetOf(camera.WorldRect, (Origin)h, FromTop((Origin)v), position);

    public override void SetAlignment() =>
        Owner.WorldPosition = CalculatePosition(GetScreen.Current, hAlign, vAlign, Owner.WorldPosition, relativeSafeArea, xOffset, yOffset);
}
