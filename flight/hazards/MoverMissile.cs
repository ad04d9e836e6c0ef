using FlyingScene;

namespace Weapon;

/// <summary>A homing rocket. Its first child is the exhaust and its second the explosion.</summary>
public sealed class MoverMissile : WeaponBase
{
    private const float HitDistance = 1, FlyingSoundDelay = 0.5f, ExplosionSeconds = 3;

    /// <summary>How fast it turns towards its target.</summary>
    public float Damping = 3;

    /// <summary>Its velocity is this times the physics step; it grows by <see cref="SpeedMult"/> a second.</summary>
    public float Speed = 80;
    public float SpeedMax = 80, SpeedMult = 1;
    public Vector3 Noise = new(20);

    /// <summary>It loses its target when the cosine of the angle to it falls below this.</summary>
    public float TargetLockDirection = 0.5f;
    public float LifeTime = 5;

    private PointBody rig = null!;
    private ParticleEmitter? effect;
    private SceneObject? effectExplosion;
    private Tween? tweenDestroy, tweenPlaySoundFlying, hideExplosion;
    private bool init, fire;

    public void Init()
    {
        if (init)
        {
            return;
        }

        init = true;
        rig = Owner.Require<PointBody>();
        effect = Owner.Children.ElementAtOrDefault(0)?.Get<ParticleEmitter>();
        effectExplosion = Owner.Children.ElementAtOrDefault(1);
        effectExplosion?.Active = false;
        effectExplosion?.SetParent(null);

        // It is shown again each time the rocket is used.
        effectExplosion?.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(static emitter => emitter.DestroyWhenDone = false);
    }

    public void PrepareRocket(Vector3 pos)
    {
        Init();
        Target = Player.Transform;
        Owner.WorldPosition = pos;
        Owner.LookAt(Target.WorldPosition);
        (fire, rig.Velocity, Owner.Active) = (false, default, true);
    }

    public void Fire(int index)
    {
        Owner.Active = true;

        // It was aimed while the hero was still round a bend.
        Owner.LookAt(Target?.WorldPosition ?? Owner.WorldPosition);
        AudioController.PlaySound(index == 1 ? "Explosion" : "shot_tank");
        tweenPlaySoundFlying = Tween.Delay(this, FlyingSoundDelay, static () => AudioController.PlaySound("rocket_fly"));
        effect?.Owner.Active = true;
        effect?.Play();
        tweenDestroy = Tween.Delay(this, LifeTime, Explosion);
        fire = true;
    }

    public void Explosion()
    {
        if (effectExplosion is not { } burst)
        {
            Log.Info("no effectExplosion");
            return;
        }

        hideExplosion?.Kill(complete: true);
        (burst.WorldPosition, burst.Active) = (Owner.WorldPosition, true);
        hideExplosion = Tween.Delay(this, ExplosionSeconds, () => burst.Active = false);
        ResetObj();
    }

    /// <summary>Returns it to its pool.</summary>
    public void ResetObj()
    {
        tweenDestroy?.Kill();
        tweenPlaySoundFlying?.Kill();
        (fire, rig.Velocity, Owner.Active) = (false, default, false);
    }

    protected override void OnPhysicsStep()
    {
        if (fire)
        {
            rig.Velocity = Owner.Forward * Speed * Time.PhysicsStep + Noise * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            Speed += Speed < SpeedMax ? SpeedMult * Time.PhysicsStep : 0;
        }
    }

    protected override void OnUpdate()
    {
        if (!fire || Target is null)
        {
            return;
        }

        var toTarget = Target.WorldPosition - Owner.WorldPosition;
        if (toTarget.Length() <= HitDistance)
        {
            Player.Instance.Hit();
            Explosion();
        }

        Owner.WorldRotation = Quaternion.Slerp(Owner.WorldRotation, Quaternion.LookAlong(toTarget), MathUtil.Clamp01(Time.Delta * Damping));
        if (Vector3.Dot(toTarget.Normalized, Owner.Forward) < TargetLockDirection)
        {
            Target = null;
        }
    }

    protected override void OnTriggerEnter(TriggerVolume other)
    {
        if (other.Owner.Tag == Player.Transform.Tag)
        {
            Explosion();
        }
    }
}
