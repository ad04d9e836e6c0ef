/*
 * Wraps the inherited service in one-call overloads that take a StreamGroup and start the sound at
 * once. A PlaySound call builds a request with an inherited Play method, sends it through Prepare
 * for group, volume and loop, and starts it. The overloads with a custom source go through StartOn
 * instead and return seconds rather than a handle. The other methods find a group by the enum's
 * number and forward to it.
 */
using Kelto.Audio;

namespace Kelto;

/// <summary>The game's way to the audio service: groups by name, and a sound in one call. A negative volume means 1.</summary>
public class AudioController : AudioControllerBase
{
    /// <summary>
    /// The enum's number is the index into the base class's group array, so a value with no
    /// configured group throws.
    /// </summary>
    public static AudioStreamContainer GetGroup(StreamGroup group) => GetGroup((int)group);

    /// <summary>
    /// An unknown name gives a request without clips. Starting that plays nothing but still returns
    /// a handle, so callers can chain on the result.
    /// </summary>
    public static PlayingSound PlaySound(string snd_name, StreamGroup group = StreamGroup.FX, float volume_override = 1, bool loop = false) =>
        Prepare(Play(snd_name), group, volume_override, loop).Start();

    /// <summary>
    /// The brackets matter for a null clip: it arrives as a one-element array, which Play answers
    /// with an error and an empty request.
    /// </summary>
    public static PlayingSound PlaySound(AudioClip? clip, StreamGroup group = StreamGroup.FX, float volume_override = 1, bool loop = false) =>
        Prepare(Play([clip]), group, volume_override, loop).Start();

    /// <param name="intervals">The pause before each clip.</param>
    public static PlayingSound PlaySound(
        AudioClip?[] clips, StreamGroup group = StreamGroup.FX, float[]? intervals = null, float volume_override = 1, bool loop = false) =>
        Prepare(Play(clips).Intervals(intervals), group, volume_override, loop).Start();

    /// <param name="interval">A pause before every clip, the first included.</param>
    public static PlayingSound PlaySound(
        string[] snd_name, StreamGroup group = StreamGroup.FX, float interval = 0, float volume_override = 1, bool loop = false) =>
        Prepare(Spaced(snd_name, interval), group, volume_override, loop).Start();

    /// <returns>The seconds that the sound lasts.</returns>
    public static float PlaySound(
        AudioClip? clip, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(custom_src, Prepare(Play([clip]), group, volume_override, loop), pitch, on_complete);

    /// <returns>The seconds that the sound lasts.</returns>
    public static float PlaySound(
        string snd_name, AudioSource? custom_src, StreamGroup group, float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(custom_src, Prepare(Play(snd_name), group, volume_override, loop), pitch, on_complete);

    /// <returns>The seconds that the sequence lasts.</returns>
    public static float PlaySound(
        AudioClip?[] clips, AudioSource? custom_src, StreamGroup group, float[]? intervals,
        float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(custom_src, Prepare(Play(clips).Intervals(intervals), group, volume_override, loop), pitch, on_complete);

    /// <returns>The seconds that the sequence lasts.</returns>
    public static float PlaySound(
        string[] snd_name, AudioSource? custom_src, StreamGroup group, float interval, float volume_override, bool loop, float pitch, Action? on_complete) =>
        StartOn(custom_src, Prepare(Spaced(snd_name, interval), group, volume_override, loop), pitch, on_complete);

    public static int StopSound(string? snd_name, StreamGroup group) => GetGroup(group).StopSound(snd_name);

    public static void Release(StreamGroup group) => GetGroup(group).Release();

    /// <summary>Looks only at the clips that sound now, not at the rest of a sequence.</summary>
    public static bool IsSoundPlaying(string? snd_name, StreamGroup group) => GetGroup(group).IsSoundPlaying(snd_name, searchInWholeSequence: false);

    public static float GetGroupVolume(StreamGroup group) => GetGroup(group).Volume;

    public static float GetStreamVolume(StreamGroup group) => GetGroupVolume(group);

    public static void SetStreamsVolume(StreamGroup group, float volume) => GetGroup(group).Volume = volume;

    public static void SetStreamsVolume(float volume, StreamGroup group) => SetStreamsVolume(group, volume);

    /// <summary>
    /// Reaches the groups whose IsMusicLike matches the flag, not just one StreamGroup, and does
    /// not save the volume.
    /// </summary>
    public static void SetStreamsVolume(float volume, bool is_music)
    {
        if (is_music)
        {
            SetMusicVolume(volume);
        }
        else
        {
            SetSoundsVolume(volume);
        }
    }

    public static void MuteStreams(StreamGroup group, bool param, bool save_settings) => GetGroup(group).Mute(param, save_settings);

    /// <summary>
    /// Enabling means unmuting, hence the inversion. The choice is saved and touches the MUSIC
    /// group alone.
    /// </summary>
    public static void EnableMusic(bool param) => MuteStreams(StreamGroup.MUSIC, !param, save_settings: true);

    /// <summary>
    /// The request has not started yet, so these setters only record values that Start reads later.
    /// </summary>
    private static AudioHandler Prepare(AudioHandler request, StreamGroup group, float volume, bool loop) => request.Group(group).Volume(volume).Loop(loop);

    /// <summary>
    /// Repeats one pause per name, and AddIntervals adds it by position to pauses already in the
    /// list. With "a", "||1", "b" and an interval of 0.5, the pauses 0 and 1 become 0.5 and 1.5.
    /// Null for zero or less leaves them as they are.
    /// </summary>
    private static AudioHandler Spaced(string[] names, float interval) =>
        Play(names).AddIntervals(interval > 0 ? [.. names.Select(_ => interval)] : null);

    /// <summary>
    /// Pitch is set before the start because the reported length is divided by it. An endless loop
    /// does not reach on_complete by itself.
    /// </summary>
    private static float StartOn(AudioSource? source, AudioHandler request, float pitch, Action? on_complete) =>
        request.Pitch(pitch).OnComplete(on_complete).Start(source).TimeLeft();
}
