/*
 * Leads the player from a lost mini-game back into play. ShowContinuePanel or ShowShop opens the
 * choice; the continue button, a battery from the shop and a watched video all end in Continue,
 * which starts the countdown if there is a battery and otherwise shows the shop. When the
 * countdown ends, TimerCompliteEvent tells the game to resume. The ad and shop events are static
 * and are heard only while this component is enabled. The tween fields let a new step stop an
 * animation or delay that it replaces.
 */
using System.Globalization;
using Kelto;
using ShopPanel;

namespace Lanterns.Game;

/// <summary>What a mini-game shows after a loss: continue on a super battery, earn one by a video, repeat, or give up.</summary>
public sealed class GameOverPanel : Component
{
    private const float CountdownSeconds = 4, CountdownFrom = 4, CountdownTo = 1;
    private const float AlarmSeconds = 3;
    private const float ReturnFromShopSeconds = 1;
    private const float PauseBetweenLines = 0.1f;
    private const float EmphasisScale = 1.2f, EmphasisSeconds = 0.5f;
    private const string BatteryEmptyLine = "ln-9", SuperBatteryLine = "ln-10", HereWeGoLine = "ln-12";

    public required SceneObject panel_continue, blocker;

    /// <summary>Left out by games that cannot be continued.</summary>
    public SceneObject? panel_option, panel_shop, alarm, timerPanel;

    public UiText? timeText;
    public UiButton? continueButton;
    public SceneObject[] buttonsID = [];
    public UiImage[] images_panel_main = [], images_panel_option = [];

    private bool isGameOver;
    private int id;
    private Tween? scaleTween, countdown, secondLine, returnFromShop;

    /// <summary>The countdown has finished: the game resumes.</summary>
    public event Action? TimerCompliteEvent;

    /// <summary>The player gave up.</summary>
    public event Action? GameOverPressed;

    /// <summary>While set, closing the shop leads back to the continue panel.</summary>
    public bool IsGameOver { get => isGameOver; set => isGameOver = value; }

    public static void SwitchPanel(SceneObject? panel, bool state) => panel?.Active = state;

    public static void FadeAllElementsInPanel(float alpha, IEnumerable<UiImage> images)
    {
        foreach (var image in images)
        {
            image.Alpha = MathUtil.Clamp01(alpha);
        }
    }

    public void ShowShop(bool speech)
    {
        ViewShopPanel();
        panel_continue.Active = false;
        if (speech)
        {
            Speak();
        }
    }

    public void ShowContinuePanel(bool speech)
    {
        blocker.Active = true;
        OfferToContinue();
        if (speech)
        {
            Speak();
        }
    }

    public void ContinueButton()
    {
        continueButton?.Interactable = false;
        Continue();
    }

    /// <summary>
    /// Needs a battery count above zero but does not lower it. With none left, the player is sent
    /// to the shop without speech.
    /// </summary>
    public void Continue()
    {
        // The game spends a battery for each countdown that ends.
        if (countdown.IsAlive())
        {
            return;
        }

        if (DataStorage.GetBatteries() <= 0)
        {
            ShowShop(false);
            return;
        }

        panel_continue.Active = false;
        SwitchPanel(panel_option, false);
        SwitchPanel(panel_shop, false);
        // A pending return from the shop could otherwise bring the continue panel back over the
        // countdown, and a pending second line would talk over the next one.
        returnFromShop?.Kill();
        secondLine?.Kill();
        AudioController.StopSound(BatteryEmptyLine, StreamGroup.FX);
        AudioController.StopSound(SuperBatteryLine, StreamGroup.FX);
        AudioController.PlaySound(HereWeGoLine, StreamGroup.FX, 1, false);
        StartCountdown();
    }

    public void ShowAd() => AdsManager.ShowRewardedVideoAd();

    /// <summary>
    /// From 0 the count goes to 1, so Continue finds a battery and starts counting instead of
    /// reopening the shop. Clearing the flag keeps a shop that closes around this time from
    /// offering the continue panel again.
    /// </summary>
    public void RewardComplite()
    {
        SwitchPanel(panel_shop, false);
        DataStorage.SetBatteries(DataStorage.GetBatteries() + 1);
        isGameOver = false;
        Continue();
    }

    /// <summary>
    /// Answers ShopPanelController.OnContinue. The shop has saved the battery count by then, so the
    /// number it sends, a price, plays no part.
    /// </summary>
    public void BuyBattery(int count) => Continue();

    public void Repeat() => SceneLoader.SwitchToScene(SceneLoader.GetCurrentScene(), -1);

    public void GameOver() => GameOverPressed?.Invoke();

    public void BackToOption()
    {
        SwitchPanel(panel_shop, false);
        ShowOption();
    }

    public void ViewShopPanel()
    {
        SwitchPanel(panel_option, false);
        SwitchPanel(panel_shop, true);
    }

    public void ShowOption() => SwitchPanel(panel_option, true);

    public void SwitchBlockPanel(bool state) => blocker.Active = state;

    public void ShowAlarm()
    {
        blocker.Active = false;
        SwitchPanel(alarm, true);
        Tween.Delay(this, AlarmSeconds, () =>
        {
            SwitchPanel(alarm, false);
            blocker.Active = true;
        });
    }

    /// <summary>Moves the emphasis to another of <see cref="buttonsID"/>.</summary>
    public void SwitchID(int id)
    {
        if (id == this.id)
        {
            return;
        }

        this.id = id;
        // The old tween has to stop before the scales are reset, or it would go on enlarging the
        // button that lost the emphasis.
        scaleTween?.Kill();
        foreach (var button in buttonsID)
        {
            button.Scale = Vector3.One;
        }

        scaleTween = buttonsID[id].ScaleTo(EmphasisScale, EmphasisSeconds).InRealTime();
    }

    /// <summary>
    /// Answers ShopPanelController.OnClosed. The flag is read when the second is over, not when the
    /// shop closes, so a video reward in between cancels the return. Closing the shop again
    /// restarts the wait.
    /// </summary>
    public void CheckClosedShop()
    {
        returnFromShop?.Kill();
        returnFromShop = Tween.Delay(this, ReturnFromShopSeconds, () =>
        {
            if (isGameOver)
            {
                OfferToContinue();
            }
        });
    }

    protected override void OnEnable()
    {
        AdsManager.OnRewardedComplete += OnVideoWatched;
        ShopPanelController.OnContinue += BuyBattery;
        ShopPanelController.OnClosed += CheckClosedShop;
    }

    protected override void OnDisable()
    {
        AdsManager.OnRewardedComplete -= OnVideoWatched;
        ShopPanelController.OnContinue -= BuyBattery;
        ShopPanelController.OnClosed -= CheckClosedShop;
    }

    /// <summary>
    /// With the shop open, one video gives both the shop's 100 coins and a battery. If the shop
    /// closes on being paid, it schedules a return to the continue panel, which RewardComplite then
    /// cancels by way of Continue.
    /// </summary>
    private void OnVideoWatched()
    {
        // An open shop pays its coins first: once hidden, it would no longer hear of the video.
        if (panel_shop?.GetInChildren<ShopPanelController>() is { IsRunning: true } shop)
        {
            shop.RewardedComplete();
        }

        RewardComplite();
    }

    private void OfferToContinue()
    {
        SwitchPanel(panel_shop, false);
        panel_continue.Active = true;
        continueButton?.Interactable = true;
    }

    private void StartCountdown()
    {
        ShowCount(CountdownFrom);
        SwitchPanel(timerPanel, true);
        blocker.Active = false;
        countdown = Tween.Value(this, CountdownFrom, CountdownTo, CountdownSeconds, ShowCount).Eased(Ease.Linear).InRealTime().OnComplete(() =>
        {
            SwitchPanel(timerPanel, false);
            TimerCompliteEvent?.Invoke();
        });
    }

    /// <summary>
    /// Drops the fraction, so 4 gives way to 3 as soon as the count moves. The value falls from 4
    /// to 1 in 4 seconds, or 0.75 a second, so 3, 2 and 1 each stay for about 1.33 seconds.
    /// </summary>
    private void ShowCount(float count) => timeText?.Text = ((int)count).ToString(CultureInfo.InvariantCulture);

    private void Speak()
    {
        var firstLine = AudioController.PlaySound(BatteryEmptyLine, StreamGroup.FX, 1, false);
        // Without this, a repeated call would leave two second lines waiting to play.
        secondLine?.Kill();
        // The wait is what remains of the first line plus the pause: with 2 seconds left, the
        // second line starts after 2.1.
        secondLine = Tween.Delay(this, firstLine.TimeLeft() + PauseBetweenLines, () => AudioController.PlaySound(SuperBatteryLine, StreamGroup.FX, 1, false));
    }
}
