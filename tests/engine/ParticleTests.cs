/*
 * Drives particle emitters in a sandboxed host, by running frames or calling Advance directly, and
 * checks how many particles live, when emission ends and what it costs.
 */
namespace Lanterns.Tests.Engine;

public class ParticleTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void AOneShotEmitsItsBurstAndRateAtAnyFrameRateThenDestroysItself(float fps) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = fps;
        var emitter = new ParticleEmitter { Burst = 5, Rate = 20.5f, Duration = 1, Loop = false, Life = 2, DestroyWhenDone = true };
        var effect = new SceneObject().With(emitter).Spawn();

        // A rate of 20.5 over 1 s gives 20 whole particles and the burst 5 more; none has yet
        // reached its life of 2 s.
        host.Run(1.5f);
        Assert.Equal((25, false), (emitter.Count, emitter.IsEmitting));

        // At 3.1 s in all, even a particle born at the last moment, 1 s, is past its life.
        host.Run(1.6f);
        Assert.True(effect.IsDestroyed);
    });

    [Fact]
    public void OnlyUnscaledParticlesAgeInAPause() => Sandbox.Bare(host =>
    {
        var scaled = new SceneObject().Spawn().Add(new ParticleEmitter { Burst = 3, Loop = false });
        var unscaled = new SceneObject().Spawn().Add(new ParticleEmitter { Burst = 3, Loop = false, UnscaledTime = true });
        Time.Scale = 0;

        host.Run(2);

        Assert.Equal((3, 0), (scaled.Count, unscaled.Count));
    });

    [Fact]
    public void AFullEmitterNeitherAllocatesNorTouchesTheGamesChance() => Sandbox.Bare(host =>
    {
        Rng.Seed(7);
        float expected = Rng.Value;
        Rng.Seed(7);
        var emitter = new SceneObject().Spawn().Add(new ParticleEmitter { Rate = 500, Capacity = 40, Flat = false, Shape = EmitterShape.Sphere(1) });
        // Fills the 40 places, which takes 0.08 s at this rate, so that only a full emitter is
        // measured below.
        emitter.Advance(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        emitter.Advance(5);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((40, expected), (emitter.Count, Rng.Value));
    });
}
