using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Two striped arms that close an empty shaft, and lift when a car is coming.</summary>
public sealed class BarrierLook : Component
{
    private const float DegreesPerSecond = 220;

    public required PlalatformLiftPos Stop;
    public required SceneObject Left, Right;

    private float angle;

    protected override void OnUpdate()
    {
        angle = MathUtil.MoveTowards(angle, Stop.curPosState == PosState.free ? 0 : 90, DegreesPerSecond * Time.Delta);
        Left.Euler = new(0, 0, angle);
        Right.Euler = new(0, 0, -angle);
    }
}
