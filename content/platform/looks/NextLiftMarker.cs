using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Keeps the hint finger's last marker on the car that leads up from Toffee's floor, or else on the door.</summary>
public sealed class NextLiftMarker : Component
{
    private const float GlideRate = 6;

    public required SceneObject Hero, Door;

    /// <summary>The car that leads up from each floor, the ground floor's first.</summary>
    public required PlatformLiftObj[] Cars;

    public required Vector3 Offset;

    protected override void OnUpdate()
    {
        int floor = Math.Max((int)(Hero.WorldPosition.Y / Warehouse.StoreyHeight + 0.05f), 0);
        var target = floor < Cars.Length ? Cars[floor].Owner : Door;
        Owner.WorldPosition = Vector3.Lerp(Owner.WorldPosition, target.WorldPosition + Offset, MathUtil.Damp(GlideRate, Time.Delta));
    }
}
