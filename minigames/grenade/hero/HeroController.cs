namespace Minigame5;

/// <summary>The hero of the grenade game. He walks in and out along scripted paths, and between them turns his launcher.</summary>
public sealed partial class HeroController : Component
{
    private const float DizzySeconds = 1.2f;

    private Skeleton _skeletonAnimation = null!;
    private int _animationIndex;
    private bool _isDead, _inited;

    /// <summary>What the paths move.</summary>
    private SceneObject _transform = null!;

    public bool IsInited() => _inited;

    public void SetAnimation(string animationName, bool loop) => _skeletonAnimation.SetAnimation(_animationIndex, animationName, loop);

    /// <summary>Queues an animation; a delay of 0 or less means after the one before it.</summary>
    public void AddAnimation(string animationName, bool loop, float delay) => _skeletonAnimation.AddAnimation(_animationIndex, animationName, loop, delay);

    /// <summary>He has breathed his own gas.</summary>
    public void Die()
    {
        if (_isDead)
        {
            return;
        }

        _isDead = true;
        Minigame5.GetMainController().HeroDied();
        SetTargetingOverride(false);
        SetAnimation(nameof(HeroAnimations.Hit), loop: true);
        AddAnimation(nameof(HeroAnimations.Fall), loop: false, DizzySeconds);
        AddAnimation(nameof(HeroAnimations.RIP), loop: false, 0);
        Minigame5.PlayDozingSound();
    }

    protected override void OnCreate() =>
        (_transform, _grenadeLauncherBoneTransform, _bodyBoneTransform) = (Owner, grenadeLauncherBone, bodyBone);

    protected override void OnStart()
    {
        _animationIndex = SecurityAnimationIndex.GetUniqueIndex();
        _skeletonAnimation = Owner.GetInChildren<Skeleton>()!;
        SetTargetingOverride(_currentTargetingOverride);
        _inited = true;
    }

    protected override void OnUpdate()
    {
        UpdateAimingPose();
        UpdateFootsteps();
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (GrenadeController.IsBlast(other))
        {
            Die();
        }
    }
}
