using Kelto;
using Kelto_Tutorials;
using Lanterns.Game;
using ShopPanel;

namespace SelectLevelMenu;

/// <summary>The offer of one territory for coins. It blinks when it can be bought, and the first time a finger shows how.</summary>
public sealed class PurchaseTerritory : Component, IColliderPointer
{
    private const float BlinkSeconds = 0.2f;
    private const float HintViewDelay = 0.8f, HintFingerDelay = 1;
    private const float CoinPulseSeconds = 1;
    private static readonly Vector3 SmallCoin = new(0.32f, 0.32f, 1), LargeCoin = new(0.44f, 0.44f, 1);

    /// <summary>The territory that it opens.</summary>
    public required TerritoryButton territoryButton;
    public required SpriteRenderer m_Kontur, coinRenderer;
    public required WorldText m_Price;

    /// <summary>Switched off during the hint, when <see cref="disableButtons"/> is set.</summary>
    public UiButton[] buttonsToDisable = [];
    public bool disableButtons;
    public int price = 1000;

    private int m_Index = -1;
    private bool coinScale, enableButtons;
    private FingerTutorial? fingerTutorial;
    private Tween? blink, coinPulse, hintLeadIn;

    /// <summary>Raised when a territory has been paid for.</summary>
    public static event Action? OnPurchaseButton;

    /// <summary>Whether the campaign has reached the territory on offer.</summary>
    public bool IsDue => Campaign.TerritoryOf(GameProgressControl.CurrentProgress) == m_Index + 1;

    public bool IsAffordable => PlayerPrefsHelper.GetMoney() >= price;

    /// <summary>Whether a tap buys the territory.</summary>
    public bool isActive { get; private set; }

    /// <param name="index">How many territories have been bought before this one.</param>
    /// <param name="price">0 keeps the offer's own price.</param>
    /// <param name="fromTap">A tap never starts the hint.</param>
    public void Init(int index, int price, bool fromTap)
    {
        this.price = price > 0 ? price : this.price;
        m_Index = index;
        Owner.Active = true;
        m_Price.Text = IsAffordable ? "" : $"{PlayerPrefsHelper.GetMoney()}/{this.price}";
        m_Kontur.Owner.Active = isActive = IsAffordable && IsDue;
        if (!isActive)
        {
            blink?.Kill();
            return;
        }

        AnimationKontur(false);
        if (!fromTap && PlayerPrefsHelper.ShowTerritoryTutorial())
        {
            BeginHint();
        }
    }

    public void OnColliderPressed()
    {
        Init(m_Index, price, fromTap: true);
        if (isActive)
        {
            Buy();
            return;
        }

        AudioController.PlaySound("error");
        if (!IsAffordable)
        {
            ShopPanelController.Instance?.Activate();
        }
    }

    public void ShowButtons(bool condition)
    {
        foreach (var button in buttonsToDisable)
        {
            button.Interactable = condition;
        }

        enableButtons = true;
    }

    public void ActiveTutorial(bool active)
    {
        fingerTutorial ??= new(new Tap(Owner).SetParent(Owner).SetLoops(-1));
        if (!active)
        {
            hintLeadIn?.Kill();
            fingerTutorial.Stop();
        }
        else if (!fingerTutorial.IsPlaying)
        {
            fingerTutorial.Play();
        }

        coinScale = active;
        CoinScale();
    }

    /// <summary>Blinks the outline without end, fading it out first when <paramref name="direction"/> is set.</summary>
    public void AnimationKontur(bool direction)
    {
        blink?.Kill();
        m_Kontur.Color = Color.White.WithAlpha(direction ? 1 : 0);
        blink = m_Kontur.FadeTo(direction ? 0 : 1, BlinkSeconds).Yoyo();
    }

    public void CoinScale()
    {
        coinPulse?.Kill();
        coinPulse = coinScale ? coinRenderer.Owner.Pulse(SmallCoin, LargeCoin, CoinPulseSeconds) : null;
    }

    protected override void OnDisable() => blink?.Kill();

    private void BeginHint()
    {
        if (disableButtons)
        {
            ShowButtons(enableButtons);
        }

        hintLeadIn?.Kill();
        hintLeadIn = Tween.Sequence(this)
            .Wait(HintViewDelay).Call(territoryButton.ShowForHint)
            .Wait(HintFingerDelay).Call(() => ActiveTutorial(true))
            .InRealTime();
    }

    private void Buy()
    {
        ActiveTutorial(false);
        ShowButtons(true);
        DataStorage.Set(PlayerPrefsName.OpenedTerritory, PlayerPrefsHelper.BoughtTerritories() + 1);
        PlayerPrefsHelper.AddMoney(-price);
        DataStorage.Save();
        if (OnPurchaseButton is not null)
        {
            Log.Info(nameof(OnPurchaseButton));
            OnPurchaseButton();
        }
    }
}
