using System.Runtime.InteropServices;

namespace Lanterns.Game;

/// <summary>Draws a piece's guide line bit by bit. Its own object is the pen.</summary>
public sealed class TrajectoryDisplaying : Component
{
    /// <summary>The way through a piece that has no path of pick-ups.</summary>
    public SceneObject[] _points = [];
    public float _pathCreationDuration;

    private readonly List<Vector3> drawn = [];
    private SceneObject _transform = null!;
    private LineRenderer _lineRenderer = null!;
    private Vector3[] _pathPoints = [];
    private Tween? stroke;
    private bool _isPathCompleted;

    public IReadOnlyList<SceneObject> Points => _points;

    /// <summary>Begins a new line, in world space. One that is still being drawn is given up, since there is only one pen.</summary>
    public void DisplayTrajectory(Vector3 startLinePosition, Vector3[] pathPoints)
    {
        stroke?.Kill();
        StopAllRoutines();
        (_transform.WorldPosition, _pathPoints, _isPathCompleted) = (startLinePosition, pathPoints, false);
        stroke = _transform.FollowWorldPath(pathPoints, _pathCreationDuration, PathType.CatmullRom).Eased(Ease.Linear).OnComplete(() => _isPathCompleted = true);
        StartRoutine(Sample());
    }

    protected override void OnCreate() => (_transform, _lineRenderer) = (Owner, Owner.Require<LineRenderer>());

    // A vertex a physics step behind the pen, and the path's own end at the last.
    private IEnumerator Sample()
    {
        drawn.Clear();
        while (!_isPathCompleted)
        {
            Extend(_transform.WorldPosition);
            yield return Wait.PhysicsStep;
        }

        _isPathCompleted = false;
        Extend(_pathPoints[^1]);
    }

    private void Extend(Vector3 point)
    {
        drawn.Add(point);
        _lineRenderer.SetPositions(CollectionsMarshal.AsSpan(drawn));
    }
}
