namespace Lanterns.Content.Title;

/// <summary>Carries its object across the sky, and brings it in again on the other side.</summary>
public sealed class Drifter : Component
{
    private const float HalfSky = 11.5f;

    public required float Speed;

    protected override void OnUpdate() =>
        Owner.Position = Owner.Position with { X = MathUtil.Repeat(Owner.Position.X + Speed * Time.Delta + HalfSky, 2 * HalfSky) - HalfSky };
}
