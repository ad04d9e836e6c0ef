using System.Diagnostics.CodeAnalysis;

namespace Kelto.Audio;

/// <summary>
/// The handle of a sound. It empties itself for good when the sound stops, so it can never reach the next sound on the same stream.
/// A routine may yield it to wait for the end.
/// </summary>
public sealed class PlayingSound : IEnumerator, IDisposable
{
    public static readonly PlayingSound Empty = new(null);

    private readonly bool allowWarnings;

    public PlayingSound(AudioStream? stream)
    {
        if (stream is { playing: true })
        {
            this.stream = stream;
            allowWarnings = true;
            stream.OnStop.Add(Dispose);
        }
    }

    public object? Current => null;

    internal AudioStream? stream { get; private set; }

    public static implicit operator float(PlayingSound sound) => sound.TimeLeft();

    public static bool operator ==(PlayingSound? left, PlayingSound? right) => left?.stream == right?.stream;

    public static bool operator !=(PlayingSound? left, PlayingSound? right) => !(left == right);

    /// <summary>Calls back when the sound ends by itself, or in the next frame if it is over.</summary>
    public PlayingSound OnComplete(Action? action)
    {
        if (App.IsEditor && action is not null && stream is not null && Loop())
        {
            KeltoDebug.Audio.Warning(AudioStream.wrongOnCompleteSubscribe);
        }

        return Listen(action, live => live.OnComplete += action);
    }

    /// <summary>Calls back when the sound ends in any way, or in the next frame if it is over.</summary>
    public PlayingSound OnStop(Action? action) => Listen(action, live => live.OnStop.Add(action));

    /// <param name="value">Negative means 1.</param>
    public PlayingSound Volume(float value) => Change(value < 0 ? 1 : value, static (live, volume) => live.SetVolume(volume));

    public PlayingSound Pitch(float value) => Change(value, static (live, pitch) => live.SetPitch(pitch));

    public PlayingSound MixerGroup(AudioBus? group) => Change(group, static (live, bus) => live.SetOutputMixerGroup(bus));

    public PlayingSound Loops(int count) => Change(count, static (live, repetitions) => live.SetLoops(repetitions));

    public PlayingSound Loop(bool looped) => Loops(looped ? -1 : 0);

    public PlayingSound Mute(bool muted) => Change(muted, static (live, mute) => live.SetMute(mute));

    public PlayingSound Time(float seconds) => Change(seconds, static (live, position) => live.src.Position = position);

    public PlayingSound Pause(bool paused) => Change(paused, static (live, pause) => live.Pause(pause));

    public PlayingSound FadeVolume(float target, float duration, Action? callback = null)
    {
        Access()?.SetSmoothVolume(duration, target, callback);
        return this;
    }

    public PlayingSound Stop(float fade_duration = 0)
    {
        stream?.Stop(fade_duration);
        return this;
    }

    public PlayingSound Wait() => this;

    public bool IsPlaying() => Access()?.playing ?? false;

    public bool IsPaused() => Access()?.paused ?? false;

    public bool IsSequence() => Access()?.IsSequence() ?? false;

    public float Volume() => Access()?.volume_self ?? 1;

    public bool Mute() => Access()?.mute_self ?? false;

    public bool Loop() => Loops() == -1;

    public int Loops() => Access() is { } live ? live.sequence_playing?.repeats ?? (live.src.Loop ? -1 : 0) : 0;

    public float Pitch() => Access()?.pitch_self ?? 1;

    public AudioBus? MixerGroup() => Access()?.src.Bus;

    public bool IgnoreListenerPause() => Access()?.src.IgnoresListenerPause ?? false;

    public AudioClip? Clip() => Access()?.src.Clip;

    public float Time() => Access()?.src.Position ?? 0;

    public float TimeLeft() => Access()?.GetTimeLeft() ?? AudioStream.NothingLasts;

    public float Length() => Access()?.GetLength() ?? AudioStream.NothingLasts;

    /// <summary>Only a pooled source is handed out.</summary>
    public bool TryGetSource([NotNullWhen(true)] out AudioSource? source)
    {
        source = Access() is { } live && live.IsAttachedTo(live.container.src_parent) ? live.src : null;
        return source is not null;
    }

    public override bool Equals(object? obj) => obj is PlayingSound { stream: not null } other && other.stream == stream;

    public override int GetHashCode() => stream?.GetHashCode() ?? 0;

    /// <summary>A routine also waits out a change of scene, lest it rush through all its sounds while they are refused.</summary>
    public bool MoveNext() => stream is not null || !AudioControllerBase.IsValidPlay();

    public void Reset()
    {
    }

    /// <summary>Lets go of the sound without stopping it.</summary>
    public void Dispose()
    {
        stream?.OnStop.Remove(Dispose);
        stream = null;
    }

    private AudioStream? Access()
    {
        if (stream is null && allowWarnings)
        {
            KeltoDebug.Audio.Log("Can not access the stream because it is already completed!");
        }

        return stream;
    }

    private PlayingSound Change<T>(T value, Action<AudioStream, T> change)
    {
        if (Access() is { } live)
        {
            change(live, value);
        }

        return this;
    }

    private PlayingSound Listen(Action? action, Action<AudioStream> subscribe)
    {
        if (Access() is { } live)
        {
            subscribe(live);
        }
        else if (action is not null)
        {
            NextFrameCall.Add(action);
        }

        return this;
    }
}
