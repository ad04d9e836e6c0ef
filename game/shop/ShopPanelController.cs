/*
 * Trades saved coins for batteries and credits coins for a rewarded video. Both ways of buying go
 * through TryBuyBattery; one stays in the shop, while the other raises OnContinue, which
 * GameOverPanel answers by trying to start its countdown. The counts live in saved storage, and
 * Init copies them to the counters and buttons. A shop created in the map's scene while no other
 * is registered becomes Instance and hides itself until Activate.
 */
using System.Globalization;
using Kelto;
using Lanterns.Game;

namespace ShopPanel;

/// <summary>The coin shop: sells super batteries for coins, and gives coins for a rewarded video.</summary>
public sealed class ShopPanelController : Component
{
    public const int BatteryPrice = 200;
    public const int VideoReward = 100;

    /// <summary>A saved count that forbids continuing.</summary>
    private const int BatteriesUnavailable = -1;

    public required UiText _MoneyCounter, _BatteryCounter;
    public Animator? _ShopButtonAnimator;

    /// <summary>Shown by turns, as the player has a battery or not. The map's shop has no such pair.</summary>
    public UiButton? _buyBatteryButton, _useExistingBatteryButoon;

    /// <summary>Whether the shop may be closed.</summary>
    public bool _isClose = true;

    /// <summary>Whether this is the map's shop, which registered itself as <see cref="Instance"/>.</summary>
    private bool _isInit;
    /// <summary>
    /// Set when opening the shop hid the small banner, so that OnDisable knows to bring it back.
    /// </summary>
    private bool wasSmallBanner;

    /// <summary>A battery is ready: the game may go on.</summary>
    public static event Action<int>? OnContinue;

    public static event Action? OnChangeMoney;

    public static event Action? OnClosed;

    public static event Action? GameOverPressed;

    /// <summary>The map's shop.</summary>
    public static ShopPanelController? Instance { get; private set; }

    public void Activate()
    {
        Owner.Active = true;
        _ShopButtonAnimator?.Enabled = true;
        Init();
    }

    /// <summary>
    /// Reads the saved counts afresh. The use button shows from one battery up, and the buy button
    /// below that.
    /// </summary>
    public void Init()
    {
        ShowCoins();
        ShowBatteries();
        bool hasBattery = DataStorage.GetBatteries() > 0;
        _useExistingBatteryButoon?.Owner.Active = hasBattery;
        _buyBatteryButton?.Owner.Active = !hasBattery;
    }

    public void BuySuperBattery()
    {
        if (TryBuyBattery())
        {
            ShowBatteries();
            OnChangeMoney?.Invoke();
        }
    }

    public void BuySuperBatteryAndPlay()
    {
        if (TryBuyBattery())
        {
            OnContinue?.Invoke(BatteryPrice);
        }
    }

    /// <summary>The game that resumes takes the battery off the count.</summary>
    public void UseSuperBatteryAndPlay()
    {
        int batteries = DataStorage.GetBatteries();
        // A count of 0 passes too; GameOverPanel.Continue then finds no battery and shows the shop
        // again.
        if (batteries != BatteriesUnavailable)
        {
            DataStorage.SetBatteries(batteries);
            OnContinue?.Invoke(BatteryPrice);
        }
    }

    public void ShowRewardedVideo() => AdsManager.ShowRewardedVideoAd();

    /// <summary>
    /// The coins are added before closing, so handlers of OnClosed already see the new total. They
    /// are paid even while _isClose keeps the shop open.
    /// </summary>
    public void RewardedComplete()
    {
        BuyGold(VideoReward);
        Close();
    }

    public void BuyGold(int count)
    {
        PlayerPrefsHelper.AddMoney(count);
        ShowCoins();
        OnChangeMoney?.Invoke();
    }

    public void Close()
    {
        if (_isClose)
        {
            Owner.Active = false;
            OnClosed?.Invoke();
            _ShopButtonAnimator?.Enabled = false;
        }
    }

    /// <summary>
    /// Only reports the wish to give up; hiding the shop is left to whoever listens.
    /// </summary>
    public void CloseAndExit() => GameOverPressed?.Invoke();

    protected override void OnCreate()
    {
        if (!Instance.IsAlive() && SceneLoader.GetCurrentScene() == Scenes.SelectLevelMenu)
        {
            Instance = this;
            _isInit = true;
            Owner.Active = false;
        }
    }

    protected override void OnDestroy()
    {
        // Another shop's end must not clear Instance, or the map's shop could no longer be reached
        // through it.
        if (_isInit)
        {
            Instance = null;
        }
    }

    protected override void OnEnable()
    {
        Init();
        AdsManager.OnRewardedComplete += RewardedComplete;
        CanvasBlocker.OnClick += Close;
        if (AdsManager.GetBannerVisible())
        {
            AdsManager.HideSmallBanner();
            wasSmallBanner = true;
        }
    }

    protected override void OnDisable()
    {
        AdsManager.OnRewardedComplete -= RewardedComplete;
        CanvasBlocker.OnClick -= Close;
        if (wasSmallBanner)
        {
            AdsManager.ShowSmallBanner();
        }
    }

    /// <summary>
    /// The price check keeps the total from falling below zero: 199 coins buy nothing, while 200
    /// buy one battery and leave 0. Refreshing the battery counter is left to the caller.
    /// </summary>
    private bool TryBuyBattery()
    {
        if (PlayerPrefsHelper.GetMoney() < BatteryPrice)
        {
            return false;
        }

        DataStorage.SetBatteries(DataStorage.GetBatteries() + 1);
        PlayerPrefsHelper.AddMoney(-BatteryPrice);
        ShowCoins();
        return true;
    }

    private void ShowCoins() => _MoneyCounter.Text = PlayerPrefsHelper.GetMoney().ToString(CultureInfo.InvariantCulture);

    private void ShowBatteries() => _BatteryCounter.Text = DataStorage.GetBatteries().ToString(CultureInfo.InvariantCulture);
}
