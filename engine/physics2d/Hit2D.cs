namespace Lanterns.Engine;

/// <summary>Where a ray or cast met a collider. One that starts inside meets it at distance 0.</summary>
public readonly record struct Hit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
