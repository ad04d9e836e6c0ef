/*
 * Runs the shared rules of a timed tapping puzzle. OnCreate calls InitGame, which starts a tween
 * that drains the battery, while buttons send their taps to ProcessButtonClick. Full progress
 * leads to GameWin and an empty battery to EnergyDepleted, and both go through End, which stops
 * play before the outcome is handled. The score in hackProgress changes at once, whereas
 * hackProgressVisual glides after it and is drawn on each update.
 */
using Kelto;

namespace Lanterns.Game;

/// <summary>What both hack puzzles are: a race to fill the progress bar with right taps before the battery is empty.</summary>
public abstract class HackPuzzle : FrameLightCycle
{
    public const int FullCharge = 1000, FullProgress = 100;

    /// <summary>The coins that opening a safe is worth.</summary>
    public const int Reward = 100;

    public const string BackgroundBeep = "просто пиканье на фоне";

    public const float batteryFillerMinFill = 0.06f;
    public const float batteryFillerTipMaxPos = 2.079f;
    public const float hackProgressFillerTipTopPos = 2.288f, hackProgressFillerTipBottomPos = -2.322002f;

    /// <summary>
    /// The bar is tweened in whole numbers, so 100 points become 10000 steps and it moves smoothly.
    /// </summary>
    private const int VisualStepsPerPoint = 100;
    private const float ProgressSeconds = 1, CelebrationSeconds = 2;
    private const float BeepVolume = 0.2f, TapVolume = 0.5f;

    // The scene wires these up before it opens.
    public GameOverPanel gameOverPanel = null!;
    public UiImage batteryFiller = null!, hackProgressFiller = null!;
    public UiRect batteryFillerTip = null!;
    public SceneObject hackProgressFillerTip = null!, frameLightsContainer = null!;
    public WorldText batteryChargeLevelText = null!;

    /// <summary>The seconds that a full battery lasts.</summary>
    public required float batteryLifetime;

    public required int correctButtonPoints, mistakeButtonPenaltyPoints;
    public int rewardingMoney = Reward;
    /// <summary>
    /// batteryCharge runs from 1000 down to 0, and hackProgress stays between 0 and 100.
    /// </summary>
    public int batteryCharge, hackProgress;

    /// <summary>The progress that the bar shows, in hundredths of a point.</summary>
    public int hackProgressVisual;

    protected bool gameActive;

    private Tween? m_Energy, hackProgressVisualTween;

    /// <summary>Raised once, with whether the puzzle was won.</summary>
    public event Action<bool>? Ended;

    public bool IsGameActive() => gameActive;

    public virtual void InitGame()
    {
        GameScripts.Open();
        frameLights = frameLightsContainer.GetAllInChildren<FrameLightController>();
        (hackProgressVisual, hackProgress, batteryCharge) = (0, 0, FullCharge);
        UpdateBatteryChargeLevelVisual();
        UpdateHackProgressVisual();
        // The drain is linear: with a lifetime of 60 seconds, the charge is 500 after 30.
        m_Energy = Tween.Value(this, batteryCharge, 0, batteryLifetime, UpdateBatteryCharge).Eased(Ease.Linear);
        gameActive = true;
        // Needs frameLights to be filled already. It schedules its own next call, so a second call
        // would start a second chain of changes.
        ChangeFrameLightsColor();
        AudioController.PlayMusic("Minigame5-Music1", 1, true);
        AudioController.PlaySound(BackgroundBeep, StreamGroup.FX, BeepVolume, true);
    }

    public void ProcessButtonClick(bool correctButton)
    {
        if (!gameActive)
        {
            return;
        }

        // The winning tap ends the game inside this call, so the sound and AfterButtonClick still
        // follow with gameActive already false.
        UpdateHackProgress(correctButton ? correctButtonPoints : -mistakeButtonPenaltyPoints);
        AudioController.PlaySound(correctButton ? "нажимает на кнопку" : "ButtonPress", StreamGroup.FX, TapVolume);
        AfterButtonClick(correctButton);
    }

    public void UpdateHackProgress(int delta)
    {
        if (!gameActive)
        {
            return;
        }

        // Progress stops at both ends: 3 with a penalty of 5 becomes 0, and 98 with 5 points
        // becomes 100 and wins.
        hackProgress = Math.Clamp(hackProgress + delta, 0, FullProgress);
        if (hackProgress == FullProgress)
        {
            GameWin();
        }

        // Also runs after a win, so the bar still fills up. The tween uses real time because End
        // has stopped the game.
        TweenHackProgressIndicator();
    }

    public void TweenHackProgressIndicator()
    {
        // The old tween must go, or two would write the same value. The new one starts from what
        // is shown now, so quick taps cause no jump.
        hackProgressVisualTween?.Kill();
        hackProgressVisualTween =
            Tween.Value(this, hackProgressVisual, hackProgress * VisualStepsPerPoint, ProgressSeconds, shown => hackProgressVisual = shown).InRealTime();
    }

    public void UpdateHackProgressVisual()
    {
        // The cast prevents whole-number division. A value of 2500 gives 0.25, which puts the tip
        // at about 1.1355, as it travels from the top position down.
        float share = (float)hackProgressVisual / (FullProgress * VisualStepsPerPoint);
        hackProgressFiller.FillAmount = share;
        hackProgressFillerTip.Position = new(0, MathUtil.Lerp(hackProgressFillerTipTopPos, hackProgressFillerTipBottomPos, share), 0);
    }

    public void UpdateBatteryCharge(int value)
    {
        batteryCharge = Math.Max(value, 0);
        UpdateBatteryChargeLevelVisual();
        // The gameActive check lets the loss happen only once, and not after a win.
        if (batteryCharge == 0 && gameActive)
        {
            EnergyDepleted();
        }
    }

    public void UpdateBatteryChargeLevelVisual()
    {
        float share = (float)batteryCharge / FullCharge;
        // Rounds up, so a charge of 1 still reads as 1 and 0 appears only when the battery is
        // empty.
        batteryChargeLevelText.Text = Percent.Label((int)MathF.Ceiling(batteryCharge / 10f));
        // The fill never drops below 0.06: half a charge gives 0.53, with the tip at -1.0395.
        batteryFiller.FillAmount = MathUtil.Lerp(batteryFillerMinFill, 1, share);
        batteryFillerTip.AnchoredPosition = new(MathUtil.Lerp(-batteryFillerTipMaxPos, 0, share), 0);
    }

    public virtual void GameWin()
    {
        End(won: true);
        PlayerPrefsHelper.AddMoney(rewardingMoney);
        Tween.Delay(this, CelebrationSeconds, static () => LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission));
    }

    public virtual void EnergyDepleted()
    {
        End(won: false);
        ShowGameOver();
    }

    public virtual void ShowGameOver() => GameScripts.ShowLoss(gameOverPanel);

    /// <summary>The puzzle's own answer to a tap that has been scored.</summary>
    protected abstract void AfterButtonClick(bool correctButton);

    protected override void OnCreate() => InitGame();

    protected override void OnUpdate() => UpdateHackProgressVisual();

    /// <summary>
    /// Pairs with GameScripts.Open in InitGame.
    /// </summary>
    protected override void OnDestroy() => GameScripts.Close();

    private void End(bool won)
    {
        GamePace.Set(GamePace.Stopped);
        // Cleared before Ended is raised, so a listener that reports another tap cannot change the
        // score.
        gameActive = false;
        m_Energy?.Kill();
        AudioController.StopSound(BackgroundBeep, StreamGroup.FX);
        Ended?.Invoke(won);
    }
}
