using Minigame7;

namespace Lanterns.Playtest;

/// <summary>Plays the falling-buttons puzzle: taps the lowest star, once it has come clear of its chute.</summary>
public sealed class FallingPlayer : HackPlayer
{
    private const float ChuteLength = 0.6f;

    public override IEnumerable<string> SceneNames => ["Minigame7"];

    protected override SceneObject? ButtonToTap() => Stage.FindAll<HackButtonController>()
        .Where(button => button is { correct: true, destroyed: false, Owner.Position.Y: < -ChuteLength })
        .MinBy(button => button.Owner.Position.Y)?.Owner;
}
