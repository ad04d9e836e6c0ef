using Lanterns.Game;

namespace Dravik;

/// <summary>Notes that its scene has started.</summary>
public sealed class InitPreloader : Component
{
    private static Scenes curScene { get; set; }

    private static bool IsLoadDone { get; set; }

    protected override void OnStart() => IsLoadDone = true;
}
