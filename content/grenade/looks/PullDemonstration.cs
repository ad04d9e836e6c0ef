using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>The hint finger shows where to touch. Until the first aim, this shows the pull that has to follow.</summary>
internal sealed class PullDemonstration : Component
{
    private const float Size = 1.5f, Seconds = 1, HandSize = 0.75f, HandAngle = 95;
    private static readonly Vector2 Pull = new(-0.8f, -0.7f);

    protected override void OnStart() => StartRoutine(Demonstrate());

    private IEnumerator Demonstrate()
    {
        var game = Minigame5.Minigame5.GetMainController();
        var aim = game.Owner.Require<GrenadeAimController>();
        yield return Wait.Until(game.IsGameActive);

        // Smaller and from above, or the hand would hide Toffee.
        var hand = Stage.Find<Kelto_Tutorials.Finger>()!.Owner;
        (hand.Scale, hand.Euler) = (new(HandSize), new(0, 0, HandAngle));

        var stick = Picture(Props.Sheet + "stick", order: Depth.Joystick + 1, scale: 1 / Size);
        var place = Minigame5.Minigame5.GetHeroController().Owner.WorldPosition.XY + MainController.HintOffset;
        var ghost = Picture(Props.Sheet + "joystick", place, Depth.Joystick, Size).AddChildren(stick).Spawn(Owner);
        stick.MoveTo(Pull.WithZ(), Seconds).Eased(Ease.InOutCubic).Loop();

        while (game.gameActive && aim.grenadeFlyPathDots.Count == 0)
        {
            ghost.Active = !aim.IsAiming;
            yield return null;
        }

        ghost.Destroy();
    }
}
