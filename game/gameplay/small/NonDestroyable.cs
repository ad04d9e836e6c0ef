namespace Lanterns.Game;

/// <summary>Keeps its object across scene changes.</summary>
public class NonDestroyable : Component
{
    protected override void OnCreate() => Owner.MakePersistent();
}

/// <summary>Keeps a developer's object across scene changes.</summary>
public sealed class DebugDontDestroy : NonDestroyable;
