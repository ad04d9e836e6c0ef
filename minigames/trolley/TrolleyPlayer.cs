/*
 * Handles what the hero's collider touches. An obstacle strikes sparks and is reported through
 * OnPlayerHitObstacle, while an object named CoinAnim starts or prolongs the grabbing animation,
 * whose remaining time is kept in timeGetCoin.
 */
using Dravik;

namespace Trolley;

/// <summary>The hero on the rope: he reaches for coins and bumps into obstacles.</summary>
public sealed class TrolleyPlayer : PlayerController
{
    private const float ChestHeight = 2;
    private const float SparkSeconds = 4;
    private const float GrabSeconds = 0.3f;

    /// <summary>While set, obstacles do him no harm.</summary>
    public bool god;
    public required Template srcHitEffect;

    /// <summary>The seconds of grabbing that are still to be played.</summary>
    public float timeGetCoin;

    private readonly List<Hit2D> onTheWay = [];
    private Routine? ieGetCoin;

    public static event Action<TrolleyPlayer, Collider2D>? OnPlayerHitObstacle;

    public void SetAnimDead(bool dead) => animPlayer?.SetBool("isRopeDead", dead);

    public void DropHitEffect(Vector2 point, SceneObject obstacle)
    {
        SFX.Play("metalHit", 1);
        srcHitEffect.Spawn(point.WithZ(), Quaternion.Identity, obstacle).Destroy(SparkSeconds);
    }

    /// <summary>
    /// Adds to the time left instead of resetting it. If a second coin comes 0.1 s after the first,
    /// 0.2 s remain, and the new routine plays on for 0.5 s.
    /// </summary>
    public IEnumerator IeGetCoin()
    {
        timeGetCoin += GrabSeconds;
        animPlayer?.SetBool("isGettingCoin", true);
        while (timeGetCoin > 0)
        {
            timeGetCoin -= Time.Delta;
            yield return null;
        }

        animPlayer?.SetBool("isGettingCoin", false);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        base.OnTriggerEnter(other);
        if (other.Owner.Get<TrolleyObstacle>() is not null)
        {
            if (!god)
            {
                StrikeSparks(other.Owner);
            }

            // Raised even while god is set; only the sparks are held back, so a listener that
            // cares has to check the flag.
            OnPlayerHitObstacle?.Invoke(this, other);
        }
        else if (other.Owner.Name == "CoinAnim")
        {
            // Two routines would both subtract from timeGetCoin and use it up twice as fast.
            ieGetCoin?.Stop();
            ieGetCoin = StartRoutine(IeGetCoin());
        }
    }

    /// <summary>Sparks fly where the line from the obstacle to his chest meets him.</summary>
    private void StrikeSparks(SceneObject obstacle)
    {
        var from = obstacle.WorldPosition.XY;
        var chest = Owner.WorldPosition.XY + new Vector2(0, ChestHeight);
        var ownBox = Owner.Get<BoxCollider2D>();
        // The ray may cross other colliders first, so hits are passed over until the hero's own
        // box; without one, no sparks appear.
        foreach (var hit in Physics2D.RaycastAll(from, chest - from, results: onTheWay))
        {
            if (hit.Collider == ownBox)
            {
                DropHitEffect(hit.Point, obstacle);
                return;
            }
        }
    }
}
