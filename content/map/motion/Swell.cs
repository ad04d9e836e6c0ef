/*
 * Carries a sprite through an endless 4.5-second cycle that is measured from the place it had at
 * creation.
 */
namespace Lanterns.Content.Map;

/// <summary>A wave's crest: it rises, rolls a little way and sinks again.</summary>
internal sealed class Swell(float phase) : Component
{
    private const float Period = 4.5f, Roll = 0.35f, Brightest = 0.75f;

    private SpriteRenderer crest = null!;
    private Vector3 start;

    protected override void OnCreate() => (crest, start) = (Owner.Require<SpriteRenderer>(), Owner.Position);

    protected override void OnUpdate()
    {
        // Height goes 0, 1, 0 as age goes 0, 0.5, 1, so the crest is transparent when it jumps
        // back to its start.
        float age = MathUtil.Repeat(Time.Now / Period + phase, 1), height = MathF.Sin(age * MathF.PI);
        Owner.Position = start + new Vector3(age * Roll, height * Roll / 4, 0);
        crest.Color = Color.White.WithAlpha(height * Brightest);
    }
}
