using Kelto;
using Kelto.Audio;
using Kelto.Localization;

namespace Dravik;

/// <summary>Plays one clip as an effect and reports its end, counted in game time, whether or not it can be heard.</summary>
public sealed class SoundTrack : Component
{
    public string curClipName = "";
    public AudioClip? curAudioClip;
    public bool isPlayingStarted;
    public float clipLenght, clipTimer;

    public delegate void destroy_action(SoundTrack track);

    public event destroy_action? OnPlayEnded;

    /// <summary>Only the name counts: a track always plays once, at once, at full volume.</summary>
    public static SoundTrack PlaySound(string clipName, float volume = 1, float pitch = 1, float loopTime = 0, float delayTime = 0)
    {
        var track = new SceneObject("[~SOUND]" + clipName).Spawn().Add(new SoundTrack { curClipName = clipName });
        track.StartPlay();
        return track;
    }

    public void StartPlay()
    {
        curAudioClip = LanguageAudio.GetSoundByName(curClipName, multilanguage: true);
        var sound = curAudioClip is null ? PlayingSound.Empty : AudioController.PlaySound(curAudioClip);
        clipTimer = clipLenght = sound.TimeLeft();
        isPlayingStarted = true;
    }

    /// <summary>Stops without reporting an end.</summary>
    public void Stop()
    {
        isPlayingStarted = false;
        AudioController.StopSound(curClipName);
        Owner.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!isPlayingStarted)
        {
            return;
        }

        if (clipTimer > 0)
        {
            clipTimer -= Time.Delta;
            return;
        }

        isPlayingStarted = false;
        Owner.Destroy();
        OnPlayEnded?.Invoke(this);
    }
}
