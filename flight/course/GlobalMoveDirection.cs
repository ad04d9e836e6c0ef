namespace FlyingScene;

/// <summary>The heading of the course in the world.</summary>
public enum GlobalMoveDirection
{
    forward,
    back,
    left,
    right,
}

/// <summary>Headings as vectors and angles.</summary>
public static class Headings
{
    private const float SameDirection = 1e-10f;

    public static Vector3 Vector(this GlobalMoveDirection heading) => heading switch
    {
        GlobalMoveDirection.back => -Vector3.UnitZ,
        GlobalMoveDirection.left => -Vector3.UnitX,
        GlobalMoveDirection.right => Vector3.UnitX,
        _ => Vector3.UnitZ,
    };

    public static Vector3 Euler(this GlobalMoveDirection heading) => heading switch
    {
        GlobalMoveDirection.back => new(0, 180, 0),
        GlobalMoveDirection.left => new(0, 270, 0),
        GlobalMoveDirection.right => new(0, 90, 0),
        _ => Vector3.Zero,
    };

    /// <summary>The heading that a unit vector points along; forward when it lies on no axis.</summary>
    public static GlobalMoveDirection Of(Vector3 direction) =>
        Array.Find(Enum.GetValues<GlobalMoveDirection>(), heading => Vector3.DistanceSquared(direction, heading.Vector()) < SameDirection);
}
