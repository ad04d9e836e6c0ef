/*
 * Walks a Route by distance, so that uneven gaps between points do not change the speed. Capture
 * plans the route from the current position and must run before ShowStart and Show, which both
 * read it. Show also reports the waypoints passed.
 */
namespace Lanterns.Engine;

/// <summary>Moves a position from where it is through a list of points.</summary>
internal sealed class PathTween(TweenOwner owner, Func<Vector3> get, Action<Vector3> set, Vector3[] points, float seconds, PathType type, PathMode mode)
    : Tween(owner, seconds)
{
    private const float SamePlace = 1e-4f;

    private Route? route;
    private Action<int>? onWaypoint;

    /// <summary>1 when the route had to be led in from the start position, else 0.</summary>
    private int leadIn;
    private int nextPoint;

    public override Tween OnWaypoint(Action<int>? callback)
    {
        onWaypoint += callback;
        return this;
    }

    private protected override void Capture() => route = Plan();

    private protected override float MeasureDistance() => Plan().Length;

    private protected override void ShowStart()
    {
        nextPoint = 0;
        set(route!.At(0));
    }

    private protected override void Show(float seconds)
    {
        var distance = ShareAt(seconds) * route!.Length;
        set(route.At(distance));
        // A long frame may pass several points, and each is reported in order; a callback that
        // ends the tween stops the rest. With a lead-in, points[0] is the route's point 1, hence
        // the shift.
        while (nextPoint < points.Length && route.DistanceTo(nextPoint + leadIn) <= distance && !HasEnded)
        {
            var reached = nextPoint++;
            onWaypoint?.Invoke(reached);
        }
    }

    private Route Plan()
    {
        var start = get();
        var stops = mode == PathMode.Flat ? Array.ConvertAll(points, point => point with { Z = start.Z }) : points;
        // Starting on the first point adds no leg of zero length. An empty list leaves a route of
        // the start alone.
        leadIn = stops.Length > 0 && Vector3.Distance(start, stops[0]) < SamePlace ? 0 : 1;
        return new Route(leadIn == 0 ? stops : [start, .. stops], type);
    }
}
