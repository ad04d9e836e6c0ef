namespace Lanterns.Content.Grenade;

/// <summary>Has a small animal face the way that it is moved, hop as it goes, and sniff while it sits.</summary>
internal sealed class Scurrying : Component
{
    private const float HopsPerUnit = 4, HopHeight = 0.06f, SniffDegrees = 3, SniffsPerSecond = 1.5f;

    private float lastX;

    public required SceneObject Body { get; init; }

    protected override void OnStart() => lastX = Owner.Position.X;

    protected override void OnLateUpdate()
    {
        float x = Owner.Position.X;
        if (x != lastX)
        {
            Owner.Euler = new(0, x > lastX ? 0 : 180, 0);
        }

        Body.Position = new(0, x == lastX ? 0 : HopHeight * MathF.Abs(MathF.Sin(x * HopsPerUnit * MathF.PI)), 0);
        Body.Euler = new(0, 0, SniffDegrees * MathF.Sin(Time.Now * SniffsPerSecond * MathF.Tau));
        lastX = x;
    }
}
