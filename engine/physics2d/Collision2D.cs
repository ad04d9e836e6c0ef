namespace Lanterns.Engine;

/// <summary>The first touch of two solid colliders, as one of them feels it.</summary>
/// <param name="Collider">The other one.</param>
/// <param name="Normal">Points away from the other one.</param>
/// <param name="RelativeVelocity">The other one's velocity less our own, before the bounce.</param>
public readonly record struct Collision2D(Collider2D Collider, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity);
