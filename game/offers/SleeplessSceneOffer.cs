using Kelto.SceneManagement;

namespace Lanterns.Game;

/// <summary>A child may watch for long without touching, so the screen never sleeps.</summary>
[InitializeSceneOffer]
public sealed class SleeplessSceneOffer : SleeplessSceneBaseOffer
{
    private readonly HashSet<string> slepless_scenes = [];

    public override bool IsNeverSleepScreen() => true;

    public override HashSet<string> ScenesList() => slepless_scenes;
}
