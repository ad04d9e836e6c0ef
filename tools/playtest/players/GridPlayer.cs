using Minigame6;

namespace Lanterns.Playtest;

/// <summary>Plays the grid puzzle: taps the button that is lit.</summary>
public sealed class GridPlayer : HackPlayer
{
    public override IEnumerable<string> SceneNames => ["Minigame6"];

    protected override SceneObject? ButtonToTap() => Stage.FindAll<HackButtonController>().Find(button => button.GetState() == HackButtonStates.active)?.Owner;
}
