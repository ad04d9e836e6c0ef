using Kelto;

namespace Minigame5;

/// <summary>How a grenade shows its fuse.</summary>
public enum GrenadeType
{
    /// <summary>A digit follows it.</summary>
    digits,

    /// <summary>A ring around it runs down.</summary>
    roundIndicator,
}

/// <summary>A thrown grenade. It bursts when its fuse runs out, on touching a guard, or at the button.</summary>
public sealed class GrenadeController : Component
{
    /// <summary>Guards and the hero doze off in a trigger whose name contains this.</summary>
    public const string BlastName = "GrenadeExplosion";

    /// <summary>How far beyond the screen it is given up.</summary>
    private const float BorderMargin = 1;

    /// <summary>A bump is heard from this speed on, and is at its loudest this much faster.</summary>
    private const float QuietestBump = 0.8f, BumpRange = 3;

    private const float ReloadSeconds = 0.25f;

    public required Template grenadeExplosion;
    public GrenadeType grenadeType;

    /// <summary>For <see cref="GrenadeType.digits"/>: what follows the grenade, with a child "Digit", and the pictures from 0 up.</summary>
    public Template? grenadeCounter;

    public Sprite[] digits = [];

    /// <summary>The game time of the blast; 0 without a fuse.</summary>
    private float _explosionTime;

    private float _explosionTimerBase = 5;
    private bool _grenadeExploded;
    private SceneObject _transform = null!;
    private UiImage? _grenadeTimerProgress;
    private SceneObject? _grenadeCounterObject;
    private SpriteRenderer? _grenadeCounterDigits;
    private RigidBody2D? _rigidbody;
    private float _bottomScreenBorder, _rightScreenBorder, _leftScreenBorder;

    /// <summary>It has bumped into something since it was thrown.</summary>
    private bool _collided;

    /// <summary>It has gone, with a blast or without.</summary>
    public event Action? ExplodedGrenade;

    public RigidBody2D Body => _rigidbody ??= Owner.Require<RigidBody2D>();

    /// <summary>It has burst or left the screen, though its object lasts to the end of the frame.</summary>
    public bool IsGone => _grenadeExploded;

    public bool HasCollided => _collided;

    public static bool IsBlast(Collider2D collider) => collider.Owner.Name.Contains(BlastName, StringComparison.Ordinal);

    /// <summary>The picture for the seconds left, or the nearest that there is.</summary>
    public static Sprite? DigitFor(float seconds, Sprite[] digits) =>
        digits.Length == 0 ? null : digits[Math.Clamp((int)MathF.Round(seconds), 0, digits.Length - 1)];

    public void StartTimer(float seconds) => (_explosionTime, _explosionTimerBase) = (Time.Now + seconds, seconds);

    /// <summary>Bursts before its time. A player who has brought that about needs no tutorial again.</summary>
    public void ExplodeGrenade()
    {
        if (IsGone)
        {
            return;
        }

        Explode();
        var main = Minigame5.GetMainController();
        if (main.IsTutorialNeed())
        {
            main.SetAddTutorial(false);
        }
    }

    protected override void OnCreate() => _transform = Owner;

    protected override void OnStart()
    {
        (_bottomScreenBorder, _rightScreenBorder, _leftScreenBorder) =
            (GetScreen.bottom - BorderMargin, GetScreen.right + BorderMargin, GetScreen.left - BorderMargin);

        if (grenadeType == GrenadeType.roundIndicator)
        {
            _grenadeTimerProgress = Owner.Find("UIcanvas/Progress")?.Get<UiImage>();
        }
        else if (!IsGone)
        {
            _grenadeCounterObject = grenadeCounter?.Spawn(_transform.WorldPosition);
            _grenadeCounterDigits = _grenadeCounterObject?.Find("Digit")?.Get<SpriteRenderer>();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsGone)
        {
            return;
        }

        var place = _transform.WorldPosition;
        if (place.Y < _bottomScreenBorder || place.X > _rightScreenBorder || place.X < _leftScreenBorder)
        {
            Remove();
        }
        else if (_explosionTime != 0 && Time.Now > _explosionTime)
        {
            Explode();
        }
        else if (_explosionTimerBase > 0)
        {
            ShowFuse(_explosionTime - Time.Now);
        }
    }

    protected override void OnUpdate() => _grenadeCounterObject?.WorldPosition = _transform.WorldPosition;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (EnemyController.Owns(other))
        {
            ExplodeGrenade();
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        _collided = true;
        float speed = collision.RelativeVelocity.Length();
        if (speed > QuietestBump)
        {
            Minigame5.PlaySound($"Minigame5-GrenadeCollision{Rng.Range(0, 2)}", MathUtil.Clamp01((speed - QuietestBump) / BumpRange) * 0.2f);
        }
    }

    private void ShowFuse(float secondsLeft)
    {
        _grenadeCounterDigits?.Sprite = DigitFor(secondsLeft, digits);
        if (secondsLeft / _explosionTimerBase is >= 0 and <= 1 and var share)
        {
            _grenadeTimerProgress?.FillAmount = share;
        }
    }

    private void Explode()
    {
        var main = Minigame5.GetMainController();
        var blast = grenadeExplosion.Spawn(_transform.WorldPosition, Quaternion.Identity);
        blast.Name = BlastName;
        Tween.Delay(blast, main.grenadeExplosionColliderLifetime, () => blast.GetInChildren<Collider2D>()?.Destroy(), realTime: false);
        blast.Destroy(main.grenadeExplosionLifetime);

        Remove();
        main.GetLevelController().ShakeLevel(0.35f, 0.035f);
        Minigame5.PlaySound("Minigame5-GrenadeExplosion", 0.33f);
    }

    private void Remove()
    {
        _grenadeExploded = true;
        var main = Minigame5.GetMainController();
        main.grenadesExploded++;
        Tween.Delay(main, ReloadSeconds, () => main.grenadeActive = false);
        Tween.Delay(main, main.greandesEndedActionDelay, main.CheckGrenadesEnded);

        _grenadeCounterObject?.Destroy();
        ExplodedGrenade?.Invoke();
        Owner.Destroy();
    }
}
