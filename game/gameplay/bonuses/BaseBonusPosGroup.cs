using Lanterns.Game;

namespace Dravik;

/// <summary>Drop points that belong together, in an order that is shuffled at the start.</summary>
public sealed class BaseBonusPosGroup : Component
{
    public List<BaseBonusPos> list_CurBonusPoses = [];

    /// <summary>How many of the points get a bonus in a drop for all groups.</summary>
    public int bonusCount = 2;

    protected override void OnCreate() => list_CurBonusPoses = list_CurBonusPoses.Shuffle();
}
