/*
 * Runs an endless routine that waits 1 to 15 real seconds, then shakes the sprite's alpha for at
 * most a second.
 */
namespace Minigame5;

/// <summary>A lamp that flickers now and then.</summary>
public sealed class LampController : Component
{
    public required SceneObject lightObj;

    private SpriteRenderer lightRenderer = null!;

    protected override void OnStart()
    {
        lightRenderer = lightObj.Require<SpriteRenderer>();
        StartRoutine(Flicker());
    }

    private IEnumerator Flicker()
    {
        // Read once, before any shake, so that each flicker centres on the same alpha instead of
        // drifting.
        var steady = lightRenderer.Color;
        while (true)
        {
            yield return Wait.RealSeconds(Rng.Range(1f, 15f));
            Tween.Shake(
                this, () => new Vector3(0, 0, steady.A), Rng.Range(0.2f, 1f), Vector3.UnitZ,
                shaken => lightRenderer.Color = steady.WithAlpha(MathUtil.Clamp01(shaken.Z)), vibrato: 40, randomness: 90);
        }
    }
}
