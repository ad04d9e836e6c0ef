namespace Lanterns.Engine;

/// <summary>An open line through points, with no inside: ground, for example.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public required IReadOnlyList<Vector2> Points { get; init; }

    private protected override Vector2[][] CutPieces() => [.. Points.Zip(Points.Skip(1), static (from, to) => new[] { from, to })];
}
