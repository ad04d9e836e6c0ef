/*
 * Builds the panels shown when a flight is over and the coin shop of the map. Continue gathers an
 * offer, a board of ways to charge, a shop, a countdown and an alarm, and gives them to one
 * GameOverPanel, whose methods the buttons call. OpenShop makes the frame that the map's shop and
 * the flight's shop have in common, and each then adds its own goods. Buttons are bound to methods
 * of a panel or shop object, so that object has to be made before them.
 */
using System.Globalization;
using Kelto;
using Lanterns.Content.Cast;
using Lanterns.Game;
using ShopPanel;

namespace Lanterns.Content.Ui;

// The continue panel and the coin shop.
public static partial class Panels
{
    private const float ShopWidth = 900, ShopHeight = 490;
    /// <summary>
    /// Centres of the board's three columns. The stage is 276 wide and the offers 248, so they span
    /// -413 to -137, -104 to 144 and 161 to 409, within the board's half width of 450.
    /// </summary>
    private const float KeeperX = -275, BatteryOfferX = 20, VideoOfferX = 285;
    private const float EmphasisScale = 1.2f, AlarmSize = 440;

    /// <summary>The panel of a game that can be resumed on a super battery, with its shop and its countdown.</summary>
    public static SceneObject Continue()
    {
        // The number's text comes out separately because the panel needs it as well as the whole
        // countdown.
        var countdown = Countdown(out var count);
        var offer = Kit.Group("ContinuePanel", UiRect.Stretch()).Hidden();
        var shop = Kit.Group("Shop", UiRect.Stretch()).Hidden();
        // Made before the dialogs because their buttons take its methods as handlers. The fields
        // that need a finished button or board are filled in further down.
        var panel = new GameOverPanel
        {
            panel_continue = offer,
            panel_shop = shop,
            blocker = Kit.Shade("Blocker").Hidden(),
            timerPanel = countdown,
            timeText = count,
        };

        var resume = MainButton("Continue", "ui/kit/super-battery", 0, panel.ContinueButton);
        panel.continueButton = resume.Require<UiButton>();
        offer.AddChildren(Dialog("fly_on", "evening", FlyingOn(), MapButton(-SideButtonX, panel.GameOver), resume, RepeatButton(SideButtonX, panel.Repeat))
            .With(new PopIn()));

        panel.panel_option = ChargeOptions(panel, out var counts);
        // The shop's back button has to refresh the counters on the options board, so
        // ChargeOptions must run first to supply them.
        StockForFlight(shop, panel, () => ToOptions(panel, counts));
        panel.alarm = NoVideoAlarm();
        return Kit.DialogLayer("GameOverPanel", UiOrder.Result, panel.blocker, offer, panel.panel_option, shop, countdown, panel.alarm).With(panel);
    }

    /// <summary>The picture of flying on: a super battery, arrows, and Toffee taking off with his jet alight.</summary>
    private static SceneObject[] FlyingOn()
    {
        // The chevrons stand at -92 and -46, and their phases of 0 and 0.25 keep them from
        // drifting in step.
        var arrows = Enumerable.Range(0, 2).Select(i =>
            Kit.Icon("chevron", UiRect.At(-92 + i * 46, 12, 64, 64)).With(new Wobble { Drift = new(8, 0), Period = 0.9f, Phase = i * 0.25f }));
        // Placed by hand and not through Actor, which would stand him on the floor: here he hovers
        // at -112 + 30 = -82.
        var toffee = Kit.Actor(Toffee.Build(ActorHeight * 0.88f, "Hover"), facingLeft: false).At(new(110, StageFloor + 30));
        return [Prize("super-battery", -200, delay: 0.2f), .. arrows, toffee];
    }

    /// <summary>The panel of a game that cannot be resumed: it offers only to repeat or to give up.</summary>
    public static SceneObject RepeatOrGiveUp()
    {
        var offer = Kit.Group("ContinuePanel", UiRect.Stretch()).Hidden();
        // The fields for the options, the shop, the countdown and the alarm are left unset, since
        // this panel has none of them.
        var panel = new GameOverPanel { panel_continue = offer, blocker = Kit.Shade("Blocker").Hidden() };
        offer.AddChildren(TryAgainDialog(panel.Repeat, panel.GameOver));
        return Kit.DialogLayer("GameOverPanel", UiOrder.Result, panel.blocker, offer).With(panel);
    }

    /// <summary>The map's shop. It hides itself there until it is activated.</summary>
    /// <param name="buttonAnimator">Runs while the shop is open.</param>
    public static SceneObject CoinShop(Animator? buttonAnimator = null)
    {
        var root = Kit.Group("Shop", UiRect.Stretch(), Kit.Shade("Shade").With(new CanvasBlocker()));
        // OpenShop hands out the board already hung under the root. The goods are added afterwards
        // because their buttons need the shop that it returns.
        var shop = OpenShop(root, "shop", "day-narrow", [Actor(Olive.Build(220, "Explain"))], out var board);
        shop._ShopButtonAnimator = buttonAnimator;
        board.AddChildren(
            Offer(BatteryOfferX, "super-battery", "+1", BuyButton(shop, shop.BuySuperBattery)),
            Offer(VideoOfferX, "coins", $"+{ShopPanelController.VideoReward}", VideoButton(shop)));
        return Kit.DialogLayer("CoinShop", UiOrder.Result, root);
    }

    /// <summary>The ways to charge the battery without a shop: a video, or the shop after all. The one that can be had is the larger.</summary>
    private static SceneObject ChargeOptions(GameOverPanel panel, out (UiText Batteries, UiText Coins) counts)
    {
        // The choice between video and alarm is left to the click, because a video may become
        // ready while the board is open.
        var video = OfferButton("FreeBattery", Tint.Blue, () => WatchOrRing(panel), Kit.Icon("video", UiRect.At(0, 7, 84, 84)));
        var toShop = OfferButton("ToShop", Tint.Green, panel.ViewShopPanel, Kit.Icon("shop", UiRect.At(0, 7, 84, 84)));

        // The panel counts the first button as emphasised until it is told otherwise.
        video.Scale = new(EmphasisScale, EmphasisScale, 1);
        // The order matters: ToOptions passes SwitchID a place in this list, 0 for the video and 1
        // for the shop.
        panel.buttonsID = [video, toShop];
        var flatBattery = Kit.Picture("Battery", "ui/kit/battery-empty", UiRect.At(84, -70, 70, 100)).With(new Wobble { Tilt = 7 });
        var board = Kit.Panel("Dialog", UiRect.At(0, 22, ShopWidth, ShopHeight),
            Kit.Picture("Stage", "ui/stages/evening-narrow", UiRect.At(KeeperX, -14, 276, 346), Actor(Toffee.Build(230, "Sad"), x: -28), flatBattery),
            Kit.Counter("Batteries", "super-battery", Anchor.MiddleCenter, BatteryOfferX + 12, 124, out var batteries),
            Kit.Counter("Coins", "coin", Anchor.MiddleCenter, VideoOfferX + 12, 124, out var coins),
            Offer(BatteryOfferX, "super-battery", "+1", video),
            Offer(VideoOfferX, "coins", "", toShop),
            MapButton(KeeperX - 72, panel.GameOver),
            RepeatButton(KeeperX + 72, panel.Repeat),
            Kit.Ribbon("charge_up", 600)).With(new PopIn());
        // Handed out because the panel component gets no reference to these texts; ToOptions
        // writes them.
        counts = (batteries, coins);
        return Kit.Group("OptionPanel", UiRect.Stretch(), board).Hidden();
    }

    /// <summary>
    /// Goes back from the shop to the options. Both counters are rewritten first, since the visit
    /// may have changed the batteries or the coins. Then the button to emphasise is chosen: coins
    /// equal to the price or above it give 1, the shop, and one coin less gives 0, the video.
    /// </summary>
    private static void ToOptions(GameOverPanel panel, (UiText Batteries, UiText Coins) counts)
    {
        // Read once, so that the number on show and the choice of button rest on the same amount.
        int money = PlayerPrefsHelper.GetMoney();
        counts.Batteries.Text = DataStorage.GetBatteries().ToString(CultureInfo.InvariantCulture);
        counts.Coins.Text = money.ToString(CultureInfo.InvariantCulture);
        panel.BackToOption();
        panel.SwitchID(money >= ShopPanelController.BatteryPrice ? 1 : 0);
    }

    /// <summary>
    /// Asks for a video's readiness at the moment of the click. When there is one it is shown and
    /// the method ends; otherwise the bell sounds and the alarm appears.
    /// </summary>
    private static void WatchOrRing(GameOverPanel panel)
    {
        if (AdsManager.IsRewardedReady())
        {
            panel.ShowAd();
            return;
        }

        AudioController.PlaySound("Alarm", StreamGroup.FX);
        panel.ShowAlarm();
    }

    /// <summary>A ringing bell beside a struck-through video: there is no video to watch just now.</summary>
    private static SceneObject NoVideoAlarm()
    {
        // All sizes follow from AlarmSize: at 440 the sign is 272.8 across and the bell 158.4, set
        // 132 to the right of the centre and 132 above it. The icons are placed by fractions of
        // the sign and so scale with it.
        var sign = Kit.Picture("Sign", "ui/buttons/round-red", UiRect.At(0, 0, AlarmSize * 0.62f, AlarmSize * 0.62f),
            Kit.Icon("video", UiRect.Between(new(0.2f, 0.22f), new(0.8f, 0.82f))), Kit.Icon("slash", UiRect.Between(new(0.14f, 0.17f), new(0.86f, 0.89f))));
        var bell = Kit.Picture("Bell", "cast/shared/alarm", UiRect.At(AlarmSize * 0.3f, AlarmSize * 0.3f, AlarmSize * 0.36f, AlarmSize * 0.36f))
            .With(new Wobble { Tilt = 16, Period = 0.3f });
        return Kit.Group("Alarm", UiRect.At(0, -10, AlarmSize, AlarmSize), Kit.Rays(UiRect.Stretch()), sign, bell).With(new PopIn()).Hidden();
    }

    /// <summary>
    /// Stocks the shop that opens from a flight. Unlike the map's shop it can also use a battery
    /// already owned, and its map button leaves through CloseAndExit. The back button runs
    /// toOptions, which the caller supplies because the counters to refresh lie outside this shop.
    /// </summary>
    private static void StockForFlight(SceneObject root, GameOverPanel panel, Action toOptions)
    {
        var flatBattery = Kit.Picture("Battery", "ui/kit/battery-empty", UiRect.At(84, -70, 70, 100)).With(new Wobble { Tilt = 7 });
        var shop = OpenShop(root, "battery_empty", "evening-narrow", [Actor(Toffee.Build(230, "Sad"), x: -28), flatBattery], out var board);
        // Buy and use share one offer and, through OfferButton, the very same rectangle. The shop
        // gets a reference to both buttons.
        var buy = BuyButton(shop, shop.BuySuperBatteryAndPlay);
        var use = OfferButton("UseBattery", Tint.Green, shop.UseSuperBatteryAndPlay, Kit.Icon("play", UiRect.At(0, 5, 80, 80))).Inviting();
        (shop._buyBatteryButton, shop._useExistingBatteryButoon) = (buy.Require<UiButton>(), use.Require<UiButton>());
        // Kept in a variable because the price tag needs it before it joins the board.
        var again = RepeatButton(KeeperX + 72, panel.Repeat);
        // While the coins fall short of the price, the tag dims the buy button and lets the repeat
        // button beat in its place.
        buy.Require<PriceTag>().Alternative = again.Require<Squash>();
        board.AddChildren(
            Offer(BatteryOfferX, "super-battery", "", buy, use),
            Offer(VideoOfferX, "super-battery", "+1", VideoButton(shop)),
            MapButton(KeeperX - 72, shop.CloseAndExit),
            again,
            Kit.Button("Back", "back", Tint.Blue, UiRect.At(Anchor.UpperLeft, 22, -22, 104, 104), toOptions));
    }

    /// <summary>Gives <paramref name="root"/> a shop with its keeper, counters and close button, but nothing to sell yet.</summary>
    private static ShopPanelController OpenShop(SceneObject root, string titleKey, string stage, SceneObject[] onStage, out SceneObject board)
    {
        board = Kit.Panel("Dialog", UiRect.At(0, 22, ShopWidth, ShopHeight),
            Kit.Picture("Stage", "ui/stages/" + stage, UiRect.At(KeeperX, -14, 276, 346), onStage),
            Kit.Counter("Batteries", "super-battery", Anchor.MiddleCenter, BatteryOfferX + 12, 124, out var batteries),
            Kit.Counter("Coins", "coin", Anchor.MiddleCenter, VideoOfferX + 12, 124, out var coins),
            Kit.Ribbon(titleKey, 600)).With(new PopIn());
        // The counters are made before the shop because it takes their texts, and BuyButton later
        // reads the coin text back from it for the price tag.
        var shop = root.Add(new ShopPanelController { _MoneyCounter = coins, _BatteryCounter = batteries });
        // The close button comes last, since its handler belongs to the shop that has only just
        // been made.
        root.AddChildren(board.AddChildren(Kit.CloseButton(shop.Close)));
        return shop;
    }

    /// <summary>
    /// The x also serves as the phase of the wobble, so two offers side by side do not sway
    /// together. An empty amount leaves the number blank, and the buttons come last in the well.
    /// </summary>
    private static SceneObject Offer(float x, string picture, string amount, params SceneObject[] buttons) => Kit.Well("Offer", UiRect.At(x, -62, 248, 270),
    [
        Kit.Picture("Glow", "ui/kit/glow", UiRect.At(0, 52, 190, 190)),
        Kit.Picture("Goods", "ui/kit/" + picture, UiRect.At(0, 56, 150, 128)).With(new Wobble { Tilt = 4, Drift = new(0, 4), Phase = x }),
        Kit.Number("Amount", amount, UiRect.At(56, 6, 120, 56)).Outlined(Palette.Reward),
        .. buttons,
    ]);

    /// <summary>
    /// Gives each offer's button the same place and size at the bottom of its well, so two buttons
    /// in one offer lie on top of each other.
    /// </summary>
    private static SceneObject OfferButton(string name, Tint tint, Action onClick, params SceneObject[] contents) =>
        Kit.WideButton(name, tint, UiRect.At(Anchor.LowerCenter, 0, 58, 228, 102), onClick, contents);

    private static SceneObject VideoButton(ShopPanelController shop) =>
        OfferButton("Video", Tint.Blue, shop.ShowRewardedVideo, Kit.Icon("video", UiRect.At(0, 7, 84, 84))).With(new VideoOffer());

    /// <summary>
    /// The two handlers are joined into one delegate: the purchase runs first and the sound after
    /// it, and an exception from the purchase would skip the sound. The price tag compares the text
    /// of the shop's coin counter with the same constant that is printed on the button, so the shop
    /// must have its counter by now.
    /// </summary>
    private static SceneObject BuyButton(ShopPanelController shop, Action buy) => OfferButton("BuyBattery", Tint.Green, buy + RingTheTill,
            Kit.Picture("Coin", "ui/kit/coin", UiRect.At(-56, 5, 64, 64)),
            Kit.Number("Price", $"{ShopPanelController.BatteryPrice}", UiRect.At(34, 5, 112, 60), 46))
        .With(new PriceTag { Coins = shop._MoneyCounter, Price = ShopPanelController.BatteryPrice });

    private static void RingTheTill() => AudioController.PlaySound("Purchase", StreamGroup.FX);

    /// <summary>
    /// The number starts blank and is filled through the text handed out. The disc watches that
    /// same text and hops with a beep when it changes, so whoever writes the count need not play a
    /// sound.
    /// </summary>
    private static SceneObject Countdown(out UiText count)
    {
        var number = Kit.Number("Count", "", UiRect.At(0, 8, 200, 200), 140);
        count = number.Require<UiText>();
        var disc = Kit.Picture("Disc", "ui/buttons/round-gold", UiRect.Stretch(), number).With(new HopOnChange { Watched = count, Sound = "CountdownBeep" });
        return Kit.Group("Countdown", UiRect.At(0, 80, 230, 230), Kit.Rays(UiRect.Stretch(-90)), disc).With(new PopIn()).Hidden();
    }
}
