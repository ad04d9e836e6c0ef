using System.Globalization;

namespace Dravik;

/// <summary>Drops bonuses on a scene's drop points, and counts a coin for each one that the hero picks up.</summary>
public sealed class BaseBonusController : Component
{
    public static BaseBonusController instance = null!;

    /// <summary>The bonuses to copy: each is on an object that a template built.</summary>
    public List<BaseBonus> list_SrcBonuses = [];
    public List<BaseBonusPosGroup> list_AllPosGroups = [];
    public int bonusCollected;
    public required BaseBonusUI baseBonusUI;

    public enum BonusType
    {
        coin,
        card,
    }

    /// <summary>Drops on as many points of each group as the group asks for.</summary>
    public void DropBonusesForAll(BonusType bonusType)
    {
        foreach (var point in list_AllPosGroups.SelectMany(group => group.list_CurBonusPoses.Take(group.bonusCount)))
        {
            DropBonus(point, bonusType);
        }
    }

    /// <summary>Drops coins on every point of the group.</summary>
    public void DropBonusesForGroup(BaseBonusPosGroup group)
    {
        foreach (var point in group.list_CurBonusPoses)
        {
            DropBonus(point, BonusType.coin);
        }
    }

    /// <summary>Replaces whatever was dropped on the point before with a copy of each bonus of that type.</summary>
    public void DropBonus(BaseBonusPos pos, BonusType type)
    {
        pos.ClearBonuses();
        foreach (var source in list_SrcBonuses)
        {
            if (source.curType == type)
            {
                var copy = source.Owner.BuildCopy();
                copy.Position = pos.Owner.ToLocalPoint((pos.BonusPos ?? pos.Owner).WorldPosition);
                pos.RecieveBonus(copy.Spawn(pos.Owner).Require<BaseBonus>());
            }
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        BaseMoney.Init();
        ShowCoins();
        list_AllPosGroups = Stage.FindAll<BaseBonusPosGroup>();
    }

    protected override void OnEnable() => PlayerController.OnHitBonus += PickUp;

    protected override void OnDisable() => PlayerController.OnHitBonus -= PickUp;

    private void PickUp(BaseBonus bonus)
    {
        bonus.UseMe();
        BaseMoney.AddMoney();
        ShowCoins();
    }

    private void ShowCoins() => baseBonusUI.ResreshText(BaseMoney.GetMoneyCount().ToString(CultureInfo.InvariantCulture));
}
