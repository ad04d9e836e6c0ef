/*
 * Plays the introduction as one coroutine, then hands control to the player. Process walks the
 * hero to the rope, lets him speak and shoot, and calls StartRun, which sets isGame. That flag
 * gates both the pointer input here and the scrolling in Decors. While the run lasts, a press
 * sends the rope to its up target and a release to its down target. TrolleyCardController ends the
 * run by raising OnCardsCollected, which calls Win.
 */
using Dravik;
using Lanterns.Game;

namespace Trolley;

/// <summary>Runs the trolley game: the acted introduction, the hold-to-rise control and the win.</summary>
public sealed class TrolleyGameController : GameController
{
    private const float OpeningPause = 1;
    private const float DrawSoundDelay = 0.8f;
    private const float ShotSoundDelay = 0.4f;
    private const float CameraReach = 1;
    private const float CelebrationSeconds = 2;
    private const string JumpTransition = "idle_shot_gun -> PrepareIdleState";

    public static TrolleyGameController? instance;

    /// <summary>Shown at the win.</summary>
    public required SceneObject m_WinGO;

    private PlayerController Hero => player ?? throw new InvalidOperationException("The trolley run has no hero.");

    public override IEnumerator Process()
    {
        yield return null;
        yield return Wait.Seconds(OpeningPause);

        Hero.Walk(Rope.instance.CharPos.WorldPosition.XY);
        yield return Wait.While(Hero.IsWalkingNow);
        yield return Say("ln-24");
        yield return Say("ln-25");
        yield return ShootTheRope();

        StartRun();
        // The run is already on, so these two lines are spoken while the player steers.
        yield return Say("ln-26");
        yield return Say("ln-27");
    }

    /// <summary>Shows the rope at the moment when the hero jumps for it.</summary>
    public IEnumerator WaitRopeAppear()
    {
        while (Hero.animPlayer?.TransitionName(0) != JumpTransition)
        {
            yield return null;
        }

        Rope.instance.SetAnimAppear();
        SFX.Play("прыгает на канат", 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnEnable() => TrolleyCardController.OnCardsCollected += Win;

    /// <summary>
    /// The event is static and would otherwise keep this controller reachable, and call its Win,
    /// after it is disabled.
    /// </summary>
    protected override void OnDisable() => TrolleyCardController.OnCardsCollected -= Win;

    protected override void OnUpdate()
    {
        if (isGame && Input.PointerPressed)
        {
            Rope.instance.SetTarget(TargetPoses.up);
        }

        // Tested apart from the press, not as its alternative: when both come in one frame, the
        // rope is left with the down target.
        if (isGame && Input.PointerReleased)
        {
            Rope.instance.SetTarget(TargetPoses.down);
        }
    }

    /// <summary>
    /// Queues one line and returns a wait that lasts while the hero talks. The caller has to yield
    /// it, or the introduction runs on over the speech.
    /// </summary>
    private Wait Say(string line)
    {
        Hero.TalkQueue(line, false);
        return Wait.While(Hero.IsTalkingNow);
    }

    private Wait ForClip(string clip) => Wait.Seconds(Hero.GetAnimTime(clip));

    private IEnumerator ShootTheRope()
    {
        Hero.animPlayer?.SetBool("gun", true);
        SFX.instance.PlayDelay("достает пистолет с веревку", DrawSoundDelay, 1);
        yield return ForClip("takes out a gun");

        // Runs beside this routine and is not waited for. It has to be watching before the jump
        // transition comes, which happens during the clip waits below.
        StartRoutine(WaitRopeAppear());
        Hero.SetRope(true);
        yield return ForClip("PrepareIdleState_with_gun");

        SFX.instance.PlayDelay("выстрелил веревкой", ShotSoundDelay, 1);
        yield return ForClip("idle_shot_gun");
    }

    private void StartRun()
    {
        isGame = true;
        Rope.instance.isMoveEnabled = true;
        Hero.Owner.SetParent(Rope.instance.CharPos);
        CameraController.instance.SetFollow(TrolleyCameraFollowPoint.instance.Owner).AllowMove(true).SetClampY(true, CameraReach, -CameraReach);
        PanelUIInGame.instance.ShowHide(true);

        foreach (var enemy in list_AllPlayers.OfType<TrolleyEnemie>())
        {
            enemy.Walk(PlayerController.WalkDir.left, WalkAnimType.WalkSideBySide);
            enemy.WalkPause(false);
        }
    }

    private void Win()
    {
        // Stops the steering and the scrolling at once, while the scene stays up for
        // CelebrationSeconds.
        isGame = false;
        m_WinGO.Active = true;
        BaseMoney.Bank();
        Tween.Delay(this, CelebrationSeconds, () => LevelsSwitchManager.GoToScene(true, LevelSwitchCommands.FinishedMission));
    }
}
