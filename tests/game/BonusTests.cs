/*
 * Covers dropped bonuses, the coins they give, and the panel that offers another run. Stand builds
 * three drop points, their group and a controller with the given templates; tests then drop
 * bonuses or move a hero onto one. Coins picked up live in a running count that BaseMoney.Bank
 * writes to storage, so tests compare that count with the saved value.
 */
using Dravik;
using Lanterns.Game;
using Lanterns.Tests.Framework;
using static Dravik.BaseBonusController;

namespace Lanterns.Tests.Game;

public class BonusTests
{
    [Theory]
    [InlineData(2, BonusType.coin, 4)]
    [InlineData(9, BonusType.coin, 6)]
    [InlineData(0, BonusType.coin, 0)]
    [InlineData(2, BonusType.card, 0)]
    public void ADropCopiesEveryTemplateOfItsTypeAndReplacesTheDropBefore(int bonusCount, BonusType type, int copies) => Sandbox.Bare(host =>
    {
        var bonuses = Stand(bonusCount, BonusType.coin, BonusType.coin);

        bonuses.DropBonusesForAll(type);
        bonuses.DropBonusesForAll(type);

        var dropped = Stage.FindAll<BaseBonus>(includeInactive: true);
        Assert.Equal(copies, dropped.Count);
        Assert.All(dropped, bonus => Assert.Equal(bonus.Owner.Parent!.WorldPosition, bonus.Owner.WorldPosition));
    });

    [Fact]
    public void APickedUpCardCountsOneCoinWhichOnlyBankingSaves() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        DataStorage.Set("Money", 40);
        var bonuses = Stand(1, BonusType.card);
        bonuses.DropBonusesForAll(BonusType.card);
        var card = Stage.Find<BaseBonus>()!.Owner;
        var hero = Lanterns.Content.Cast.Toffee.Animated(1).With(new RigidBody2D { IsKinematic = true }, new CircleCollider2D(), new PlayerController());
        hero.Position = card.WorldPosition;
        hero.Spawn();

        host.Run(1);
        // The display shows 40 + 1 while storage still holds 40; the picked-up card is switched
        // off and its effect appears.
        Assert.Equal(("41", 40, false), (bonuses.baseBonusUI.txt.Text, PlayerPrefsHelper.GetMoney(), card.Active));
        Assert.NotNull(Stage.Find("Effect"));

        BaseMoney.Bank();
        host.Run(5);
        Assert.Equal(41, PlayerPrefsHelper.GetMoney());
        Assert.Null(Stage.Find("Effect"));
    });

    [Fact]
    public void ARunThatNeverReadTheSavedCoinsDoesNotBankOverThem() => Sandbox.Bare(host =>
    {
        DataStorage.Set("Money", 40);
        // No controller is built here, so the saved 40 was never read into the running count.
        // Banking that count would replace 40 with the single coin.
        BaseMoney.AddMoney();

        BaseMoney.Bank();
        Assert.Equal(40, PlayerPrefsHelper.GetMoney());
    });

    [Fact]
    public void AgainIsAnnouncedInAPauseButThePanelHidesOnlyWhenTimeRuns() => Sandbox.Bare(host =>
    {
        var panel = new SceneObject().Spawn().Add(new PanelUI_Loose { PanelObj = new() { Active = false } });
        int announced = 0;
        PanelUIBase.OnAgain += () => announced++;
        panel.ShowHide(true);
        Time.Scale = 0;

        panel.ButtonAgainClick();
        host.Run(0.5f);
        Assert.Equal(0, announced);
        // The announcement arrives between 0.5 and 1.5 real seconds, although scaled time stands
        // still. The panel's hiding waits for scaled time.
        host.Run(1);
        Assert.Equal((1, true), (announced, panel.PanelObj.Active));

        Time.Scale = 1;
        host.Run(0.3f);
        Assert.False(panel.PanelObj.Active);
    });

    private static BaseBonusController Stand(int bonusCount, params BonusType[] templates)
    {
        List<BaseBonusPos> points = [.. Enumerable.Range(1, 3).Select(i => new SceneObject { Position = new(5 * i, 2, 0) }.Spawn().Add(new BaseBonusPos()))];
        new SceneObject().Spawn().Add(new BaseBonusPosGroup { list_CurBonusPoses = points, bonusCount = bonusCount });
        return new SceneObject().Spawn().Add(new BaseBonusController
        {
            list_SrcBonuses = [.. templates.Select(type => new Template(() => Bonus(type)).Build().Require<BaseBonus>())],
            baseBonusUI = new() { txt = new() },
        });
    }

    /// <summary>
    /// The trigger collider lets a hero pick the bonus up, and the effect's name is what the
    /// pick-up test searches for.
    /// </summary>
    private static SceneObject Bonus(BonusType type) =>
        new SceneObject().With(new BaseBonus { curType = type, srcEffect = new(() => new("Effect")) }, new CircleCollider2D { IsTrigger = true });
}
