/*
 * Runs the lock from its intro to a win or a loss. Process builds the legend, the strip, the code
 * and the battery in turn, then starts the countdown and lets taps in by setting isGame. Each tap
 * goes from OnUpdate to TapAt, which has Locker8_TaskDigits judge the picture's digit. The
 * completed code and the expired time come back as static events, to Win and Lose, and both stop
 * play first.
 */
using Dravik;
using Kelto;
using Lanterns.Game;

namespace nLocker8;

/// <summary>The lock puzzle: for each digit of the code, tap the picture that the legend joins it to.</summary>
public sealed class Locker8_Controller : GameController
{
    public const int CodeLength = 5;

    private const float LevelSeconds = 60;
    private const float BeepVolume = 0.3f;

    public static Locker8_Controller instance = null!;

    public required Minigame8Tutorial tutorial;
    public List<Locker8_InfoDigit> list_srcNumbers = [];

    /// <summary>Raised for each picture that is tapped, with whether it was the right one.</summary>
    public event Action<Locker8_Symbol, bool>? SymbolPressed;

    /// <summary>Raised once, with whether the lock was opened.</summary>
    public event Action<bool>? Ended;

    public override IEnumerator Process()
    {
        yield return Wait.EndOfFrame;
        PanelUIInGame.instance.ShowHide(true);
        SFX.Play("Появляется кучу кнопок");
        yield return Locker8_InfoTable.instance.Build();
        yield return Locker8_Scroller.instance.BuildScroller();
        yield return Locker8_InfoTable.instance.BuildDependencies();
        // Needs the pairing just made by BuildDependencies, and must be done before taps are let
        // in, since TapAt passes on targetGameNumber.
        SetDigitDependencies();
        yield return Locker8_TaskDigits.instance.InitTask(CodeLength, list_srcNumbers);
        yield return Locker8_Battery.instance.BuildBattery(LevelSeconds);

        // Started without waiting for it, so the clock runs while the talk and the finger hints go
        // on.
        StartRoutine(Locker8_Battery.instance.IeTimer());
        SFX.Init();
        SFX.PlayLoop(HackPuzzle.BackgroundBeep, BeepVolume);
        isGame = true;
        Talker.instance.TalkQueue(["la-10", "la-16", "la-17", "la-18"]);
        tutorial.ShowTutorial();
        yield return Wait.While(static () => Talker.instance.isTalkingNow);
        tutorial.HideTutorial();
    }

    /// <summary>Has each picture of the strip stand for the same digit as its twin in the legend.</summary>
    public void SetDigitDependencies()
    {
        foreach (var symbol in Locker8_InfoTable.instance.list_Symbols)
        {
            // Twins share the number in their objects' names: if legend picture 3 is joined to
            // digit 7, each strip picture 3 gets 7 as well.
            foreach (var twin in Locker8_Scroller.instance.list_Symbols.Where(twin => twin.curNumber == symbol.curNumber))
            {
                twin.targetGameNumber = symbol.targetGameNumber;
            }
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
        list_srcNumbers = Stage.Find("SrcDigits")!.GetAllInChildren<Locker8_InfoDigit>();
    }

    protected override void OnEnable()
    {
        Locker8_TaskDigits.OnCompleted += Win;
        Locker8_Battery.OnTimeUp += Lose;
        PanelUIBase.OnAgain += PlayAgain;
    }

    /// <summary>
    /// The events are static and can outlive this object, so each handler added in OnEnable is
    /// taken off here.
    /// </summary>
    protected override void OnDisable()
    {
        Locker8_TaskDigits.OnCompleted -= Win;
        Locker8_Battery.OnTimeUp -= Lose;
        PanelUIBase.OnAgain -= PlayAgain;
    }

    protected override void OnUpdate()
    {
        if (isGame && Input.PointerPressed && !IsPointerOverUIObject())
        {
            TapAt(Camera.Main!.ScreenToWorld(Input.PointerPosition).XY);
        }
    }

    private static void PlayAgain() => SceneLoader.SwitchToScene(Stage.ActiveScene.Name);

    private void TapAt(Vector2 point)
    {
        var hits = Physics2D.OverlapPointAll(point);
        // A border under the pointer swallows the whole tap, even if a picture lies there too.
        if (hits.Exists(hit => hit.Owner.Name.Contains("Border")))
        {
            return;
        }

        foreach (var hit in hits)
        {
            // An earlier hit of the same tap may have completed the code.
            if (isGame && hit.Owner.Get<Locker8_Symbol>() is { isInteractable: true } symbol)
            {
                symbol.SetAnimAppear();
                // On the last digit this raises OnCompleted before it returns, so Win has run and
                // Ended has been raised by the time SymbolPressed follows.
                bool correct = Locker8_TaskDigits.instance.CheckClickCorrect(symbol.targetGameNumber);
                SFX.Play("ButtonPress");
                SymbolPressed?.Invoke(symbol, correct);
            }
        }
    }

    private void Win()
    {
        StopPlay();
        PlayerPrefsHelper.AddMoney(HackPuzzle.Reward);
        LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission);
        Ended?.Invoke(true);
    }

    private void Lose()
    {
        StopPlay();
        PanelUI_Loose.instance.ShowHide(true);
        Ended?.Invoke(false);
    }

    private void StopPlay()
    {
        isGame = false;
        Locker8_Scroller.instance.isMoveAllowed = false;
    }
}
