namespace Dravik;

/// <summary>A point that bonuses are dropped on.</summary>
public sealed class BaseBonusPos : Component
{
    /// <summary>The copies of the latest drop, picked up or not.</summary>
    public readonly List<BaseBonus> list_Bonus = [];

    /// <summary>Where copies appear; the point's own object unless set.</summary>
    public SceneObject? BonusPos;

    public void RecieveBonus(BaseBonus bonus) => list_Bonus.Add(bonus);

    public void ClearBonuses()
    {
        foreach (var bonus in list_Bonus)
        {
            bonus.Owner.DestroyNow();
        }

        list_Bonus.Clear();
    }

    protected override void OnCreate() => BonusPos ??= Owner;
}
