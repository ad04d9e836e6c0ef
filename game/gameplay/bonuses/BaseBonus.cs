namespace Dravik;

/// <summary>Something to pick up.</summary>
public class BaseBonus : Component
{
    private const float EffectSeconds = 5;

    public BaseBonusController.BonusType curType = BaseBonusController.BonusType.card;

    /// <summary>Played where it was picked up.</summary>
    public Template? srcEffect;

    public void UseMe()
    {
        srcEffect?.Spawn(Owner.WorldPosition, Quaternion.Identity, Owner.Parent ?? Owner).Destroy(EffectSeconds);
        Owner.Active = false;
    }
}
