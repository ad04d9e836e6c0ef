using Dravik;

namespace Trolley;

/// <summary>A segment that gets fresh coins each time it is placed.</summary>
public sealed class DecorItem : DecorationItem
{
    public override void ItemPlaced()
    {
        if (Owner.Get<BaseBonusPosGroup>() is { } coinPoints)
        {
            BaseBonusController.instance.DropBonusesForGroup(coinPoints);
        }
    }
}
