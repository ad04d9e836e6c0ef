namespace Lanterns.Game;

/// <summary>Marks an object as a congratulation. It has no behaviour.</summary>
public sealed class Congratulation : Component;
