namespace Lanterns.Engine;

/// <summary>A line through points, straight or curved, that can be walked by distance and so at even speed.</summary>
public sealed class Route
{
    /// <summary>Straight pieces with which the curve between two points is measured.</summary>
    private const int Resolution = 10;

    private readonly Vector3[] points;
    private readonly PathType type;
    private readonly int piecesPerLeg;
    private readonly float[] distances;

    public Route(ReadOnlySpan<Vector3> points, PathType type)
    {
        ArgumentOutOfRangeException.ThrowIfZero(points.Length);
        this.points = points.ToArray();
        this.type = type;
        piecesPerLeg = type == PathType.Linear ? 1 : Resolution;
        distances = new float[(points.Length - 1) * piecesPerLeg + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(AtPiece(i - 1), AtPiece(i));
        }
    }

    public float Length => distances[^1];

    /// <summary>How far along the route its point of this index lies.</summary>
    public float DistanceTo(int point) => distances[point * piecesPerLeg];

    /// <summary>The place at a distance from the start, held at both ends.</summary>
    public Vector3 At(float distance)
    {
        if (distance <= 0 || distance >= Length)
        {
            return distance <= 0 ? points[0] : points[^1];
        }

        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
        {
            return AtPiece(found);
        }

        var before = ~found - 1;
        return AtPiece(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector3 AtPiece(float piece)
    {
        var leg = Math.Min((int)(piece / piecesPerLeg), points.Length - 2);
        var t = piece / piecesPerLeg - leg;
        var (from, to) = (points[leg], points[leg + 1]);
        if (type == PathType.Linear)
        {
            return Vector3.Lerp(from, to, t);
        }

        // Beyond its ends the route is taken to go straight on.
        var before = leg > 0 ? points[leg - 1] : 2 * from - to;
        var after = leg + 2 < points.Length ? points[leg + 2] : 2 * to - from;
        return from + 0.5f * t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
