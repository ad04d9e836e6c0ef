using Dravik;

namespace nPlatform;

/// <summary>The hero or an enemy: walks without stopping, and turns at walls and empty shafts.</summary>
public sealed class PlatformPlayer : PlayerController
{
    private const float CentreTolerance = 0.1f;

    /// <summary>The child's moment to tap the car that the hero stands on.</summary>
    private static readonly Wait PauseOnCar = Wait.Seconds(1);

    public bool isLifting;
    public RigidBody2D rigid = null!;

    private Routine? ieGotoCenterPlatform, ieDovodchik;

    public static event Action? OnHitEnemy;

    public bool IsHero => playerType == PlayerType.miner;

    private static bool IsRunOver => PlatformGameController.instance is { isGame: false };

    /// <summary>Walks on to the middle of a stop and waits there for a moment.</summary>
    public void GotoCenter(PlalatformLiftPos stop)
    {
        ieGotoCenterPlatform?.Stop();
        ieGotoCenterPlatform = StartRoutine(IeGotoCenterPlatform(stop));
    }

    public void StartLifting(PlatformLiftObj car)
    {
        isLifting = true;
        WalkPause(true);
        ieDovodchik?.Stop();
        ieDovodchik = StartRoutine(IeDovodchik(car));
    }

    public void EndLifting()
    {
        isLifting = false;
        WalkPause(IsRunOver);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rigid = Owner.Require<RigidBody2D>();
        HeadTheWayFaced();
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.Owner.Get<PlalatformLiftPos>() is not { } stop)
        {
            return;
        }

        if (stop.curPosState != PosState.busyReady)
        {
            if (!isLifting)
            {
                ChangeWalkDir();
            }
        }
        else if (IsHero)
        {
            GotoCenter(stop);
        }
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.Collider.Owner;
        bool metEnemy = other.Get<PlatformPlayer>() is { IsHero: false };
        if (metEnemy && IsHero)
        {
            OnHitEnemy?.Invoke();
        }
        else if (metEnemy || IsBorder(other))
        {
            ChangeWalkDir();
        }
    }

    private IEnumerator IeGotoCenterPlatform(PlalatformLiftPos stop)
    {
        float startOffset = OffsetFrom(stop);
        while (!HasReachedCentre(stop, startOffset))
        {
            yield return null;
        }

        WalkPause(true);
        yield return PauseOnCar;
        if (!isLifting && !IsRunOver)
        {
            WalkPause(false);
        }
    }

    /// <summary>Centres the rider on a car that has set off.</summary>
    private IEnumerator IeDovodchik(PlatformLiftObj car)
    {
        float startOffset = OffsetFrom(car);

        // One who already stands in the middle keeps facing the way he came, whichever side of it his last step fell.
        if (MathF.Abs(startOffset) > CentreTolerance)
        {
            curWalkDir = startOffset < 0 ? WalkDir.right : WalkDir.left;
        }

        while (!HasReachedCentre(car, startOffset) && !IsRunOver)
        {
            WalkPause(false);
            yield return null;
        }

        WalkPause(true);
    }

    private float OffsetFrom(Component place) => Owner.WorldPosition.X - place.Owner.WorldPosition.X;

    /// <summary>A slow frame can carry him right over the middle; he is then put back on it.</summary>
    private bool HasReachedCentre(Component place, float startOffset)
    {
        float offset = OffsetFrom(place);
        if (MathF.Abs(offset) <= CentreTolerance)
        {
            return true;
        }

        bool overshot = offset * startOffset < 0;
        if (overshot)
        {
            Owner.WorldPosition -= new Vector3(offset, 0, 0);
        }

        return overshot;
    }
}
