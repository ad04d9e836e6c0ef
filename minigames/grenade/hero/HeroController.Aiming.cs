namespace Minigame5;

// While he aims, two bones are taken from the animation and turned by hand.
public sealed partial class HeroController
{
    private const string _idleAnimationName = nameof(HeroAnimations.Idle);
    private const string _aimingAnimationName = nameof(HeroAnimations.Shot2);
    private const string _shootAnimationName = nameof(HeroAnimations.Shot);
    private const float LowestAngle = -45, HighestAngle = 80, SmoothSeconds = 0.2f;

    /// <summary>The launcher makes this share of the aim's angle, and the body the rest.</summary>
    private const float LauncherShare = 0.85f;

    /// <summary>How far the launcher sinks for each degree that it rises.</summary>
    private const float SinkPerDegree = 0.5f / 90;

    public required SceneObject grenadeLaunchPoint, grenadeLauncherBone, bodyBone;

    /// <summary>The two bones as the aim turns them.</summary>
    private SceneObject _grenadeLauncherBoneTransform = null!, _bodyBoneTransform = null!;
    private float _grenadeLauncherBaseAngle, _bodyBoneBaseAngle;
    private Vector3 _grenadeLauncherBasePosition;
    private float _targetLauncherAngle, _targetLauncherAngleVelocity, _bodyAngleVelocity;
    private bool _currentTargetingOverride;

    public SceneObject GetGrenadeLaunchPoint() => grenadeLaunchPoint;

    /// <summary>Raises the launcher; once it is up, it follows the aim.</summary>
    public void StartAiming()
    {
        SetAnimation(_aimingAnimationName, loop: false);
        _skeletonAnimation.Completed += TakeOverBones;
        Tween.Delay(this, 0.3f, () => _skeletonAnimation.Completed -= TakeOverBones);
        _targetLauncherAngle = 0;
    }

    /// <summary>Points the launcher this many degrees above the horizontal.</summary>
    public void SetElevation(float degrees) => _targetLauncherAngle = Math.Clamp(degrees, LowestAngle, HighestAngle);

    /// <summary>As <see cref="SetElevation"/>, with the angle counted downwards.</summary>
    public void SetAimingAngle(float angle) => SetElevation(-angle);

    public void Idle()
    {
        SetAnimation(_idleAnimationName, loop: true);
        _targetLauncherAngle = 0;
        SetTargetingOverride(false);
    }

    public void Shoot()
    {
        SetAnimation(_shootAnimationName, loop: false);
        AddAnimation(_idleAnimationName, loop: true, 0.33f);
        Tween.Delay(this, 0.2f, () => _targetLauncherAngle = 0);
    }

    public void SetTargetingOverride(bool value)
    {
        if (value && _isDead)
        {
            return;
        }

        if (value && !_currentTargetingOverride)
        {
            (_grenadeLauncherBaseAngle, _grenadeLauncherBasePosition) = (_grenadeLauncherBoneTransform.Euler.Z, _grenadeLauncherBoneTransform.Position);
            _bodyBoneBaseAngle = _bodyBoneTransform.Euler.Z;
        }

        _currentTargetingOverride = value;
        grenadeLauncherBone.Require<BoneLink>().Mode = bodyBone.Require<BoneLink>().Mode = value ? BoneMode.Override : BoneMode.Follow;
    }

    /// <summary>Puts both bones back at once.</summary>
    public void ResetPosition()
    {
        _targetLauncherAngle = 0;
        (_grenadeLauncherBoneTransform.Euler, _grenadeLauncherBoneTransform.Position) = (new(0, 0, _grenadeLauncherBaseAngle), _grenadeLauncherBasePosition);
        _bodyBoneTransform.Euler = new(0, 0, _bodyBoneBaseAngle);
    }

    private void TakeOverBones(TrackEntry completed) => SetTargetingOverride(true);

    private void UpdateAimingPose()
    {
        if (!_currentTargetingOverride)
        {
            return;
        }

        float launcherTurn = LauncherShare * _targetLauncherAngle;
        float launcherAngle = Turn(_grenadeLauncherBoneTransform, _grenadeLauncherBaseAngle + launcherTurn, ref _targetLauncherAngleVelocity);
        _grenadeLauncherBoneTransform.Position = _grenadeLauncherBasePosition - Vector3.UnitY * ((launcherAngle - _grenadeLauncherBaseAngle) * SinkPerDegree);
        Turn(_bodyBoneTransform, _bodyBoneBaseAngle + _targetLauncherAngle - launcherTurn, ref _bodyAngleVelocity);
    }

    private static float Turn(SceneObject bone, float target, ref float velocity)
    {
        float angle = MathUtil.SmoothDamp(bone.Euler.Z, target, ref velocity, SmoothSeconds, Time.Delta);
        bone.Euler = new(0, 0, angle);
        return angle;
    }
}
