namespace Lanterns.Game;

/// <summary>Keeps the particles on its object moving during a pause.</summary>
public sealed class UnscaledTimeParticle : Component
{
    private const float PausedBelow = 0.01f;

    protected override void OnUpdate()
    {
        if (Time.Scale < PausedBelow)
        {
            Owner.Get<ParticleEmitter>()?.Advance(Time.RealDelta);
        }
    }
}
