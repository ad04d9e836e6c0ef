using Kelto;

namespace Dravik;

/// <summary>Keeps random background music playing on a source of its own, where the solo rule of the music group cannot stop it.</summary>
public sealed class SoundMusicController : Component
{
    private const string Folder = "Sounds/Music";
    private const float StartVolume = 0.4f;

    public static readonly List<AudioClip> list_font_music = [];

    public static SoundMusicController instance = null!;

    private AudioSource? audioSource;

    private AudioSource Source => audioSource ??= Owner.GetOrAdd<AudioSource>();

    /// <summary>Before the scene has started this only finds the source.</summary>
    public void SetVolume(float volume)
    {
        audioSource?.Volume = volume;
        audioSource = Source;
    }

    public float GetVolume() => Source.Volume;

    protected override void OnCreate()
    {
        instance = this;
        if (list_font_music.Count == 0)
        {
            list_font_music.AddRange(AudioClip.LoadAll(Folder).Where(clip => clip.Name.Contains("music")));
        }
    }

    protected override void OnStart()
    {
        Source.Volume = StartVolume;
        if (list_font_music.Count > 0)
        {
            // The last scene's music plays on through a change of scene, and two tunes at once are no tune.
            AudioController.Release(StreamGroup.MUSIC);
        }
    }

    protected override void OnUpdate()
    {
        Source.Mute = StreamGroup.MUSIC.Container().IsMuted();
        if (!StaticParams.isMusic)
        {
            Source.Stop();
        }
        else if (!Source.IsPlaying && list_font_music.Count > 0)
        {
            Source.Clip = list_font_music[Rng.Cosmetic.Range(0, list_font_music.Count)];
            Source.Play();
        }
    }
}
