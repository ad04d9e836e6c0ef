using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>Shows the throw button only during play. It beats while it can throw, and gives its face to the countdown.</summary>
internal sealed class ThrowButtonLooks : Component
{
    private const float FadeSpeed = 4, BeatsPerSecond = 1.8f, BeatDepth = 0.05f;

    public required SceneObject Icon { get; init; }

    public required UiImage Digit { get; init; }

    protected override void OnLateUpdate()
    {
        bool playing = Minigame5.Minigame5.GetMainController().gameActive;
        var group = Owner.GetInParents<UiGroup>()!;
        group.Alpha = MathUtil.MoveTowards(group.Alpha, playing ? 1 : 0, FadeSpeed * Time.RealDelta);
        group.BlocksPointer = playing;

        Icon.Active = !Digit.Enabled;
        float beat = Owner.Require<ThrowGrenadeButton>().CanThrow ? 1 + MathF.Sin(Time.RealNow * BeatsPerSecond * MathF.Tau) : 0;
        Owner.Scale = new(1 + BeatDepth * beat);
    }
}
