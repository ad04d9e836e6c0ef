/*
 * Moves a helicopter according to its behaviour and runs the engine sound that all helicopters
 * share. OnEnable starts an animation, a path flight or a hover; OnUpdate then measures the
 * distance to the hero and either stalks him until the shot or starts and ends the sound. The
 * static count holds how many helicopters are being heard, so that the loop stops only when the
 * last of them has been passed. The count and each helicopter's _isSound must change together,
 * which is why it is lowered in Uncount alone.
 */
namespace FlyingScene;

/// <summary>A helicopter in the hero's way: it flies a figure or a path, or hovers and fires a rocket at him.</summary>
public sealed class Helicopter : Component
{
    /// <summary>One loop, shared by all helicopters.</summary>
    public const string EngineSound = "helicopter";

    /// <summary>
    /// FarAway is the first value of _previousDistance. Being above PassingDistance, it keeps the
    /// first measurement from looking like a hero who is already moving away.
    /// </summary>
    private const float HoverHeight = 8, DescentDistance = 100, HearingDistance = 150, PassingDistance = 10, FarAway = 200;

    private static int countActiveHelicopter;

    public Behaviour beh;
    public float distanceFire = 100;

    /// <summary>Units a second along the <see cref="path"/>.</summary>
    public float speed;
    public SceneObject?[] path = [];

    private FireSystem? _fireSystem;
    private Animator? _animator;
    private SceneObject _transform = null!;
    private Tween? _movementTween;
    private Vector3 _startPosition, _targetPosition;
    private Vector3[]? _pathPoints;
    /// <summary>
    /// _isActive permits one start of the sound for each enabling, and _isSound tells that this
    /// helicopter is in the shared count.
    /// </summary>
    private bool _isAttacking, _isSound, _isActive;
    private float _previousDistance;

    public enum Behaviour
    {
        Init,
        Horizontal,
        Vertical,
        Forward,
        Beh_1,
        Beh_2,
        Fire,
        Fire_2,
    }

    public static void PlayEngine() => AudioController.PlaySound(EngineSound, StreamGroup.FX, 0.4f, loop: true);

    public static void StopEngine() => AudioController.StopSound(EngineSound, StreamGroup.FX);

    protected override void OnCreate()
    {
        (_fireSystem, _animator, _transform) = (Owner.Get<FireSystem>(), Owner.Get<Animator>(), Owner);
        (_startPosition, _targetPosition) = (_transform.Position, _transform.Position + Vector3.UnitY * HoverHeight);
    }

    protected override void OnEnable()
    {
        (_isActive, _previousDistance) = (true, FarAway);
        // Init has no case: such a helicopter stays as it was placed, and only its sound is
        // handled.
        switch (beh)
        {
            case Behaviour.Horizontal:
                _animator?.Play("Beh_4");
                break;
            case Behaviour.Vertical:
                _animator?.Play("Beh_3");
                break;
            case Behaviour.Beh_1 or Behaviour.Beh_2:
                // The enum names serve as the animation names here, so renaming Beh_1 or Beh_2
                // would break the lookup.
                _animator?.Play(beh.ToString());
                break;
            case Behaviour.Forward:
                FlyPath();
                break;
            case Behaviour.Fire or Behaviour.Fire_2:
                (_transform.Position, _isAttacking) = (_targetPosition, false);
                break;
        }
    }

    protected override void OnDisable()
    {
        StopEngine();

        // One that was still counted would keep all later ones from ever stopping the loop.
        Uncount();
    }

    protected override void OnUpdate()
    {
        float distance = (Player.Transform.WorldPosition - _transform.WorldPosition).Across(_transform.Up).Length();
        // Until it has fired, a firing helicopter does nothing but stalk, so its engine can be
        // heard only from the frame after the shot.
        if (beh is Behaviour.Fire or Behaviour.Fire_2 && !_isAttacking)
        {
            Stalk(distance);
        }
        else if (_isSound)
        {
            FallSilentOncePassed(distance);
        }
        else if (_isActive && distance < HearingDistance)
        {
            // The count is raised inside the message, so taking the log line away would also stop
            // the counting.
            Log.Info($"Play sound {++countActiveHelicopter}");
            PlayEngine();
            (_isSound, _isActive) = (true, false);
        }
    }

    private void FlyPath()
    {
        // This runs at each enabling, so an earlier flight is ended before the helicopter is put
        // back at its start.
        _movementTween?.Kill();
        // Read once and reused. Empty entries are left out, and if none remain the helicopter just
        // waits at its start.
        _pathPoints ??= [.. path.OfType<SceneObject>().Select(static point => point.Position)];
        _transform.Position = _startPosition;
        if (_pathPoints.Length > 0)
        {
            _movementTween = _transform.FollowPath(_pathPoints, speed, PathType.CatmullRom).AtSpeed();
        }
    }

    private void Stalk(float distance)
    {
        if (distance > distanceFire)
        {
            // The share grows with the distance, so the helicopter is low while the hero is far
            // and rises as he nears. With Z at 0, a start height of 0 and a target height of 8, a
            // distance of 75 gives 0.75 and a height of 2.
            float descent = MathUtil.InverseLerp(_transform.Position.Z, DescentDistance, distance);
            _transform.Position = _transform.Position with { Y = MathUtil.Lerp(_targetPosition.Y, _startPosition.Y, descent) };
            return;
        }

        // Allows one shot for each enabling. It is set even if FireSystem has no rocket ready, in
        // which case nothing is launched.
        _isAttacking = true;
        _fireSystem?.Fire(1);
        if (beh == Behaviour.Fire_2)
        {
            _animator?.Play("Beh_4");
        }
    }

    private void FallSilentOncePassed(float distance)
    {
        // Passed means close by and getting farther: of the distances 12, 9, 8, 9, the last one
        // ends the sound. Growing from 12 to 13 does not, since that is not near enough.
        if (distance < PassingDistance && distance > _previousDistance)
        {
            Log.Info($"Stop sound helicopter {countActiveHelicopter}");
            // This helicopter is still in the count here, so 1 means that no other is heard.
            // Uncounting first would shift the limit.
            if (countActiveHelicopter <= 1)
            {
                StopEngine();
            }

            Uncount();
        }

        _previousDistance = distance;
    }

    /// <summary>
    /// May be called twice without harm: the second time _isSound is false and nothing is
    /// subtracted.
    /// </summary>
    private void Uncount()
    {
        countActiveHelicopter -= _isSound ? 1 : 0;
        _isSound = false;
    }
}
