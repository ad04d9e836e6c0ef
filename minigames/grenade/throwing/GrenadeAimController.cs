/*
 * Turns one finger's pull into a grenade throw. GrenadeAimStart claims a touch, GrenadeAiming
 * turns its movement into a limited aim that drives the predicted path, camera and hero, and
 * GrenadeAimEnd drops the aim unless the tutorial holds it. ThrowGrenade, which ThrowGrenadeButton
 * calls, launches along the last aim and closes the gesture. ThrowingAbility tells its listeners
 * when a throw becomes possible or stops being so. Init and OnStart must both run before a throw,
 * as they supply the launch point, camera and joystick.
 */
using Kelto;
using Finger = Lanterns.Engine.Finger;

namespace Minigame5;

/// <summary>The slingshot aim: one touch pulls a joystick back, and the throw goes the opposite way.</summary>
public sealed partial class GrenadeAimController : Component
{
    internal const string ReloadSound = "Minigame5-GrenadeLauncherReload";

    private const string AimingSound = "Minigame5-GrenadeLauncherAiming";
    private const float StrongestSpin = 0.025f;

    /// <summary>How far the camera leans against each unit of aim.</summary>
    private static readonly Vector2 CameraLean = new(-0.25f, -0.3f * 0.25f);

    public required Template _grenadePrefab;

    /// <summary>
    /// _canThrow holds the value last reported through ThrowingAbility, so that GrenadeAiming
    /// reports only changes.
    /// </summary>
    private bool _aimingNow, _canThrow, _isAimingFrozen;

    /// <summary>The screen point where the aiming touch began, which also tells it from other touches.</summary>
    private Vector2? _startAimPoint;

    /// <summary>The aim as it was let go; the next touch carries on from it.</summary>
    private Vector2 _previousAimingNormalizedVector;

    /// <summary>The pull, and the same within its limits.</summary>
    private Vector2 _aimingVector, _aimingVectorNormalized;

    private SceneObject _grenadeLaunchPoint = null!;
    private Minigame5TutorialItem? _tutorialItem;
    private Camera _mainCamera = null!;

    /// <summary>Whether the aim may be thrown has changed.</summary>
    public event Action<bool>? ThrowingAbility;

    /// <summary>
    /// This stays true after the finger lifts if the tutorial is holding a matching aim.
    /// </summary>
    public bool IsAiming => _aimingNow;

    private static MainController Main => Minigame5.GetMainController();

    private static LevelController Level => Main.GetLevelController();

    private static HeroController Hero => Minigame5.GetHeroController();

    public void Init() => _grenadeLaunchPoint = Hero.GetGrenadeLaunchPoint();

    /// <summary>Keeps the aim as it is until it is thrown.</summary>
    public void FreezeAiming() => _isAimingFrozen = true;

    public void GrenadeAimStart(Finger touch)
    {
        // A start point that is still set means another finger owns the aim, so a second touch is
        // turned away here.
        bool mayAim = Main is { grenadeActive: false, gameActive: true } && Main.GrenadesAvailable() && _startAimPoint is null;
        if (!mayAim || UiPointer.Pick(touch.Position)?.GetInParents<ButtonClickSound>() is not null)
        {
            return;
        }

        _startAimPoint = touch.Position;
        _tutorialItem = Level.GetTutorialItem();
        _aimingNow = true;
        Level.SetFrontTargetPosition(default);
        Hero.StartAiming();
        // The centre is shifted by the kept aim, and LetGo left the stick at minus that aim, so
        // the pull resumes where it ended.
        ShowJoystick(ToWorld(touch.Position) + _previousAimingNormalizedVector);
        // A held tutorial aim never reached EndAim, so the loop may still be playing when a new
        // touch begins.
        if (!AudioController.IsSoundPlaying(AimingSound, StreamGroup.FX))
        {
            Minigame5.PlaySound(AimingSound, 0.2f, loop: true);
        }
    }

    public void GrenadeAiming(Finger touch)
    {
        if (!IsAimingWith(touch) || _isAimingFrozen)
        {
            return;
        }

        _aimingVector = GetAimingVector(ToWorld(touch.StartPosition) + _previousAimingNormalizedVector, ToWorld(touch.Position));
        var aim = _aimingVectorNormalized = NormalizeAimingVector(_aimingVector);
        RenderPredictedPath(aim);
        RenderTutorialPredictedPath();

        Level.SetFrontTargetPosition((aim * CameraLean).WithZ());
        _joystickStickTransform.Position = -aim.WithZ();
        // The angle is measured from straight up: an aim of (0, 1) gives 90 - 0 = 90, (1, 1) gives
        // 45 and (1, 0) gives 0.
        Hero.SetElevation(90 - aim.WithZ().AngleTo(Vector3.UnitY));
        if (CheckTutorialVector() != _canThrow)
        {
            ReportAbility(!_canThrow);
        }
    }

    public void GrenadeAimEnd(Finger touch)
    {
        if (!IsAimingWith(touch))
        {
            return;
        }

        // Clearing the start point lets the next touch in, even when the aim itself stays up
        // below.
        LetGo(kept: _aimingVectorNormalized);

        // In the tutorial a matching aim stays up, so that one finger is enough.
        if (_canThrow && _tutorialItem is not null)
        {
            ReportAbility(true);
            return;
        }

        if (_canThrow)
        {
            ReportAbility(false);
        }

        Hero.Idle();
        EndAim();
    }

    /// <summary>
    /// Needs a current aim, which ThrowGrenadeButton ensures by checking CanThrow first. Reporting
    /// false comes first, so a game that the tutorial has stopped runs again before the grenade
    /// appears.
    /// </summary>
    public GrenadeController ThrowGrenade()
    {
        ReportAbility(false);
        // Only the aim carried to the next touch is reset. The launch below still reads
        // _aimingVectorNormalized.
        LetGo(kept: default);
        EndAim();

        Hero.Shoot();
        // Blocks new aims until GrenadeController.Remove clears it, a quarter of a second after
        // the grenade has gone.
        Main.grenadeActive = true;
        var grenade = _grenadePrefab.Spawn(_grenadeLaunchPoint.WorldPosition, Quaternion.Identity).Require<GrenadeController>();
        grenade.Body.Velocity = LaunchVelocity(_aimingVectorNormalized);
        grenade.Body.AddAngularImpulse(Rng.Range(-StrongestSpin, StrongestSpin));
        grenade.StartTimer(Main.grenadeTimeout);
        Main.ChangeGrenades(-1);

        Minigame5.PlaySound("Minigame5-GrenadeLaunch", 0.6f);
        // The count has already been lowered, so the last grenade is not followed by a reload
        // sound.
        if (Main.GrenadesAvailable())
        {
            Tween.Delay(this, 1, () => Minigame5.PlaySound(ReloadSound, 0.6f));
        }

        return grenade;
    }

    /// <summary>The speed and direction that an aim gives a grenade.</summary>
    public Vector2 LaunchVelocity(Vector2 power) => power / _joystickSizeMultiplier * Main.grenadeTossPower;

    protected override void OnStart()
    {
        _mainCamera = Camera.Main!;
        SetUpJoystick();
    }

    /// <summary>
    /// A finger is recognised by its StartPosition, which must match the point stored when the aim
    /// began.
    /// </summary>
    private bool IsAimingWith(Finger touch) =>
        _aimingNow && Main is { grenadeActive: false, gameActive: true }
        && _startAimPoint is { } start && Vector2.DistanceSquared(touch.StartPosition, start) < Negligible;

    private Vector2 ToWorld(Vector2 screenPoint) => _mainCamera.ScreenToWorld(screenPoint).XY;

    private void ReportAbility(bool canThrow)
    {
        _canThrow = canThrow;
        ThrowingAbility?.Invoke(canThrow);
    }

    private void LetGo(Vector2 kept)
    {
        _previousAimingNormalizedVector = kept;
        _startAimPoint = null;
        RestJoystick();
        _joystickStickTransform.Position = -kept.WithZ();
    }

    /// <summary>
    /// Shared by a cancelled aim and a throw. It also lifts the freeze, without which the next
    /// touch could not move the aim.
    /// </summary>
    private void EndAim()
    {
        _isAimingFrozen = _aimingNow = false;
        KeepDots(grenadeFlyPathDots, 0);
        _tutorialItem?.ClearGrenadePathDots();
        Level.SetFrontTargetPosition(default);
        Minigame5.StopSound(AimingSound);
    }
}
