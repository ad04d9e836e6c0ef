using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>Stretches the slingshot's band, marks where the tutorial wants the stick pulled to, and dims the joystick while it rests.</summary>
internal sealed class JoystickLooks : Component
{
    private const float RestingAlpha = 0.45f, FadeSpeed = 6;

    private List<SpriteRenderer> pictures = [];
    private float alpha;

    public required SceneObject PullHere { get; init; }

    /// <summary>One unit long, from its origin along x.</summary>
    public required SceneObject Band { get; init; }

    public required SceneObject Stick { get; init; }

    protected override void OnCreate() => pictures = Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        var game = Minigame5.Minigame5.GetMainController();
        bool aiming = game.Owner.Require<GrenadeAimController>().IsAiming;
        var lesson = aiming ? game.GetLevelController().GetTutorialItem() : null;
        PullHere.Active = lesson is not null;
        PullHere.Position = -(lesson?.tutorialPower ?? default).WithZ();

        var pull = Stick.Position.XY;
        Band.Euler = new(0, 0, pull.Heading);
        Band.Scale = new(pull.Length(), 1, 1);

        alpha = MathUtil.MoveTowards(alpha, aiming ? 1 : game.gameActive ? RestingAlpha : 0, FadeSpeed * Time.RealDelta);
        foreach (var picture in pictures)
        {
            picture.Color = Color.White.WithAlpha(alpha);
        }
    }
}
