/*
 * Runs the life of one request at a time on an AudioSource bound to a group. Play copies the
 * request's settings to the source, then starts a single clip, with a monitor routine for its end,
 * or hands over to an AudioSequenceStream. A natural end comes through CompleteStream, which calls
 * Stop and then the completion listener; any other end goes through Stop alone. The stream keeps
 * its own volume, pitch and mute apart from the group's, so that the source's values can be worked
 * out again when either changes.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelto.Audio;

/// <summary>One source of a group, playing one request at a time: a clip, a loop or a sequence.</summary>
public sealed class AudioStream
{
    public const string wrongOnCompleteSubscribe = "A completion listener was added to an endless sound, so it will never be called.";

    /// <summary>The length reported when nothing plays, so that whoever waits for it still waits a moment.</summary>
    internal const float NothingLasts = 0.1f;

    private const KeltoDebug Channel = KeltoDebug.Audio;

    /// <summary>A caller's own source may be destroyed under the stream.</summary>
    public readonly AudioSource src;

    public readonly AudioStreamContainer container;

    /// <summary>Raised once whenever the stream stops, and before <see cref="OnComplete"/>.</summary>
    public readonly SafeEvent<Action> OnStop = new();

    /// <summary>Called once when the sound ends by itself.</summary>
    public Action? OnComplete;

    /// <summary>
    /// Null when no such routine runs; StartSoundStopMonitor relies on that to avoid a second
    /// monitor.
    /// </summary>
    private Routine? sound_stop_monitor, smooth_volume_change_action;

    public AudioStream(AudioSource src, AudioStreamContainer container)
    {
        this.src = src;
        this.container = container;
        src.PlayOnEnable = false;
        // Bound last, when the source is already set. Stop undoes this for a source that is not
        // the group's own.
        container.BindStream(this);
    }

    public bool playing { get; private set; }

    public bool paused { get; private set; }

    public bool mute_self { get; private set; }

    public float volume_self { get; private set; } = 1;

    public float pitch_self { get; private set; } = 1;

    public AudioSequenceStream? sequence_playing { get; private set; }

    /// <summary>
    /// A sound that plays on through the listener's pause must not slow down with the game either.
    /// </summary>
    internal bool FollowsTimeScale => container.HandleTimeScale && !src.IgnoresListenerPause;

    /// <summary>True when the stream exists and its source is alive.</summary>
    public static implicit operator bool([NotNullWhen(true)] AudioStream? stream) => stream is not null && stream.src.IsAlive();

    /// <param name="firstOnly">Whether the request is one plain clip and needs no sequence.</param>
    public PlayingSound Play(AudioHandler handler, bool firstOnly)
    {
        if (!this)
        {
            Channel.Error("Play is called on null AudioSource");
            return PlayingSound.Empty;
        }

        // Replaces the listeners instead of adding to them, since a pooled stream may still carry
        // values from an earlier request.
        OnComplete = handler.complete_action;
        OnStop.Clear();
        OnStop.Add(handler.stop_action);
        (playing, paused) = (true, false);
        src.Stop();
        // Must come before SetPitch, which reads this flag through FollowsTimeScale.
        src.IgnoresListenerPause = handler.ignore_pause;
        // The source itself loops only a plain clip. A sequence repeats by its own counter, and a
        // looping source would never finish its first clip.
        src.Loop = firstOnly && handler.loop;
        SetOutputMixerGroup(handler.mixer_group);
        SetPitch(handler.pitch);
        // Clears the stream's own mute from earlier use; a muted group still silences the source.
        SetMute(false);
        SetVolume(handler.volume);

        if (firstOnly)
        {
            PlayFirst(handler);
        }
        else
        {
            sequence_playing = new(this, handler);
            Channel.Log("Playing sequence " + sequence_playing.clips.ConvertToString());
        }

        return new(this);
    }

    public void SetVolume(float volume)
    {
        volume_self = volume;
        OnGroupVolume(container.VolumeMultiplierForStreams());
    }

    /// <summary>
    /// The two volumes multiply: 0.5 on the stream in a group at 0.8 plays at 0.4.
    /// </summary>
    public void OnGroupVolume(float volume) => src.Volume = volume_self * volume;

    public void SetPitch(float pitch)
    {
        pitch_self = pitch;
        // Pitch 1.2 at time scale 0.5 plays at 0.6, while pitch_self stays 1.2 for a later change
        // of scale.
        src.Pitch = FollowsTimeScale ? pitch * Time.Scale : pitch;
    }

    public void SetMute(bool mute)
    {
        mute_self = mute;
        src.Mute = mute || container.IsMuted();
    }

    /// <param name="repetitions">Negative for no end.</param>
    public void SetLoops(int repetitions)
    {
        // For a single clip, a negative count loops the source and drops the monitor, so no
        // completion comes. With 0 or 1 the loop is switched off and the monitor reports the end.
        // A sequence only takes the new count.
        src.Loop = !IsSequence() && repetitions < 0;
        if (sequence_playing is not null)
        {
            sequence_playing.repeats = repetitions;
        }
        else if (repetitions < 0)
        {
            KillSoundStopMonitor();
        }
        else if (repetitions > 1)
        {
            LogClip("Set repetitions not supported for started single play. Try set number of repetitions before Start playback.", error: true);
        }
        else
        {
            StartSoundStopMonitor();
        }
    }

    public void SetOutputMixerGroup(AudioBus? group) => src.Bus = group;

    public bool IsSequence() => sequence_playing is not null;

    public void KillSoundStopMonitor() => Cancel(ref sound_stop_monitor);

    /// <summary>In seconds. A sequence always reports its whole length.</summary>
    public float GetTimeLeft() => playing ? sequence_playing?.length ?? GetLength() - src.Position : NothingLasts;

    /// <summary>
    /// A 3-second clip at pitch 1.5 lasts 2 seconds. The absolute value keeps the length positive
    /// for a negative pitch, and no clip gives 0.
    /// </summary>
    public float GetLength() => sequence_playing?.length ?? src.Clip?.Length / MathF.Abs(pitch_self) ?? 0;

    public bool IsPlayingClip(string? clip_name, bool searchInWholeSequence)
    {
        if (!playing)
        {
            return false;
        }

        return searchInWholeSequence && sequence_playing is not null
            ? sequence_playing.Contains(clip_name)
            : GetClipName().Equals(clip_name, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Empty rather than null for a dead source or a missing clip, so callers can compare and print
    /// it directly.
    /// </summary>
    public string GetClipName() => src.IfAlive()?.Clip?.Name ?? "";

    public bool IsAttachedTo(SceneObject owner) => src.IsAlive() && src.Owner == owner;

    public void SetSmoothVolume(float duration, float target, Action? callback)
    {
        // A new change replaces a running one, whose callback is then not called.
        Cancel(ref smooth_volume_change_action);
        if (duration > 0)
        {
            smooth_volume_change_action = CoroutineHandler.Start(SmoothChangeVolume(duration, MathUtil.Clamp01(target), callback));
            return;
        }

        SetVolume(target);
        callback?.Invoke();
    }

    public void Stop(float fade_duration)
    {
        // An idle stream must not start a fade, which would go on to stop the next sound it is given.
        if (!this || !playing)
        {
            Stop();
            return;
        }

        // A clip that ends by itself fades no longer than it still lasts: with 0.4 seconds left, a
        // 2-second fade takes 0.4. A looping source gets the full time.
        SetSmoothVolume(src.Loop ? fade_duration : MathF.Min(fade_duration, GetTimeLeft()), 0, Stop);
    }

    public void Stop()
    {
        // Makes repeated calls harmless, so that OnStop is not raised twice for one sound.
        if (!playing)
        {
            return;
        }

        Cancel(ref smooth_volume_change_action);
        KillSoundStopMonitor();
        sequence_playing?.Stop();
        sequence_playing = null;
        (playing, paused) = (false, false);
        // Only pooled sources sit under the group's parent and stay bound for reuse. A stream on a
        // caller's source, or on a destroyed one, leaves the group here.
        if (!IsAttachedTo(container.src_parent))
        {
            container.UnbindStream(this);
        }

        if (this)
        {
            LogClip("Stopped");
            src.Stop();
            src.Clip = null;
        }
        else
        {
            Channel.Log("Stop is called on null AudioSource");
        }

        OnComplete = null;
        // Raised last, when the stream is already idle, so a listener that calls Stop again
        // returns at once.
        OnStop.InvokeAndClear();
    }

    /// <summary>The natural end: stops, then tells the completion listeners.</summary>
    public void CompleteStream()
    {
        if (!playing)
        {
            return;
        }

        // Copied first because Stop sets OnComplete to null.
        var completed = OnComplete;
        LogClip("Completed");
        Stop();
        Utils.Guard(completed, "Audio On Complete");
    }

    public void Pause(bool pause)
    {
        if (!this || !playing)
        {
            Channel.Error(this ? "Pause is called on non-playing AudioStream" : "Pause is called on null AudioSource");
            return;
        }

        // The sequence checks this flag too, so that no new clip starts between two steps while
        // paused.
        paused = pause;
        if (pause)
        {
            src.Pause();
        }
        else
        {
            src.Resume();
        }
    }

    public void LogClip(string msg, bool error = false)
    {
        if (error || KeltoSettings.settings.audio_controller_debug)
        {
            Action<string> write = error ? Log.Error : Log.Info;
            write($"Audio: {src.IfAlive()?.Owner.Name ?? "source is missing"} [{GetClipName()}] {msg}");
        }
    }

    private static void Cancel(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    private void PlayFirst(AudioHandler handler)
    {
        src.Clip = handler.audio_clips?.FirstOrDefault();
        // A start time past the end wraps round: 7 seconds into a 3-second clip starts at 1.
        // Without a clip, or with one of no length, it starts at 0.
        src.Position = handler.start_time > 0 && src.Clip is { Length: > 0 } clip ? handler.start_time % clip.Length : 0;
        src.Play();
        // Without a monitor nothing here notices the end of the clip, and the stream counts as
        // playing until it is stopped.
        if (!handler.loop && handler.managed_call_stop)
        {
            StartSoundStopMonitor();
        }

        LogClip("Play");
    }

    private void StartSoundStopMonitor() => sound_stop_monitor ??= CoroutineHandler.Start(CompleteAtEnd());

    private IEnumerator CompleteAtEnd()
    {
        // Even a clip that cannot play ends a frame later, when its caller holds the handle.
        yield return null;
        yield return new WaitForEndAudio(this);
        CompleteStream();
    }

    private IEnumerator SmoothChangeVolume(float duration, float target, Action? callback)
    {
        float rate = Utils.CalcMultiplier(volume_self, target, duration);
        do
        {
            // Real time for sounds that ignore the listener's pause lets their fade go on while
            // game time stands still.
            SetVolume(MathUtil.MoveTowards(volume_self, target, rate * (src.IgnoresListenerPause ? Time.RealDelta : Time.Delta)));
            yield return null;
        }
        while (volume_self != target);

        // Cleared before the callback, which may be Stop or may begin another fade. Clearing it
        // afterwards would lose the new routine.
        smooth_volume_change_action = null;
        callback?.Invoke();
    }
}
