/*
 * Carries one run from building the level to its win or loss. Process waits for
 * PlatformLevelBuilder, collects the walkers, drops the coins, lets the hero talk and then sets
 * him and the enemies walking. Meanwhile OnUpdate turns taps into TryMove calls on lift cars, and
 * static events from PlatformPlayer and PlatformDoor call Lose and Win. The inherited isGame flag
 * ties these together: Process raises it, it gates the taps, TryEndRun clears it, and
 * PlatformPlayer reads it through instance to stay put once the run is over.
 */
using System.Globalization;
using Dravik;
using Kelto;
using Lanterns.Game;
using Minigame4;

namespace nPlatform;

/// <summary>Runs the platform game: builds the level, has the hero explain it, and hands the child's taps to the lift cars.</summary>
public sealed class PlatformGameController : GameController
{
    private const float WalkSpeed = 5;
    private const int LevelWithHint = 1;
    private const float HintDelay = 2;
    private static readonly string[] Introduction = ["ln-19", "ln-20", "ln-21", "ln-22", "ln-23"];

    public static PlatformGameController? instance;

    public PlatformPlayer? playerPl;
    public required BaseBonusUI baseBonusUI;
    public required Minigame4Tutorial tutorial;
    public readonly List<PlatformPlayer> list_enemies = [];

    private readonly List<Hit2D> underPointer = [];

    /// <summary>A tap on the pause button or its panel is not meant for the level behind it.</summary>
    private bool IsLevelTapped => Input.PointerPressed && !IsPointerOverUIObject();

    public override void AwakeOther()
    {
        instance = this;
        // BuildLevel moves the hero through playerPl, so he has to be found before the level is
        // built, not just by the second search in Process.
        CollectWalkers();
        BaseMoney.Init();
    }

    public override IEnumerator Process()
    {
        BaseMoney.Init();
        yield return null;

        PanelUIInGame.instance.ShowHide(true);
        yield return PlatformLevelBuilder.instance.BuildLevel();
        // BuildLevel finishes normally even when it finds no level, so this field is what tells
        // the two outcomes apart.
        if (PlatformLevelBuilder.instance.curPlatformLevel is null)
        {
            yield return ReturnToMap();
            yield break;
        }

        // Collected again because the build has just spawned enemies that the first search could
        // not find.
        foreach (var walker in CollectWalkers())
        {
            walker.rigid.IsKinematic = false;
            walker.walkSpeed = WalkSpeed;
        }

        BaseBonusController.instance.DropBonusesForAll(BaseBonusController.BonusType.coin);
        baseBonusUI.ResreshText(BaseMoney.GetMoneyCount().ToString(CultureInfo.InvariantCulture));
        PanelUIInGame.instance.ShowHide(true);
        if (Dravik.BufferManager.PlatformLevelNumber == LevelWithHint)
        {
            Tween.Delay(this, HintDelay, ShowHint);
        }

        // Raised before the introduction, so a tap that cuts the talk short can also send a car
        // off in the same frame.
        isGame = true;
        if (playerPl is not null)
        {
            yield return Introduce(playerPl);
            SetOff(playerPl);
        }

        list_enemies.ForEach(SetOff);
    }

    protected override void OnEnable()
    {
        // These events are static and outlive the scene, so OnDisable has to take each handler off
        // again. One left behind would keep calling a controller that is gone.
        PlatformPlayer.OnHitEnemy += Lose;
        PlatformDoor.OnDoorReached += Win;
        PanelUIBase.OnAgain += PlayAgain;
    }

    protected override void OnDisable()
    {
        PlatformPlayer.OnHitEnemy -= Lose;
        PlatformDoor.OnDoorReached -= Win;
        PanelUIBase.OnAgain -= PlayAgain;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        if (!isGame || !IsLevelTapped)
        {
            return;
        }

        var point = Camera.Main!.ScreenToWorld(Input.PointerPosition).XY;
        // With no direction and no length the ray tests just the tapped point. Colliders without a
        // lift car are passed over.
        foreach (var hit in Physics2D.RaycastAll(point, Vector2.Zero, 0, underPointer))
        {
            hit.Collider.Owner.Get<PlatformLiftObj>()?.TryMove();
        }
    }

    private static void SetOff(PlatformPlayer walker)
    {
        walker.Walk(PlayerController.WalkDir.left, WalkAnimType.WalkSideBySide);
        walker.WalkPause(false);
        walker.rigid.IsKinematic = false;
    }

    private static IEnumerator ReturnToMap()
    {
        // The switch that brought us here may still be running, and would refuse another.
        yield return Wait.While(SceneLoader.IsLoadingLevel);
        LevelsSwitchManager.GoToScene(false, LevelSwitchCommands.FinishedMission);
    }

    private static void PlayAgain() => SceneLoader.SwitchToScene(Scenes.Minigame4);

    private List<PlatformPlayer> CollectWalkers()
    {
        var walkers = Stage.FindAll<PlatformPlayer>();
        playerPl = walkers.FindLast(walker => walker.IsHero);
        // Except leaves out the walkers already listed, so a repeated call adds just the
        // newcomers: with one enemy known and three found, two are added.
        list_enemies.AddRange([.. walkers.Where(walker => !walker.IsHero).Except(list_enemies)]);
        list_AllPlayers.AddRange([.. walkers.Except(list_AllPlayers)]);
        return walkers;
    }

    private IEnumerator Introduce(PlatformPlayer hero)
    {
        foreach (string line in Introduction)
        {
            hero.TalkQueue(line, false);
        }

        while (hero.IsTalkingNow())
        {
            if (IsLevelTapped)
            {
                tutorial.ActiveTutorial(false);
                Talker.instance.StopTalkingAndClearQueue();
                yield break;
            }

            yield return null;
        }
    }

    private void ShowHint()
    {
        tutorial.InitiateFingerTutorial();
        tutorial.PlayTutorial();
    }

    private void Win()
    {
        if (TryEndRun())
        {
            Log.Info("GameOver");
            BaseMoney.Bank();
            LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission);
        }
    }

    private void Lose()
    {
        if (TryEndRun())
        {
            PanelUIInGame.instance.ShowHide(false);
            PanelUI_Loose.instance.ShowHide(true);
        }
    }

    /// <summary>False when it has already ended, so that a run is never both won and lost.</summary>
    private bool TryEndRun()
    {
        // The old value is read before the flag drops. If the hero reaches the door and then
        // touches an enemy, Win gets true and Lose gets false, so no loss panel appears.
        bool wasRunning = isGame;
        isGame = false;
        foreach (var walker in list_AllPlayers)
        {
            walker.WalkPause(true);
        }

        return wasRunning;
    }
}
