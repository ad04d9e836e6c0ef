namespace Kelto.Audio;

/// <summary>A request for a sound: set it up with the chained setters, then start it. After that it forwards to its handle.</summary>
public sealed class AudioHandler(AudioClip?[]? clips = null)
{
    private const float RefusalAnswerDelay = 1;

    private int stream_group_id = AudioGroupSettings.FX;
    private bool duplicates_allowed = true;
    private PlayingSound? playingSound;

    public AudioClip?[]? audio_clips { get; } = clips;

    /// <summary>The pause before each clip, in seconds; one entry more is a pause after the last.</summary>
    public float[]? intervals { get; private set; }

    public bool loop { get; private set; }

    /// <summary>How often a sequence plays; negative for no end.</summary>
    public int repeats { get; private set; }

    public float volume { get; private set; } = 1;

    public float pitch { get; private set; } = 1;

    public float start_time { get; private set; }

    public bool ignore_pause { get; private set; }

    /// <summary>Whether a single clip is watched for its end, without which no listener is told of it.</summary>
    public bool managed_call_stop { get; private set; } = true;

    public AudioBus? mixer_group { get; private set; }

    public Action? complete_action { get; private set; }

    public Action? stop_action { get; private set; }

    /// <summary>In the editor, where a request that has not been started was made.</summary>
    public string? start_call_stack { get; private set; } = App.IsEditor ? Environment.StackTrace : null;

    public bool isSoundStarted => playingSound?.stream is { playing: true };

    /// <summary>The seconds to wait for the sound. This starts a request that has not been started.</summary>
    public static implicit operator float(AudioHandler handler) => handler.isSoundStarted ? handler.Playing().TimeLeft() : handler.Playing().Length();

    public AudioHandler Group(int index) => BeforeStart("Group", () => stream_group_id = index);

    public AudioHandler LikeVoice() => Group(AudioGroupSettings.VOICE);

    public AudioHandler LikeMusic() => Group(AudioGroupSettings.MUSIC);

    public AudioHandler AllowDuplicate(bool allow) => BeforeStart("AllowDuplicate", () => duplicates_allowed = allow);

    public AudioHandler Intervals(float[]? seconds) => BeforeStart("Intervals", () => intervals = seconds);

    /// <summary>Lengthens the pauses that there are, or sets them if there are none.</summary>
    public AudioHandler AddIntervals(float[]? seconds) =>
        seconds is null or [] ? this : Intervals(intervals?.Select((pause, i) => pause + seconds.ElementAtOrDefault(i)).ToArray() ?? seconds);

    public AudioHandler IgnorePause(bool ignore) => BeforeStart("Ignore Pause", () => ignore_pause = ignore);

    public AudioHandler StartTime(float seconds) => BeforeStart("StartTime", () => start_time = seconds);

    /// <param name="value">Negative means 1.</param>
    public AudioHandler Volume(float value) => AnyTime(() => volume = value < 0 ? 1 : value, sound => sound.Volume(value));

    public AudioHandler Loop(bool looped) => Loops(looped ? -1 : 0);

    public AudioHandler Loops(int count) => AnyTime(() => (repeats, loop) = (count, count < 0), sound => sound.Loops(count));

    public AudioHandler Pitch(float value) => AnyTime(() => pitch = value, sound => sound.Pitch(value));

    public AudioHandler OnComplete(Action? action) => AnyTime(() => complete_action += action, sound => sound.OnComplete(action));

    public AudioHandler OnStop(Action? action) => AnyTime(() => stop_action += action, sound => sound.OnStop(action));

    public AudioHandler MixerGroup(AudioBus? group) => AnyTime(() => mixer_group = group, sound => sound.MixerGroup(group));

    public AudioHandler SetVolume(float value) => Volume(value);

    public AudioHandler SetLoop(bool looped) => Loop(looped);

    public AudioHandler SetPitch(float value) => Pitch(value);

    public AudioHandler SetIgnorePause(bool ignore) => IgnorePause(ignore);

    public AudioHandler SetIntervals(float[]? seconds) => Intervals(seconds);

    public AudioHandler SetMixerGroup(AudioBus? group) => MixerGroup(group);

    /// <summary>Changes nothing: give the source to <see cref="Start"/>.</summary>
    public AudioHandler Source(AudioSource? custom_source) => this;

    public bool Loop() => loop;

    public float Pitch() => pitch;

    public float Volume() => volume;

    public AudioHandler DisableWarning()
    {
        start_call_stack = null;
        return this;
    }

    public AudioHandler DisableManagedStopCall()
    {
        managed_call_stop = false;
        return this;
    }

    /// <summary>Plays on the given source if it is alive, else on a pooled one. While the sound lasts, this gives the same handle again.</summary>
    public PlayingSound Start(AudioSource? source = null) => isSoundStarted ? playingSound! : playingSound = InternalStart(source);

    /// <inheritdoc cref="Start"/>
    public PlayingSound Play(AudioSource? source = null) => Start(source);

    /// <summary>The handle, after starting the request if that has not been done.</summary>
    public PlayingSound Playing() => playingSound ?? Start();

    public PlayingSound Wait() => Playing();

    /// <summary>Speaks a line, switching a mouth's animation on for as long as it lasts. Null when its group is muted.</summary>
    public PlayingSound? StartPhrase(Action<bool> animation_action)
    {
        if (playingSound is null)
        {
            LikeVoice();
        }

        if (AudioControllerBase.GetGroup(stream_group_id).IsMuted())
        {
            return null;
        }

        animation_action(true);
        return OnComplete(() => animation_action(false)).Playing();
    }

    /// <summary>One round of the clips with the pauses before them, in seconds, and a little to spare.</summary>
    public float CalculateFullLength()
    {
        float total = AudioStream.NothingLasts;
        foreach (var (i, clip) in (audio_clips ?? []).Index())
        {
            total += intervals?.ElementAtOrDefault(i) ?? 0;
            total += clip is null ? 0 : Time.Delta + clip.Length / MathF.Abs(pitch);
        }

        return total;
    }

    private AudioHandler BeforeStart(string setting, Action change) =>
        AnyTime(change, _ => KeltoDebug.Audio.Error($"Can't be changed {setting} after start"));

    private AudioHandler AnyTime(Action beforeStart, Action<PlayingSound> afterStart)
    {
        if (playingSound is not null)
        {
            afterStart(playingSound);
        }
        else
        {
            beforeStart();
        }

        return this;
    }

    private PlayingSound InternalStart(AudioSource? source)
    {
        DisableWarning();
        if (audio_clips is null or [])
        {
            return PlayingSound.Empty.OnComplete(complete_action).OnStop(stop_action);
        }

        if (!AudioControllerBase.IsValidPlay())
        {
            return Refuse();
        }

        var group = AudioControllerBase.GetGroup(stream_group_id);
        if (!duplicates_allowed && group.GetPlaying(audio_clips[0]?.Name) is { } existing)
        {
            return Join(existing);
        }

        group.OnPrepareNewSound();
        var stream = source.IsAlive() ? new AudioStream(source, group) : group.GetEmpty();
        var sound = stream.Play(this, firstOnly: audio_clips.Length == 1 && repeats <= 1 && intervals is null or []);
        complete_action = null;
        return sound;
    }

    private PlayingSound Refuse()
    {
        if (stop_action is not null)
        {
            // The answer has to outlive the scene that is being left.
            this.Invoke(stop_action, RefusalAnswerDelay, undestroyable: true);
        }

        return PlayingSound.Empty;
    }

    private PlayingSound Join(PlayingSound existing)
    {
        existing.OnComplete(complete_action).OnStop(stop_action).Volume(volume).Pitch(pitch).MixerGroup(mixer_group);
        return existing.IsSequence() ? existing.Loops(repeats) : existing.Loop(loop);
    }
}
