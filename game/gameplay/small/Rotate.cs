/*
 * Adds to its own copy of the starting angles and writes all three back, so a turn made elsewhere
 * is overwritten at the next update.
 */
namespace Lanterns.Game;

/// <summary>Turns its object steadily about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angles;

    protected override void OnStart() => angles = Owner.WorldEuler;

    protected override void OnUpdate()
    {
        angles.Y = MathUtil.Repeat(angles.Y + DegreesPerSecond * Time.Delta, 360);
        Owner.WorldEuler = angles;
    }
}
