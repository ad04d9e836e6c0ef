using Kelto;

namespace Lanterns.Game;

/// <summary>The time scale that a game asks for. It outlasts a pause, whose end would put it back to 1, and it ends with its scene.</summary>
internal sealed class GamePace : Component
{
    public const float Stopped = 0, Normal = 1;

    private static GamePace? instance;

    private float scale = Normal;

    public static void Set(float scale)
    {
        instance = instance.IfAlive() ?? new SceneObject(nameof(GamePace)).Spawn().Add(new GamePace());
        instance.scale = scale;
        instance.Apply(PauseManager.IsPaused());
    }

    protected override void OnEnable() => PauseManager.OnPause += Apply;

    protected override void OnDisable()
    {
        PauseManager.OnPause -= Apply;
        scale = Normal;
        Apply(PauseManager.IsPaused());
    }

    private void Apply(bool paused) => Time.Scale = paused ? Stopped : scale;
}
