using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Shows which way a tap would send a car, and makes it glow while a tap would take Toffee along.</summary>
public sealed class CarLook : Component
{
    private const float PulseRate = 7, TurnRate = 14;

    public required PlatformLiftObj Car;
    public required SceneObject Glow, Arrow, Blocked;

    private float angle;

    protected override void OnUpdate()
    {
        bool parked = Car.curObjState == ObjState.FreeReady;
        var next = parked ? Car.curPlatformLift?.NextStop(Car) : Car.targetPos;
        bool inviting = parked && next is not null && Car.Rider is not null;
        (Arrow.Active, Blocked.Active, Glow.Active) = (next is not null, next is null, inviting);
        if (next is null)
        {
            return;
        }

        bool goesUp = next.Owner.WorldPosition.Y >= Owner.WorldPosition.Y;
        angle = MathUtil.Lerp(angle, goesUp ? 0 : 180, MathUtil.Damp(TurnRate, Time.Delta));
        Arrow.Euler = new(0, 0, angle);

        float pulse = MathF.Sin(Time.Now * PulseRate);
        Arrow.Scale = new(Warehouse.ArtScale * (inviting ? 1.25f + 0.12f * pulse : 1 + (parked ? 0.04f * pulse : 0)));
        Glow.Require<SpriteRenderer>().Color = Color.White.WithAlpha(0.8f + 0.2f * pulse);
    }
}
