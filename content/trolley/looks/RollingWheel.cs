namespace Lanterns.Content.Trolley;

/// <summary>Turns a wheel of the carriage as the track goes by.</summary>
public sealed class RollingWheel : Component
{
    private const float DegreesPerUnit = 100;

    public required SceneObject Track;

    protected override void OnLateUpdate() => Owner.Euler = new(0, 0, Track.Position.X * DegreesPerUnit % 360);
}
