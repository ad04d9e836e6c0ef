/*
 * Spawns a fixed set of clouds at start and then advances each by the frame time. The global
 * opacity is kept here as well as in the clouds, so a value set before they exist is applied once
 * OnStart has built them.
 */
namespace SelectLevelMenu;

/// <summary>Keeps a number of clouds drifting over the map.</summary>
public sealed class CloudsEmitter : Component
{
    /// <summary>Clouds drift sideways this much more slowly than downwards.</summary>
    private const float SidewaysShare = 0.4f;

    public required int particles;

    /// <summary>Has a sprite renderer and a body.</summary>
    public required Template cloudPrefab;
    public required Sprite[] cloudSprites;
    public float minStartOpacity = 1, maxStartOpacity = 1;
    public float minStartSpeed, maxStartSpeed;
    public float sizeVariation, startPositionVariation;

    /// <summary>Seconds.</summary>
    public required float lifeTime, fadeTime;

    private CloudPaticle[] clouds = [];
    private float globalOpacity = 1;

    public void SetGlobalOpacity(float opacity)
    {
        globalOpacity = opacity;
        foreach (var cloud in clouds)
        {
            cloud.SetOpacityModifier(opacity);
        }
    }

    protected override void OnStart()
    {
        // Spreading into an array runs MakeCloud once per cloud; a lazy query would spawn new ones
        // at each loop over it.
        clouds = [.. Enumerable.Range(0, particles).Select(_ => MakeCloud(Rng.Cosmetic))];
        SetGlobalOpacity(globalOpacity);
    }

    protected override void OnUpdate()
    {
        foreach (var cloud in clouds)
        {
            cloud.Step(Time.Delta);
        }
    }

    private CloudPaticle MakeCloud(RandomStream chance)
    {
        var copy = cloudPrefab.Spawn(Owner);
        // Must come before the constructor, which takes this position as the centre of the cloud's
        // random placing.
        copy.Position = Vector3.Zero;
        copy.Scale *= 1 + chance.Range(-sizeVariation, sizeVariation);

        // The axes are drawn separately, so the angle varies as well as the speed. Speeds of 1 to
        // 2 give 0.4 to 0.8 sideways and -1 to -2 vertically.
        var velocity = new Vector2(SidewaysShare * chance.Range(minStartSpeed, maxStartSpeed), -chance.Range(minStartSpeed, maxStartSpeed));
        var cloud = new CloudPaticle(copy, chance.Range(minStartOpacity, maxStartOpacity), velocity)
        {
            lifeTime = lifeTime,
            fadeTime = fadeTime,
            currentLifeTime = chance.Range(fadeTime, lifeTime - fadeTime),
            startPositionVariation = startPositionVariation,
        };
        cloud.RandomPosition();
        cloud.SetSprite(cloudSprites[chance.Range(0, cloudSprites.Length)]);
        // The starting age is drawn from between the two fades, where Step too would give a share
        // of 1. That range needs lifeTime to be at least twice fadeTime.
        cloud.SetOpacity(1);
        return cloud;
    }
}
