/*
 * Names the kinds that a drop matches against each bonus's curType.
 */
namespace Dravik;

public sealed partial class BaseBonusController
{
    public enum BonusType
    {
        coin,
        card,
    }
}
