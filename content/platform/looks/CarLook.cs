/*
 * Works out each frame which stop a car would go to, or is going to, and points an arrow at it, or
 * shows the blocked sign when there is none. The glow needs a parked car, a next stop and a rider
 * together. The car itself is only read, and just the three pictures change.
 */
using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Shows which way a tap would send a car, and makes it glow while a tap would take Toffee along.</summary>
public sealed class CarLook : Component
{
    private const float PulseRate = 7, TurnRate = 14;
    private const float InvitingScale = 1.25f, InvitingPulse = 0.12f, ParkedPulse = 0.04f;
    private const float GlowAlpha = 0.8f, GlowPulse = 0.2f;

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
        // With ArtScale 2 the inviting arrow swings between 2.26 and 2.74 and the parked one
        // between 1.92 and 2.08; otherwise it stays at 2.
        Arrow.Scale = new(Warehouse.ArtScale * (inviting ? InvitingScale + InvitingPulse * pulse : 1 + (parked ? ParkedPulse * pulse : 0)));
        Glow.Require<SpriteRenderer>().Color = Color.White.WithAlpha(GlowAlpha + GlowPulse * pulse);
    }
}
