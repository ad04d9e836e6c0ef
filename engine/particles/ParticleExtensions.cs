namespace Lanterns.Engine;

/// <summary>Handles all the emitters on and below an object as one effect.</summary>
public static class ParticleExtensions
{
    public static void PlayParticles(this SceneObject effect) => Any(effect, static emitter =>
    {
        emitter.Play();
        return false;
    });

    /// <summary>Live particles play out.</summary>
    public static void StopParticles(this SceneObject effect) => Any(effect, static emitter =>
    {
        emitter.Stop();
        return false;
    });

    public static bool HasPlayingParticles(this SceneObject effect) => Any(effect, static emitter => emitter.IsPlaying);

    /// <summary>Visits the running emitters until one matches.</summary>
    private static bool Any(SceneObject effect, Predicate<ParticleEmitter> matches)
    {
        for (int i = 0; i < effect.Components.Count; i++)
        {
            if (effect.Components[i] is ParticleEmitter { IsRunning: true } emitter && matches(emitter))
            {
                return true;
            }
        }

        for (int i = 0; i < effect.Children.Count; i++)
        {
            if (Any(effect.Children[i], matches))
            {
                return true;
            }
        }

        return false;
    }
}
