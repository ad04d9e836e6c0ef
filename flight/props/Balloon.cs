/*
 * Starts one repeating drift at creation, between x 5 and -5 or between heights 9 and 0; with
 * neither flag set the balloon stays put. Explosion changes only the animation, so the drift goes
 * on.
 */
namespace FlyingScene;

/// <summary>A balloon that drifts from side to side, or up and down.</summary>
public sealed class Balloon : Component
{
    private const float LegSeconds = 6, Reach = 5, CrossingHeight = 3.5f, TopHeight = 9, BurstSeconds = 1;

    public required Skeleton skeletone;
    public bool moveUpDown, moveLeftRight;

    public void Explosion()
    {
        skeletone.SetAnimation(0, "Burst", loop: false);
        Tween.Delay(this, BurstSeconds, () => skeletone.SetAnimation(0, "Idle", loop: true));
    }

    protected override void OnCreate()
    {
        // Sideways drift wins when both flags are set.
        if (moveLeftRight)
        {
            moveUpDown = false;
            Owner.Position = new(Reach, CrossingHeight, Owner.Position.Z);
            Owner.MoveXTo(-Reach, LegSeconds).Eased(Ease.Linear).Yoyo();
        }
        else if (moveUpDown)
        {
            Owner.Position = new(0, TopHeight, Owner.Position.Z);
            Owner.MoveYTo(0, LegSeconds).Eased(Ease.Linear).Yoyo();
        }
    }
}
