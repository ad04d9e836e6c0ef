namespace Lanterns.Game;

/// <summary>Marks the level editor's object.</summary>
public sealed class LevelEditor : Component;
