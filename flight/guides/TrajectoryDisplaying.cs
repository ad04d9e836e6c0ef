using System.Runtime.InteropServices;

namespace Lanterns.Game;

/// <summary>Draws a piece's guide line bit by bit. Its own object is the pen.</summary>
public sealed class TrajectoryDisplaying : Component
{
    /// <summary>The way through a piece that has no path of pick-ups.</summary>
    public SceneObject[] _points = [];
    public float _pathCreationDuration;

    private readonly List<Vector3> drawn = [];
    private Tween? stroke;

    public IReadOnlyList<SceneObject> Points => _points;

    /// <summary>Begins a new line, in world space. One that is still being drawn is given up, since there is only one pen.</summary>
    public void DisplayTrajectory(Vector3 startLinePosition, Vector3[] pathPoints)
    {
        stroke?.Kill();
        StopAllRoutines();
        drawn.Clear();
        Owner.WorldPosition = startLinePosition;
        stroke = Owner.FollowWorldPath(pathPoints, _pathCreationDuration, PathType.CatmullRom).Eased(Ease.Linear);
        StartRoutine(Sample(pathPoints[^1]));
    }

    private IEnumerator Sample(Vector3 end)
    {
        while (stroke.IsAlive())
        {
            Extend(Owner.WorldPosition);
            yield return Wait.PhysicsStep;
        }

        Extend(end);
    }

    private void Extend(Vector3 point)
    {
        drawn.Add(point);
        Owner.Require<LineRenderer>().SetPositions(CollectionsMarshal.AsSpan(drawn));
    }
}
