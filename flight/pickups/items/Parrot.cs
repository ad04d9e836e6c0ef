/*
 * Runs two motions in turn: toAndFro carries the parrot back and forth until it is collected, then
 * movement lifts it for five seconds as a child of the hero. When the climb completes, the parrot
 * is detached and switched off.
 */
namespace FlyingScene;

/// <summary>A parrot that, once collected, flies along with the hero and rises out of sight.</summary>
public sealed class Parrot : AnimatedItem
{
    private const float RiseHeight = 30, RiseSeconds = 5, LegSeconds = 5;

    private static readonly string[] Skins = ["BlueParrot", "RedParrot", "YellowParrot", "PinkParrot"];

    private Tween? toAndFro;

    public override void Init()
    {
        base.Init();
        Skeleton.SetSkin(Skins.GetRandomElement());
        Skeleton.SetAnimation(0, "Fly", loop: true);
    }

    public override void Collision()
    {
        // The old flight would otherwise go on setting the position and fight both the climb and
        // the hero's pull.
        toAndFro?.Kill();
        Owner.SetParent(Player.Transform);
        movement = Owner.WorldMoveYTo(RiseHeight, RiseSeconds).OnComplete(() =>
        {
            Owner.SetParent(null);
            TurnOn(false);
        });
    }

    /// <summary>Flies to a point and back for ever.</summary>
    public void ParrotMovement(Vector3 target, bool flip)
    {
        Skeleton.FlipX = flip;
        // One leg lasts 5 seconds, and each turn mirrors the skeleton.
        toAndFro = Owner.WorldMoveTo(target, LegSeconds).Eased(Ease.Linear).Yoyo().OnLoop(() => Skeleton.FlipX = !Skeleton.FlipX);
    }

    protected override void EndTweens()
    {
        KillTween(movement, complite: false);
        Owner.SetParent(null);
        toAndFro?.Kill();
    }
}
