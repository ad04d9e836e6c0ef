/*
 * Plays the mission map as a child would and checks where it comes to rest, what can be tapped and
 * what a purchase changes. Most tests start with Visit, which stages a save, launches the game,
 * travels to the map scene and lets it run by itself for a while. They then tap or drag through
 * the returned Child and read the outcome through Map, Offer and MissionUnderPlay, which look at
 * the live scene on each use. The last tests need no map and check the details' fade and the
 * clouds in a bare sandbox.
 */
using Kelto;
using Lanterns.Game;
using Lanterns.Platform;
using Lanterns.Playtest;
using SelectLevelMenu;
using ShopPanel;
using HintFinger = Kelto_Tutorials.Finger;

namespace Lanterns.Tests.Game;

public class MapTests
{
    /// <summary>
    /// Long enough for the map to finish its opening moves, or those after a purchase, before
    /// anything is asserted.
    /// </summary>
    private const float ScenarioSeconds = 5;

    /// <summary>The share of the screen's height by which a button keeps off its edges.</summary>
    private const float EdgeMargin = 0.02f;

    private static SelectLevelMenuContoller Map => MenuData.GetMenuController();

    /// <summary>
    /// Read afresh on each use, so after a purchase the same name means the following territory.
    /// Next is null once all are bought, and then this must not be used.
    /// </summary>
    private static PurchaseTerritory Offer => Map.m_PurchaseTerritoryController.Next!;

    /// <summary>
    /// Play is a single button that is moved under the chosen mission's button, so its parent tells
    /// the mission. Null means that Play is hidden.
    /// </summary>
    private static int? MissionUnderPlay => Map.m_ButtonPLay.ActiveInHierarchy ? Map.m_ButtonPLay.Parent!.Require<MissionSelectButton>().missionNumber : null;

    /// <summary>
    /// Territories hold five missions each, so mission 6 needs the first purchase. With none made,
    /// progress 6 falls back to mission 5 and the flag stays set, whereas 7 and 26 are reachable
    /// and use it up. Progress 31 means that all 30 missions are won, so Play rests on the last.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 1, false)]
    [InlineData(7, 1, true, 7, false)]
    [InlineData(5, 0, true, 5, true)]
    [InlineData(6, 0, true, 5, true)]
    [InlineData(26, 5, true, 26, false)]
    [InlineData(31, 5, false, 30, false)]
    public void AVisitEndsWithPlayOnTheNextMission(int progress, int bought, bool armed, int mission, bool stillArmed) => Sandbox.Game(host =>
    {
        Visit(host, progress, bought, coins: 0, armed);

        Assert.Equal(mission, MissionUnderPlay);
        Assert.Equal(1, Map.m_ButtonPLay.Parent!.Scale.X, 0.01f);
        Assert.Equal(Map.m_ButtonPLay.Parent.Position, Map.missionPointer.Position);
        Assert.Equal(stillArmed, DataStorage.Get("Progress.AnimateOnLevelsSelect", false));
        // The first territory is open without a purchase, hence one more than the number bought.
        Assert.Equal(bought + 1, Map.territories.Count(territory => territory.Owner.Active));
        Assert.Equal(Math.Min(progress, 30), Map.missionSelectButtons.Count(button => !button.Owner.Find("Lock")!.Active));
    });

    [Fact]
    public void OnlyAnOpenMissionTakesPlayAndPlayStartsIt() => Sandbox.Game(host =>
    {
        var child = Visit(host, progress: 4, bought: 0, coins: 0);

        // Index 4 is mission 5, still locked at progress 4, so the tap must leave Play where it
        // was.
        child.Tap(Map.missionSelectButtons[4].Owner);
        Assert.Equal(4, MissionUnderPlay);
        foreach (int mission in new[] { 2, 1, 2 })
        {
            child.Tap(Map.missionSelectButtons[mission - 1].Owner);
            Assert.Equal(mission, MissionUnderPlay);
        }

        child.Tap(Map.m_ButtonPLay);
        Assert.Equal(("Cave", 2), (SceneLoader.GetTargetSceneName(), PlayerPrefsHelper.CurrentLevelNumber()));
    });

    [Fact]
    public void ADragStaysWithinTheLimitsAndSelectsNothingWhileATapBringsPlayBack() => Sandbox.Game(host =>
    {
        var child = Visit(host, progress: 2, bought: 0, coins: 0);
        // Escape moves the map out to the overall view, where Play is hidden. The wait lets that
        // movement end before the drag.
        child.Press(Key.Escape);
        child.Wait(2.5f);
        Assert.Null(MissionUnderPlay);

        var island = Sight.Where(Map.territories[0].Owner);
        // The drag starts on an island and asks for more than the map may move. It must end
        // exactly at the limit, and letting go must not count as a tap on the island.
        child.Drag(island, island + new Vector2(500, 200));
        child.Wait(2.5f);
        Assert.Equal((MenuStates.overall, Map.mapTopRightLimit.Position), (MenuData.currentState, Map.mapContainer.Position));

        child.Tap(Map.territories[0].Owner);
        child.Wait(1.5f);
        Assert.Equal(2, MissionUnderPlay);

        child.TapButton("Back");
        child.TapButton("Back");
        Assert.Equal("MainMenu", SceneLoader.GetTargetSceneName());
    });

    [Fact]
    public void TheFirstPurchaseIsShownByTheFingerAndOpensTheTerritory() => Sandbox.Game(host =>
    {
        // The first territory costs 100, so 130 coins leave 30. The armed flag together with
        // progress 6 starts the hint, during which neither Play nor Back is on offer.
        var child = Visit(host, progress: 6, bought: 0, coins: 130, armed: true);
        Assert.Null(MissionUnderPlay);
        Assert.Null(Sight.Button("Back"));
        Assert.Equal(Offer.Owner.WorldPosition, Stage.Find<HintFinger>()!.Owner.WorldPosition);

        child.Tap(Offer.Owner);
        child.Wait(ScenarioSeconds);

        Assert.Equal((1, 30, 6), (PlayerPrefsHelper.BoughtTerritories(), PlayerPrefsHelper.GetMoney(), MissionUnderPlay));
        // Offer now stands for the second purchase, which costs 150.
        Assert.Equal("30/150", Offer.m_Price.Text);
        Assert.Null(Stage.Find<HintFinger>());
        Assert.NotNull(Sight.Button("Back"));
        // The clouds travel 1.5 times as far as the map, which gives the view its depth.
        Assert.Equal(Map.mapContainer.Position.XY * 1.5f, Map.clouds.Position.XY);
    });

    [Fact]
    public void APurchaseQuickerThanTheHintLeavesNoFingerBehind() => Sandbox.Game(host =>
    {
        // Watching for 1.4 seconds puts the tap ahead of the finger's appearance, so a finger
        // still due must be called off by the purchase.
        var child = Visit(host, progress: 6, bought: 0, coins: 100, armed: true, watch: 1.4f);

        child.Tap(Sight.Where(Offer.Owner));
        child.Wait(ScenarioSeconds);

        Assert.Equal(6, MissionUnderPlay);
        Assert.Null(Stage.Find<HintFinger>());
    });

    [Fact]
    public void ALostFifthMissionIsOfferedAgainHoweverRichTheChild() => Sandbox.Game(host =>
    {
        // The flag is left unset, as after a loss, because only a rise in progress sets it.
        // Mission 5 is not yet won, so 900 coins must not bring up the purchase.
        Visit(host, progress: 5, bought: 0, coins: 900);

        Assert.Equal(5, MissionUnderPlay);
    });

    /// <summary>
    /// Mission 11 is the first of the territory on sale, so 149 coins are just one short of 150 and
    /// the shop opens. At progress 9 the territory is not due yet, so the label is empty and the
    /// tap does nothing, however many coins there are.
    /// </summary>
    [Theory]
    [InlineData(11, 149, "149/150", true)]
    [InlineData(9, 900, "", false)]
    public void ARefusedPurchaseOpensTheShopOnlyWhenCoinsAreShort(int progress, int coins, string label, bool opensShop) => Sandbox.Game(host =>
    {
        var child = Visit(host, progress, bought: 1, coins);
        Assert.Equal((label, false), (Offer.m_Price.Text, Offer.m_Kontur.Owner.Active));

        child.Tap(Offer.Owner);

        Assert.Equal((1, coins, opensShop), (PlayerPrefsHelper.BoughtTerritories(), PlayerPrefsHelper.GetMoney(), ShopPanelController.Instance!.IsRunning));
    });

    [Fact]
    public void TheOfferFollowsTheCoinsThatTheShopTakesAndGives() => Sandbox.Game(host =>
    {
        Visit(host, progress: 11, bought: 1, coins: 260);
        Assert.True(Offer.m_Kontur.Owner.Active);

        // The battery costs 200, which leaves 60 of 260. The 100 bought next make 160, enough for
        // the price of 150 again, and the offer must follow without a new visit.
        ShopPanelController.Instance!.BuySuperBattery();
        Assert.Equal(("60/150", false), (Offer.m_Price.Text, Offer.m_Kontur.Owner.Active));

        ShopPanelController.Instance.BuyGold(100);
        Assert.Equal(("", true), (Offer.m_Price.Text, Offer.m_Kontur.Owner.Active));
    });

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void EveryOfferAndMissionCanBeTappedWhereTheMapComesToRest(int width, int height) => Sandbox.Game(host =>
    {
        Screen.Resize(width, height);
        var child = Visit(host, progress: 11, bought: 1, coins: 900);
        for (int territory = 2; territory < 6; territory++)
        {
            // Progress is raised by hand to the first mission of the territory on sale, since
            // coins alone do not make it purchasable. The 900 coins last for all four purchases.
            GameProgressControl.CurrentProgress = Campaign.FirstMissionOf(territory);
            child.Tap(Offer.Owner);
            child.Wait(ScenarioSeconds);

            Assert.Equal(Campaign.FirstMissionOf(territory), MissionUnderPlay);
            // Each mission must lie on the screen with no interface element above it, for such an
            // element would take the tap.
            Assert.All(Map.territories[territory].missions.Select(mission => Sight.Where(mission.Owner)), point =>
                Assert.True(Screen.Bounds.Contains(point) && UiPointer.Pick(point) is null));
        }

        Assert.Null(Map.m_PurchaseTerritoryController.Next);
    });

    /// <summary>
    /// Where the map comes to rest with an offer on show: on the territory just finished, on the one for sale while its
    /// first purchase is hinted at, or zoomed into the one for sale when the save is ahead of the purchases.
    /// </summary>
    /// <remarks>The mission played last decides the first: after the fifth, the first purchase is hinted at.</remarks>
    public static TheoryData<int, int, int, int> PlacesOfTheOffer()
    {
        (int Width, int Height)[] shapes = [(1024, 768), (1280, 720), (1680, 720)];
        (int Progress, int Replayed)[] visits = [(6, 5), (6, 3), (11, 10), (7, 3), (12, 11), (17, 16)];
        // Three screen shapes by six visits give 18 cases.
        var places = new TheoryData<int, int, int, int>();
        foreach (var (width, height) in shapes)
        {
            foreach (var (progress, replayed) in visits)
            {
                places.Add(width, height, progress, replayed);
            }
        }

        return places;
    }

    [Theory]
    [MemberData(nameof(PlacesOfTheOffer))]
    public void TheOfferOfTheNextTerritoryIsWholeAndClearOfTheBanner(int width, int height, int progress, int replayed) => Sandbox.Game(host =>
    {
        Screen.Resize(width, height);
        // One purchase fewer than the progress calls for, so an offer is due in each case:
        // progress 6 and 7 both give 0 bought, and 11 gives 1.
        Visit(host, progress, Campaign.TerritoryOf(progress) - 1, coins: 900, replayed: replayed);
        var banner = Stage.Find<BannerAdvert>()!.Frame.ScreenRect;
        Assert.True(Map.IsAtRest && Offer.isActive);

        // The arrow bobs, so the whole of its way is looked at.
        var buoy = Offer.Owner.Find("Buoy")!;
        var offer = ScreenRectOf(buoy);
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            offer = offer.Union(ScreenRectOf(buoy));
        }

        // The intersection equals the offer only if the offer lies wholly inside. At a height of
        // 720 the margin is 14.4 pixels on each side.
        Assert.True(Screen.Bounds.Grow(-EdgeMargin * height).Intersect(offer) == offer, $"The offer lies at {offer}, at or beyond the screen's edge.");
        Assert.False(offer.Overlaps(banner), $"The offer at {offer} is under the banner at {banner}.");
        Assert.Null(UiPointer.Pick(Sight.Where(Offer.coinRenderer.Owner)));
    });

    [Theory]
    [InlineData(31, 5, 2)]
    [InlineData(26, 4, 26)]
    public void TapsAndDragsLeadToAMissionFarAwayOrNotYetBought(int progress, int bought, int mission) => Sandbox.Game(host =>
    {
        // Without any watching, the player has to cope with a map that is still moving. In the
        // second case mission 26 lies in the last territory, which must be bought on the way.
        var child = Visit(host, progress, bought, coins: 300, armed: true, watch: 0);

        ScenePlayer.For(Journey.MapScene)!.Play(child, new(mission));

        Assert.Equal((mission, 5), (PlayerPrefsHelper.CurrentLevelNumber(), PlayerPrefsHelper.BoughtTerritories()));
    });

    [Fact]
    public void DetailsShownAgainWhileTheyFadeStay() => Sandbox.Bare(host =>
    {
        var detail = new SceneObject().With(new SpriteRenderer(Sprite.White));
        var front = new SceneObject { Children = [detail] }.Spawn();
        var details = new DetailsAppear(front, new SceneObject().Spawn());

        details.Appear();
        details.Disappear();
        host.Run(0.5f);
        // This comes in the middle of the fade. If the fade were not called off, it would go on to
        // hide the front within the next two seconds.
        details.Appear();
        host.Run(2);
        Assert.Equal((true, Vector3.One, 1), (front.Active, detail.Scale, detail.Require<SpriteRenderer>().Color.A));

        details.Disappear();
        host.Run(0.8f);
        Assert.False(front.Active);
    });

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(5, 0.4f)]
    [InlineData(9.5f, 0.1f)]
    [InlineData(10, 0)]
    public void ACloudFadesAtBothEndsOfItsLife(float age, float alpha) => Sandbox.Bare(host =>
    {
        var picture = new SpriteRenderer();
        var cloud = new CloudPaticle(new SceneObject().With(picture, new RigidBody2D()), 0.8f, default)
        {
            lifeTime = 10,
            fadeTime = 2,
            currentLifeTime = 0,
            startPositionVariation = 1,
        };

        // Alpha is 0.8 times the modifier 0.5 times the fade. At age 1 the fade is 1 / 2, giving
        // 0.2; at 9.5 it is 0.5 / 2, giving 0.1. The modifier is set after the step, so it has to
        // take effect at once.
        cloud.Step(age);
        cloud.SetOpacityModifier(0.5f);

        Assert.Equal(alpha, picture.Color.A, 0.001f);
    });

    /// <summary>The screen's rectangle around every picture that an object shows, its children's included.</summary>
    private static Rect ScreenRectOf(SceneObject target)
    {
        // Starts as null and not as an empty rectangle, which would pull the origin into the
        // result. With no enabled picture at all, reading the value at the end throws.
        Rect? around = null;
        foreach (var picture in target.GetAllInChildren<SpriteRenderer>().Where(picture => picture.Enabled))
        {
            var bounds = picture.LocalBounds;
            // All four corners are needed, because on a turned picture the outermost points may be
            // any of them.
            foreach (var corner in new[] { bounds.Min, bounds.Max, new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom) })
            {
                var point = Sight.Where(picture.Owner.ToWorldPoint(corner.WithZ()));
                around = around?.Union(Rect.Between(point, point)) ?? Rect.Between(point, point);
            }
        }

        return around!.Value;
    }

    /// <summary>Comes to the map from the title with a staged save, and watches what it does by itself.</summary>
    private static Child Visit(TestHost host, int progress, int bought, int coins, bool armed = false, float watch = ScenarioSeconds, int replayed = 5)
    {
        // The save must be complete before the launch, and the single values come after StandAt so
        // that they have the last word. The replayed number is the mission played last, which
        // influences where the map goes first.
        Saves.StandAt(progress);
        DataStorage.Set("ThisLevelNumber", replayed);
        DataStorage.Set("OpenedTerritory", bought);
        DataStorage.Set("Money", coins);
        DataStorage.Set("Progress.AnimateOnLevelsSelect", armed);
        var journey = new Journey(host);
        host.Launch();
        journey.PlayUntil(() => Sight.Scene == Journey.MapScene, default);
        host.Run(watch);
        return journey.Child;
    }
}
