namespace Trolley;

/// <summary>Marks a collider that stuns the hero.</summary>
public sealed class TrolleyObstacle : Component;

/// <summary>Marks a segment's ground collider, which the trolley sinks to.</summary>
public sealed class TrolleyDecorWayCollider : Component;

/// <summary>Marks something to collect.</summary>
public sealed class TrolleyBonus : Component;

/// <summary>Marks a place for something to collect.</summary>
public sealed class TrolleyBonusPos : Component;
