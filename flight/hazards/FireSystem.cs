using Weapon;

namespace FlyingScene;

/// <summary>A launcher. Each time it is enabled it readies one rocket from the pool, and fires it at most once.</summary>
public sealed class FireSystem : Component
{
    public const string RocketPool = "rockets";

    private const float DefaultDistance = 100, ReadyingSeconds = 0.1f;

    public required SceneObject spawnPoint;

    /// <summary>Whether it readies and fires by itself, once the hero is within <see cref="distance"/>.</summary>
    public bool autonomous;
    public float distance;

    private bool _attack;
    private Pool? _poolRockets;

    /// <summary>The readied rocket. One that has burst where it waited is back in the pool, and no longer this launcher's.</summary>
    public MoverMissile? missile
    {
        get => field is { Owner.Active: true } && field.Owner.Parent == Owner ? field : null;
        private set;
    }

    public void SetAutonomous(bool state) => autonomous = state;

    public void PrepareNewRocket()
    {
        _attack = false;
        if (missile is not null || !Owner.ActiveInHierarchy)
        {
            return;
        }

        _poolRockets ??= PoolManager.GetPoolByName(RocketPool);
        var rocket = _poolRockets?.GetPooledObject()?.Require<MoverMissile>();
        rocket?.Owner.SetParent(Owner);
        rocket?.PrepareRocket(spawnPoint.WorldPosition);
        missile = rocket;
    }

    /// <param name="index">Chooses the sound: 0 for the launcher itself, 1 for a helicopter.</param>
    public void Fire(int index)
    {
        _attack = true;
        var rocket = missile;
        missile = null;
        rocket?.Owner.SetParent(null);
        rocket?.Fire(index);
    }

    protected override void OnCreate() => distance = distance > 0 ? distance : DefaultDistance;

    protected override void OnEnable()
    {
        if (autonomous)
        {
            Tween.Delay(this, ReadyingSeconds, PrepareNewRocket, realTime: false);
        }
    }

    // Switched off with its launcher, the rocket counts as free, and the pool may give it to another. So this one lets go.
    protected override void OnDisable()
    {
        missile?.ResetObj();
        missile = null;
    }

    protected override void OnUpdate()
    {
        if (autonomous && !_attack && Vector3.Distance(Owner.WorldPosition, Player.Transform.WorldPosition) <= distance)
        {
            Fire(0);
        }
    }
}
