/*
 * Draws the guide line through the course one piece at a time. It holds a window of two pieces:
 * each activation moves the next piece to the previous place and puts the new one in its stead,
 * and the line then runs from the end of the one to the end of the other. DrawFirstLines opens the
 * chain after a delay, with a line from a path file through the first piece and another through
 * the second. The drawing itself is done by the TrajectoryDisplaying that each piece carries.
 */
using FlyingScene;

namespace Lanterns.Game;

/// <summary>Gives each piece, as it is placed, a guide line that runs on from the last one, a little below the pick-ups.</summary>
public sealed class TrajectoryHelper : Component
{
    public required PathManager _pathManager;
    public required SegmentComponent _previousSegmentComponent, _nextSegmentComponent;

    /// <summary>The path file of the very first line, in world space.</summary>
    public string _startOwnPathName = "";

    /// <summary>The line's height above a piece's markers, and above its pick-ups.</summary>
    public float _height, _heightRelativeToBonuses = -1.5f;
    public float _startDelay;

    public void OnSegmentComponentActivated(SegmentComponent segmentComponent)
    {
        (_previousSegmentComponent, _nextSegmentComponent) = (_nextSegmentComponent, segmentComponent);
        // Must follow the shift of the two fields, since both ends of the line are read from them.
        DrawNextLine();
    }

    /// <summary>
    /// It is the last point of the first line as well as the start of the next, so the two meet
    /// without a gap.
    /// </summary>
    public Vector3 GetStartLinePosition() => GetPositionGivenHeight(_previousSegmentComponent.endPoint.WorldPosition);

    public Vector3 GetLastPathPointPosition() => GetPositionGivenHeight(_nextSegmentComponent.endPoint.WorldPosition);

    public Vector3 GetPositionGivenHeight(Vector3 p) => p + Vector3.UnitY * _height;

    protected override void OnCreate() => StartRoutine(DrawFirstLines());

    protected override void OnEnable() => _pathManager.SegmentComponentActivated += OnSegmentComponentActivated;

    protected override void OnDisable() => _pathManager.SegmentComponentActivated -= OnSegmentComponentActivated;

    private IEnumerator DrawFirstLines()
    {
        yield return Wait.Seconds(_startDelay);
        // Without data under that name neither opening line is drawn, and drawing is left to the
        // activation of further pieces.
        if (ObstaclesPathManager.GetData(_startOwnPathName) is { } path)
        {
            var entry = GetPositionGivenHeight(_previousSegmentComponent.startPoint.WorldPosition);
            _previousSegmentComponent.TrajectoryDisplaying?.DisplayTrajectory(entry, [.. path.Select(BelowPickup), GetStartLinePosition()]);
            DrawNextLine();
        }
    }

    private void DrawNextLine()
    {
        // A piece without a drawer gets no line, but it stays in the window, so the following line
        // still starts at its end.
        if (_nextSegmentComponent.TrajectoryDisplaying is { } drawer)
        {
            drawer.DisplayTrajectory(GetStartLinePosition(), [.. GetPathPoints(drawer), GetLastPathPointPosition()]);
        }
    }

    /// <summary>
    /// Pickup points are local to the drawer's parent, so they are lowered first and then converted
    /// to world space: with -1.5, a local height of 10 becomes 8.5 before the conversion. A piece
    /// without such a path uses its markers, which are in world space already and are shifted by
    /// _height instead.
    /// </summary>
    private IEnumerable<Vector3> GetPathPoints(TrajectoryDisplaying drawer) => _nextSegmentComponent.obstacleManager.Path is { } path
        ? path.Select(point => drawer.Owner.Parent!.ToWorldPoint(BelowPickup(point)))
        : drawer.Points.Select(marker => GetPositionGivenHeight(marker.WorldPosition));

    private Vector3 BelowPickup(Vector3 point) => point + Vector3.UnitY * _heightRelativeToBonuses;
}
