/*
 * Scales its object along one axis each frame, starting from the scale stored at creation, so the
 * narrowing never accumulates.
 */
namespace Lanterns.Content.Title;

/// <summary>Makes a picture flap by narrowing it along one axis.</summary>
public sealed class Wingbeat : Component
{
    private const float Folded = 0.3f;

    public required Axis Axis;
    public required float BeatsPerSecond;

    private Vector3 spread;

    protected override void OnCreate() => spread = Owner.Scale;

    protected override void OnUpdate()
    {
        // Repeats every 1 / BeatsPerSecond: at 2, widest at 0 s, narrowest at 0.25 s.
        float open = MathF.Abs(MathF.Cos(Time.Now * BeatsPerSecond * MathF.PI));
        Owner.Scale = spread * Vector3.One.WithElement((int)Axis, MathUtil.Lerp(Folded, 1, open));
    }
}
