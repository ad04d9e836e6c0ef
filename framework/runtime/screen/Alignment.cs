namespace Kelto;

/// <summary>Pins its object to an edge of the camera's view.</summary>
public class Alignment : EdgePin
{
    /// <summary>Both offsets count from the middle in halves of the view, whatever the alignments say.</summary>
    public bool relative;
    public vAlignment vAlign;
    public hAlignment hAlign;

    public enum vAlignment { none, top, center, bottom, centerRelative }

    public enum hAlignment { none, left, center, right, centerRelative }

    public static Vector3 CalculatePosition(Camera camera, hAlignment h, vAlignment v, Vector3 position, float xOffset, float yOffset) =>
        Place(camera.WorldRect, (Origin)h, FromTop((Origin)v), position, xOffset, yOffset);

    public static Vector2 CalculateOffsetForPosition(Camera camera, hAlignment h, vAlignment v, Vector3 position) =>
        OffsetOf(camera.WorldRect, (Origin)h, FromTop((Origin)v), position);

    public override void SetAlignment()
    {
        var (h, v) = relative ? (hAlignment.centerRelative, vAlignment.centerRelative) : (hAlign, vAlign);
        Owner.WorldPosition = CalculatePosition(GetScreen.Current, h, v, Owner.WorldPosition, xOffset, yOffset);
    }

    /// <summary>Takes the present position as the one to keep, relative to the view.</summary>
    public void GetRelativePosition()
    {
        (hAlign, vAlign) = (hAlignment.centerRelative, vAlignment.centerRelative);
        var offset = CalculateOffsetForPosition(GetScreen.Current, hAlign, vAlign, Owner.WorldPosition);
        (xOffset, yOffset) = (offset.X, offset.Y);
    }
}
