namespace Lanterns.Game;

/// <summary>Marks a layout of obstacles.</summary>
public sealed class ObstacleType : Component;
