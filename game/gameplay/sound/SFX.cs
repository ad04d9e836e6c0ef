/*
 * Play hands a clip to a SoundTrack and passes its end on as OnSFXFinished. Loops take another
 * path: PlayLoop gives each an object and a source of its own and lists the source, and StopLoop
 * finds it there by clip name. These calls are static, while PlayDelay needs a live component to
 * run its routine, which is what the instance is for.
 */
using Kelto;

namespace Dravik;

/// <summary>The side-view games' sound effects: one-shots, delayed ones, and loops that last as long as their scene.</summary>
public sealed class SFX : Component
{
    public static SFX instance = null!;

    private static List<AudioSource> list_CurrentLoop = [];

    public delegate void SFXPlay(SoundTrack track);

    public static event SFXPlay? OnSFXStarted;

    public static event SFXPlay? OnSFXFinished;

    private static bool IsMuted => StreamGroup.FX.Container().IsMuted();

    /// <summary>
    /// Forgets the listed loops without stopping them.
    /// </summary>
    public static void Init() => list_CurrentLoop = [];

    public static void Play(string clipName, float volume = 1)
    {
        // While effects are muted no track is made, so neither event is raised.
        if (IsMuted)
        {
            return;
        }

        var track = SoundTrack.PlaySound(clipName, volume);
        // Not too late, although the track is already playing: it reports its end from a later
        // update, even for a clip with no length.
        track.OnPlayEnded += static ended => OnSFXFinished?.Invoke(ended);
        OnSFXStarted?.Invoke(track);
    }

    /// <summary>Starts a loop unless it is already running.</summary>
    public static void PlayLoop(string clipName, float volume = 1)
    {
        // A loop refused because of muting is not remembered, so it has to be asked for again.
        if (GetAudioSourceFromCurrentLoop(clipName) is not null || LocalizationManager.GetSound(clipName) is not { } clip || IsMuted)
        {
            return;
        }

        var source = new AudioSource { Clip = clip, Volume = volume, Loop = true, PlayOnEnable = true };
        // With an object for each loop, StopLoop can destroy one and leave the others playing.
        list_CurrentLoop.Add(new SceneObject("Loop_" + clipName).Spawn().Add(source));
    }

    public static AudioSource? GetAudioSourceFromCurrentLoop(string clipName)
    {
        // The list outlives the scenes whose loops it holds.
        list_CurrentLoop.RemoveAll(source => source.IsDestroyed);
        return list_CurrentLoop.Find(source => source.Clip?.Name == clipName);
    }

    public static void StopLoop(string clipName) => GetAudioSourceFromCurrentLoop(clipName)?.Owner.DestroyNow();

    /// <param name="startDelay">In seconds of game time.</param>
    public void PlayDelay(string clipName, float startDelay, float volume = 1) => StartRoutine(PlayAfter(clipName, startDelay, volume));

    protected override void OnCreate() => instance = this;

    private static IEnumerator PlayAfter(string clipName, float startDelay, float volume)
    {
        // Muting is judged by Play after the wait, not when the delay was asked for.
        yield return Wait.Seconds(startDelay);
        Play(clipName, volume);
    }
}
