/*
 * Drives the shop panels with simulated taps and checks the coins, batteries, open panels and time
 * scale that result. Each test body runs inside Sandbox.Game, which hands it the host that steps
 * frames and taps buttons by name. Enter launches the game into a scene holding one panel, and
 * LoseAFlight builds on it to bring up the game-over panel with its shop open. Balances are kept
 * in PlayerPrefsHelper and DataStorage, so a test that depends on them sets them before it enters
 * the scene.
 */
using Kelto;
using Lanterns.Content.Ui;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using ShopPanel;

namespace Lanterns.Tests.Game;

public class ShopTests
{
    /// <summary>
    /// A battery costs 200 coins, so 450 buy two and leave 50. Two purchases are tried in each row,
    /// one by direct call and one by tap; the 200 row therefore also covers a refusal at zero
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(199, 199, 0)]
    [InlineData(200, 0, 1)]
    [InlineData(450, 50, 2)]
    public void TheMapsShopSellsBatteriesWhileTheCoinsLast(int coins, int coinsLeft, int batteries) => Sandbox.Game(host =>
    {
        PlayerPrefsHelper.SetMoney(coins);
        Enter(host, Scenes.SelectLevelMenu, () => Panels.CoinShop());
        var shop = ShopPanelController.Instance!;
        Assert.False(shop.Owner.Active);

        shop.Activate();
        shop.BuySuperBattery();
        host.Run(0.5f);
        host.TapOn("BuyBattery");

        Assert.Equal((coinsLeft, batteries), (PlayerPrefsHelper.GetMoney(), DataStorage.GetBatteries()));
        // The labels are compared as well as the stored values, so a purchase that saves without
        // refreshing the counters fails here.
        Assert.Equal(($"{coinsLeft}", $"{batteries}"), (shop._MoneyCounter.Text, shop._BatteryCounter.Text));

        host.TapOn("Offer");
        Assert.True(shop.Owner.Active);
        host.Tap(new(20, 20));
        Assert.False(shop.Owner.Active);
    });

    [Fact]
    public void TheVideoButtonWaitsForTheAdvertService() => Sandbox.Game(host =>
    {
        Enter(host, Scenes.SelectLevelMenu, () => Panels.CoinShop());
        ShopPanelController.Instance!.Activate();
        host.Run(0.5f);

        // This tap comes before a rewarded video is ready and must show nothing; the same tap
        // works once IsRewardedReady has turned true.
        host.TapOn("Video");
        Assert.False(AdsManager.IsDisplayedRewardedVideo());

        host.RunUntil(AdsManager.IsRewardedReady);
        host.Step();
        host.TapOn("Video");
        Assert.True(AdsManager.IsDisplayedRewardedVideo());
    });

    /// <summary>
    /// With framesApart 0 both fingers lift without a frame between them; with 1 the second lifts a
    /// frame after the first.
    /// </summary>
    [Theory]
    [InlineData("Repeat", 0)]
    [InlineData("Repeat", 1)]
    [InlineData("Video", 0)]
    public void TwoFingersOnAButtonAskOnce(string name, int framesApart) => Sandbox.Game(host =>
    {
        LoseAFlight(host);
        host.RunUntil(AdsManager.IsRewardedReady);
        host.Run(1);
        var child = new Child(host);
        var button = Sight.Where(Sight.Button(name)!);

        child.Hold(button, finger: 0);
        child.Hold(button, finger: 1);
        host.Step();
        child.Release(0);
        host.Step(framesApart);
        child.Release(1);
        host.Step(2);

        // Repeat loads a level and Video opens an advert, so either state proves the press was
        // taken. A clash between two requests would show up in the collected errors.
        Assert.True(SceneLoader.IsLoadingLevel() || AdsManager.IsDisplayedRewardedVideo());
        Assert.Empty(host.TakeErrors());
    });

    [Fact]
    public void ContinuingTwiceCountsDownOnceEvenWhileTimeStandsStill() => Sandbox.Game(host =>
    {
        DataStorage.SetBatteries(2);
        var panel = LoseAFlight(host);
        int resumed = 0;
        panel.TimerCompliteEvent += () => resumed++;
        // With scaled time stopped, the countdown can only finish if it runs on real time, which
        // is why RealNow measures it.
        Time.Scale = 0;

        panel.Continue();
        panel.Continue();
        var (start, shown) = (Time.RealNow, new List<string>());
        // The condition also samples: it records the label at each check until the event fires.
        // Distinct then folds the repeated readings into 4, 3, 2, 1.
        host.RunUntil(() =>
        {
            shown.Add(panel.timeText!.Text);
            return resumed > 0;
        });

        Assert.Equal(4, Time.RealNow - start, 0.1);
        Assert.Equal(["4", "3", "2", "1"], shown.Distinct());
        Assert.False(AudioController.IsSoundPlaying("ln-10", StreamGroup.FX));
        // Two more seconds give a countdown started by the second Continue time to fire and raise
        // the count to 2.
        host.Run(2);
        Assert.Equal(1, resumed);
    });

    [Fact]
    public void WithoutABatteryContinueLeadsToTheShopEachTimeItIsOffered() => Sandbox.Game(host =>
    {
        var panel = LoseAFlight(host);
        for (int round = 0; round < 2; round++)
        {
            // The second round closes the shop that the first one opened, so the route is proved
            // to be repeatable.
            host.TapOn("Close");
            host.Run(1.5f);
            host.TapOn("Continue");
            host.Run(0.5f);

            Assert.Equal((true, false), (panel.panel_shop!.Active, panel.timerPanel!.Active));
        }
    });

    /// <summary>
    /// From 300 coins, buying leaves 100 and the video adds 100. Batteries are read as soon as the
    /// countdown event fires, when the one used or gained is still counted: UseBattery starts with
    /// 1 and still shows 1.
    /// </summary>
    [Theory]
    [InlineData("BuyBattery", 0, 100, 1)]
    [InlineData("UseBattery", 1, 300, 1)]
    [InlineData("Video", 0, 400, 1)]
    public void EachOfferResumesTheFlight(string button, int owned, int coinsAfter, int batteriesAfter) => Sandbox.Game(host =>
    {
        PlayerPrefsHelper.SetMoney(300);
        DataStorage.SetBatteries(owned);
        var panel = LoseAFlight(host);
        bool resumed = false;
        panel.TimerCompliteEvent += () => resumed = true;
        host.RunUntil(AdsManager.IsRewardedReady);

        host.TapOn(button);
        host.RunUntil(() => resumed);

        Assert.Equal((coinsAfter, batteriesAfter), (PlayerPrefsHelper.GetMoney(), DataStorage.GetBatteries()));
        // Finding nothing under the screen's centre means no panel is left to catch touches meant
        // for the flight.
        Assert.Null(UiPointer.Pick(Screen.Size / 2));
    });

    /// <summary>
    /// Resume and Repeat both end in Canyon; only the identity of the active scene tells a reload
    /// from a continued flight.
    /// </summary>
    [Theory]
    [InlineData("Resume", Scenes.Canyon, false)]
    [InlineData("Repeat", Scenes.Canyon, true)]
    [InlineData("Map", Scenes.SelectLevelMenu, true)]
    public void EveryWayOutOfThePauseLetsTimeRunAgain(string button, Scenes expected, bool leaves) => Sandbox.Game(host =>
    {
        Stage.Register(nameof(Scenes.SelectLevelMenu), () => []);
        Enter(host, Scenes.Canyon, Panels.Pause);
        var before = Stage.ActiveScene;
        host.TapOn("Pause");
        host.Run(0.5f);
        Assert.Equal(0, Time.Scale);

        host.TapOn(button);
        host.Settle();

        Assert.Equal((1, expected, leaves), (Time.Scale, SceneLoader.GetCurrentScene(), Stage.ActiveScene != before));
    });

    /// <summary>
    /// 200 coins are exactly the price of one battery, so the emphasis moves from the free offer to
    /// the shop.
    /// </summary>
    [Theory]
    [InlineData(0, "FreeBattery")]
    [InlineData(200, "ToShop")]
    public void TheWaysToChargeStandBehindTheShopWithTheOneThatCanBeHadTheLarger(int coins, string emphasised) => Sandbox.Game(host =>
    {
        PlayerPrefsHelper.SetMoney(coins);
        var panel = LoseAFlight(host);

        host.TapOn("Back");
        host.Run(0.6f);
        Assert.Equal((true, false), (panel.panel_option!.Active, panel.panel_shop!.Active));
        Assert.All(panel.buttonsID, button => Assert.Equal(button.Name == emphasised ? 1.2f : 1, button.Scale.X, 3));
        Assert.Equal($"{coins}", panel.panel_option.Find("Dialog/Coins")?.GetInChildren<UiText>()?.Text);

        // No video has loaded yet: the alarm rings over the unshaded game for three seconds.
        Assert.False(AdsManager.IsRewardedReady());
        host.TapOn("FreeBattery");
        Assert.Equal((true, false), (panel.alarm!.Active, panel.blocker.Active));
        host.Run(3.1f);
        Assert.Equal((false, true), (panel.alarm.Active, panel.blocker.Active));

        host.RunUntil(AdsManager.IsRewardedReady);
        host.Step();
        host.TapOn("FreeBattery");
        Assert.True(AdsManager.IsDisplayedRewardedVideo());
    });

    [Fact]
    public void TheWaysToChargeLeadBackToTheShop() => Sandbox.Game(host =>
    {
        var panel = LoseAFlight(host);
        host.TapOn("Back");
        host.Run(0.6f);

        host.TapOn("ToShop");
        Assert.Equal((false, true), (panel.panel_option!.Active, panel.panel_shop!.Active));
    });

    /// <summary>
    /// Sets the lost state by hand instead of flying: shop shown, game over flagged, blocker on.
    /// The half second lets the panel settle before the caller taps it.
    /// </summary>
    private static GameOverPanel LoseAFlight(TestHost host)
    {
        Enter(host, Scenes.Canyon, Panels.Continue);
        var panel = Stage.Find<GameOverPanel>()!;
        panel.ShowShop(speech: true);
        panel.IsGameOver = true;
        panel.SwitchBlockPanel(true);
        host.Run(0.5f);
        return panel;
    }

    /// <summary>Starts the game in a scene of that name which holds nothing but the panel.</summary>
    private static void Enter(TestHost host, Scenes scene, Func<SceneObject> panel)
    {
        Stage.Register(scene.ToString(), () => [panel()]);
        host.LaunchInto(scene.ToString());
    }
}
