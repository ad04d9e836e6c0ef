namespace Minigame5;

/// <summary>A loose cable whose tip sparks and jumps.</summary>
public sealed class CableController : Component
{
    public required ParticleEmitter particles;
    public required SceneObject cableTip;

    /// <summary>Ranges, each as (minimum, maximum). The interval is in real seconds.</summary>
    public Vector2 minMaxSparks, minMaxSparksInterval, minMaxImpulseForce;

    private RigidBody2D _cableTipRigidbody = null!;

    protected override void OnStart()
    {
        _cableTipRigidbody = cableTip.Require<RigidBody2D>();
        StartRoutine(Spark());
    }

    private static float Within(Vector2 range) => Rng.Range(range.X, range.Y);

    private IEnumerator Spark()
    {
        while (true)
        {
            particles.Emit((int)Within(minMaxSparks));
            float side = Rng.Value < 0.5f ? -1 : 1;

            // While the game stands still the kicks would pile up, and fling the tip when it goes on.
            if (Time.Scale > 0)
            {
                _cableTipRigidbody.AddImpulse(new(side * Within(minMaxImpulseForce), Within(minMaxImpulseForce) / 2));
            }

            yield return Wait.RealSeconds(Within(minMaxSparksInterval));
        }
    }
}
