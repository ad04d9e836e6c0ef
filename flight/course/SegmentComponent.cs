namespace FlyingScene;

/// <summary>One piece of the course, with the markers by which it is chained and flown through.</summary>
public sealed class SegmentComponent : Component
{
    /// <summary>The tag of the child volume by which the hero notices that he has entered the piece.</summary>
    public const string TriggerTag = "Segment";

    private const float TurnSmoothness = 8;

    public required SceneObject startPoint, endPoint;
    public required SegmentObstacleManager obstacleManager;
    public SegmentType currentSegmentType;

    /// <summary>From the first to the second is the heading after a turn.</summary>
    public SceneObject? direction_1, direction_2;

    /// <summary>The corners of the box in which the hero is held.</summary>
    public SceneObject? bottom_right, top_left;

    /// <summary>A landing takes one second less than this.</summary>
    public float TimeToFinish;

    /// <summary>The ways through a turn and down to the landing place. The hero's own position stands in for the first marker.</summary>
    public SceneObject[] path = [], finalPath = [];

    /// <summary>The layouts of obstacles, of which one is on at a time.</summary>
    public SceneObject[] stories = [];

    private Vector3? offset;
    private TrajectoryDisplaying? _trajectoryDisplaying;

    public TrajectoryDisplaying? TrajectoryDisplaying => _trajectoryDisplaying;

    public bool IsTurn => currentSegmentType is SegmentType.turnLeft or SegmentType.turnRight;

    /// <summary>The Bézier curve whose control points are given, with <paramref name="smoothness"/> points for each of them.</summary>
    public static Vector3[] MakeSmoothCurve(Vector3[] points, float smoothness)
    {
        var curve = new Vector3[points.Length * (int)MathF.Round(MathF.Max(smoothness, 1))];
        var reduced = new Vector3[points.Length];
        for (int i = 0; i < curve.Length; i++)
        {
            float t = curve.Length == 1 ? 0 : (float)i / (curve.Length - 1);
            points.CopyTo(reduced, 0);
            for (int left = points.Length - 1; left > 0; left--)
            {
                for (int k = 0; k < left; k++)
                {
                    reduced[k] = (1 - t) * reduced[k] + t * reduced[k + 1];
                }
            }

            curve[i] = reduced[0];
        }

        return curve;
    }

    /// <summary>Moves the piece so that its entry lies on a point.</summary>
    public void Conect(Vector3 endPoint)
    {
        offset = Owner.WorldPosition - startPoint.WorldPosition;
        Owner.WorldPosition = endPoint + offset.Value;
    }

    // Only the markers' turn counts, not their place: far from the origin, world positions are too coarse to tell an axis by.
    public Vector3 IdentifyDirection() =>
        direction_1 is null || direction_2 is null ? default
        : direction_1.Parent is { } frame && frame == direction_2.Parent ? frame.WorldRotation.Rotate(direction_2.Position - direction_1.Position).Normalized
        : (direction_2.WorldPosition - direction_1.WorldPosition).Normalized;

    public Vector3[] CreatePath() => MakeSmoothCurve(FromHero(path), TurnSmoothness);

    public Vector3[] GetFinalPath() => FromHero(finalPath);

    public int GetCountTypesObstacle() => stories.Length;

    /// <summary>Switches one layout on, the first if there is none of that number, and the others off.</summary>
    public SceneObject? OpenNewObstacleType(int num)
    {
        if (stories.Length == 0)
        {
            return null;
        }

        Array.ForEach(stories, static story => story.Active = false);
        var chosen = stories[num >= 0 && num < stories.Length ? num : 0];
        chosen.Active = true;
        return chosen;
    }

    public void CreateObstacles(Vector3 direction, Vector3[]? path, SceneObject? parent) => obstacleManager.CreateSubjects(direction, path, parent);

    public SceneObject GetStartPoint() => startPoint;

    public SceneObject GetEndPoint() => endPoint;

    public SegmentObstacleManager GetObstacleManager() => obstacleManager;

    public void TryFindPoints()
    {
        startPoint = Owner.Find("start") ?? startPoint;
        endPoint = Owner.Find("end") ?? endPoint;
    }

    protected override void OnCreate() => _trajectoryDisplaying = Owner.GetInChildren<TrajectoryDisplaying>();

    private static Vector3[] FromHero(SceneObject[] markers) =>
        [.. markers.Select(static (marker, index) => (index == 0 ? Player.Transform : marker).WorldPosition)];
}
