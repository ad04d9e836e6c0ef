namespace Lanterns.Engine;

/// <summary>
/// Plays one clip at a time. Its position follows the engine's real-time clock and never the device,
/// so a clip ends in the same frame with sound, without it and headless. It stops when it is disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly Roster<AudioSource> Started = new();

    private Playback? playback;
    private double position;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume { get; set => Change(ref field, MathUtil.Clamp01(value)); } = 1;

    /// <summary>The speed of play, 1 being the clip's own. Nothing plays backwards: the sign is ignored.</summary>
    public float Pitch { get; set => Change(ref field, value); } = 1;

    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set => Change(ref field, value); }

    public bool IgnoresListenerPause { get; set => Change(ref field, value); }

    public AudioBus? Bus { get; set => Change(ref field, value); }

    public bool PlayOnEnable { get; set; }

    /// <summary>False while this source is paused, but not while only the listener is.</summary>
    public bool IsPlaying => Started.Contains(this) && !IsPaused;

    public bool IsPaused { get; private set => Change(ref field, value); }

    /// <summary>Seconds into the clip. Set it on a stopped source to choose where the next play begins.</summary>
    public float Position
    {
        get => (float)position;
        set
        {
            position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (Started.Contains(this))
            {
                BeginPlayback();
            }
        }
    }

    internal override bool WakesEarly => true;

    /// <summary>Starts the clip, or starts it over.</summary>
    public void Play()
    {
        if (Started.Contains(this))
        {
            Stop();
        }

        if (IsRunning && Clip is { Length: > 0 })
        {
            Started.Add(this);
            BeginPlayback();
        }
    }

    public void Pause() => IsPaused = Started.Contains(this);

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        playback?.Stopped = true;
        Rest();
    }

    internal static void AdvanceAll()
    {
        foreach (var source in Started)
        {
            source.Advance();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void Advance()
    {
        if (IsPaused || (AudioListener.IsHolding && !IgnoresListenerPause))
        {
            return;
        }

        position += Time.RealDelta * MathF.Abs(Pitch);
        if (Loop)
        {
            position %= Clip!.Length;
        }
        else if (position >= Clip!.Length)
        {
            // The device lags a little behind the clock, so its playback is left to ring out.
            Rest();
        }
    }

    private void BeginPlayback()
    {
        playback?.Stopped = true;
        playback = Mixer.HasDevice ? new(Clip!, position) : null;
        if (playback is not null)
        {
            TellPlayback(playback);
            Mixer.Start(playback);
        }
    }

    private void Rest()
    {
        Started.Remove(this);
        playback = null;
        position = 0;
        IsPaused = false;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (playback is not null)
        {
            TellPlayback(playback);
        }
    }

    private void TellPlayback(Playback heard)
    {
        heard.Volume = Mute ? 0 : Volume;
        heard.Pitch = MathF.Abs(Pitch);
        heard.Loop = Loop;
        heard.Paused = IsPaused;
        heard.IgnoresListenerPause = IgnoresListenerPause;
        heard.Bus = Bus;
    }
}
