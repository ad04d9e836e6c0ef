/*
 * Runs a guard from his start to his fall. OnStart gathers his parts and sets him walking or
 * idling; from then on trigger contacts drive him. A turn marker reverses his walk, at once or
 * after a rest, and a blast makes him die. Death is final: it is reported once to the main
 * controller, which counts the guards left, and the delayed idle and turn actions check for it
 * before they act.
 */
namespace Minigame5;

public enum WalkingDirection
{
    left,
    right,
}

/// <summary>A guard dog. He stands or patrols between turn markers until a blast reaches him, and never attacks.</summary>
public sealed class EnemyController : Component
{
    public const string TurnPointName = "EnemyTurnPoint", GraphicsName = "Graphics";

    /// <summary>In how many of a thousand turns he first takes a rest.</summary>
    private const int RestsPerThousand = 300;

    private const float DizzySeconds = 1.2f, SlideSeconds = 0.8f;

    /// <summary>How far from a turn marker he has to be to lie down clear of the wall or the edge that it marks.</summary>
    private const float LyingRoom = 1.5f;

    public WalkingDirection direction;

    /// <summary>Units a second; at 0 he stands.</summary>
    public float walkingSpeed;

    private RigidBody2D _rigidBody = null!;
    private Collider2D _collider2D = null!;
    private SceneObject _thisGraphics = null!;
    private Skeleton _skeletonAnimation = null!;
    private bool _dead, _baseDirectionNotSet = true;
    private int _animationIndex;
    /// <summary>
    /// The marker he turned at last, which is ignored until he has turned at another; a patrol
    /// therefore needs two. Death also measures the slide from it.
    /// </summary>
    private SceneObject? _lastTurnPoint;
    private SceneObject _transform = null!;

    public bool IsDead => _dead;

    public static bool Owns(Collider2D collider) => collider.Owner.GetInParents<EnemyController>() is not null;

    public void MakeWalk(WalkingDirection dir)
    {
        // The first call has to set the facing even if the direction is unchanged, since the
        // graphics have not been turned yet.
        if (dir != direction || _baseDirectionNotSet)
        {
            (direction, _baseDirectionNotSet) = (dir, false);
            _thisGraphics.Euler = new(0, dir == WalkingDirection.right ? 0 : 180, 0);
        }

        _rigidBody.Velocity = new(dir == WalkingDirection.right ? walkingSpeed : -walkingSpeed, 0);
        // Ties the steps to the speed: at 0.5 units a second the animation runs at its normal
        // rate, at 1 twice as fast.
        _skeletonAnimation.SetAnimation(_animationIndex, $"Walk{Rng.Range(1, 3)}", loop: true).TimeScale = walkingSpeed * 2;
    }

    public void IdleAnimationLoop()
    {
        if (!_dead)
        {
            PlayIdle();
            // Each call books the next one, and the chain ends at the first call after his death.
            Tween.Delay(this, Rng.Range(5f, 10f), IdleAnimationLoop);
        }
    }

    /// <summary>Turns at a marker, now and then after a rest.</summary>
    public void ChangeWalkingDirection(SceneObject turnPoint)
    {
        if (_dead)
        {
            return;
        }

        if (Rng.Range(0, 1000) < RestsPerThousand)
        {
            PlayIdle();
            _rigidBody.Velocity = default;
            // He may die while resting, so the delayed action checks for that again before it sets
            // him walking.
            Tween.Delay(this, Rng.Range(1.5f, 3f), () => ChangeWalkingDirectionAction(turnPoint));
        }
        else
        {
            ChangeWalkingDirectionAction(turnPoint);
        }
    }

    public void ChangeWalkingDirectionAction(SceneObject turnPoint)
    {
        if (!_dead)
        {
            _lastTurnPoint = turnPoint;
            MakeWalk(direction == WalkingDirection.left ? WalkingDirection.right : WalkingDirection.left);
        }
    }

    public void Die()
    {
        if (_dead)
        {
            return;
        }

        // Set before anything else, so that a second blast contact cannot count him twice.
        _dead = true;
        Minigame5.GetMainController().EnemieDied();
        _rigidBody.Velocity = default;
        _skeletonAnimation.SetAnimation(_animationIndex, "Hit", loop: true);
        // The hit animation loops until the fall takes over after 1.2 seconds, the same moment at
        // which the slide begins.
        _skeletonAnimation.AddAnimation(_animationIndex, "Fall2", loop: false, DizzySeconds);
        Minigame5.PlayDozingSound();
        SlideClearOfTurnPoint();
        _collider2D.Enabled = false;
    }

    protected override void OnStart()
    {
        _transform = Owner;
        _rigidBody = Owner.Require<RigidBody2D>();
        _collider2D = Owner.GetInChildren<Collider2D>()!;
        _thisGraphics = Owner.Find(GraphicsName)!;
        _skeletonAnimation = Owner.GetInChildren<Skeleton>()!;
        _skeletonAnimation.SetSkin($"Dog{Rng.Range(1, 3)}");
        _skeletonAnimation.SetSlotsToSetupPose();
        // MakeWalk and IdleAnimationLoop play on this index, so it has to be set before either is
        // called.
        _animationIndex = SecurityAnimationIndex.GetUniqueIndex();

        if (walkingSpeed > 0)
        {
            MakeWalk(direction);
        }
        else
        {
            IdleAnimationLoop();
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (GrenadeController.IsBlast(other))
        {
            Die();
        }
        else if (other.Owner.Name.Contains(TurnPointName, StringComparison.Ordinal) && other.Owner != _lastTurnPoint)
        {
            ChangeWalkingDirection(other.Owner);
        }
    }

    private void PlayIdle() => _skeletonAnimation.SetAnimation(_animationIndex, $"Idle{Rng.Range(2, 5)}", loop: false);

    private void SlideClearOfTurnPoint()
    {
        // Without a last marker the difference is null, which fails the pattern, so he falls where
        // he is.
        if (_lastTurnPoint?.WorldPosition.X - _transform.WorldPosition.X is { } toMarker and > -LyingRoom and < LyingRoom)
        {
            // Moves him away from the marker by just the room that is lacking. With the marker at
            // 5 and the dog at 4.2, toMarker is 0.8 and the slide -0.7, which leaves him at 3.5.
            float slide = (toMarker >= 0 ? -1 : 1) * (LyingRoom - MathF.Abs(toMarker));
            Tween.Delay(this, DizzySeconds, () => _transform.MoveXTo(_transform.Position.X + slide, SlideSeconds));
        }
    }
}
