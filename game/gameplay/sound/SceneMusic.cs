using Kelto;

namespace Dravik;

/// <summary>Gives a scene a looping tune when its rules start none.</summary>
public sealed class SceneMusic : Component
{
    public required string Tune;
    public float Volume = 1;

    protected override void OnStart() => AudioController.PlayMusic(Tune, Volume);
}
