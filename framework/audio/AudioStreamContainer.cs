namespace Kelto.Audio;

/// <summary>One audio group: a pool of streams that share a saved volume, a saved mute and a solo rule.</summary>
public sealed class AudioStreamContainer
{
    public const string settings_volume_pref = "keltogroupvolume";
    public const string settings_muted_pref = "keltogroupmuted";

    private const KeltoDebug Channel = KeltoDebug.Audio;
    private const float FadeTick = 0.2f;

    public readonly string stream_type_name;
    public readonly AudioGroupSettings group_settings;

    /// <summary>Carries the pooled sources through every change of scene.</summary>
    public readonly SceneObject src_parent;

    private readonly List<AudioStream> elements = [];
    private readonly SafeEvent<Action<bool>> groupMuted = new();
    private float volume;
    private bool mute, solo_playing, handle_time_scale;
    private Routine? fadeVolumeAction;

    public AudioStreamContainer(AudioGroupSettings group_settings, string name)
    {
        this.group_settings = group_settings;
        stream_type_name = name;
        volume = Prefs.GetFloat(settings_volume_pref + name, 1);
        mute = Prefs.GetInt(settings_muted_pref + name) == 1;
        solo_playing = group_settings.isSoloGroup;
        src_parent = new SceneObject($"[{name}] AudioSources").Spawn().MakePersistent();
    }

    /// <summary>Lets a queue that holds sounds back count them in. The name is null when the whole group is meant.</summary>
    public delegate void CounterCallback(string? snd_name, ref int counter);

    /// <summary>Asked when no stream of the group plays what was asked for.</summary>
    public event CounterCallback? OnSoundPlayingRequest;

    public event CounterCallback? OnStopSound;

    /// <summary>Tells the volume with the group's multiplier applied.</summary>
    public event Action<float>? OnGroupVolumeChanged;

    public event Action<bool> OnGroupMuted
    {
        add => groupMuted.Add(value);
        remove => groupMuted.Remove(value);
    }

    public float Volume
    {
        get => volume;
        set => SetVolume(value, save_prefs: false);
    }

    /// <summary>Whether a new sound stops the others.</summary>
    public bool Solo
    {
        get => solo_playing;
        set => solo_playing = value;
    }

    /// <summary>Whether the streams' pitch follows the time scale.</summary>
    public bool HandleTimeScale
    {
        get => handle_time_scale;
        set
        {
            handle_time_scale = value;
            foreach (var stream in elements.Where(stream => stream))
            {
                stream.src.Pitch = stream.pitch_self;
            }
        }
    }

    private string LogPrefix => "Audio group " + stream_type_name;

    public bool IsMusicLike() => group_settings.isMusicLike;

    public bool IsMuted() => mute;

    public float VolumeMultiplierForStreams() => volume * group_settings.volume_multiplier;

    public void SetVolume(float volume, bool save_prefs)
    {
        if (save_prefs)
        {
            SaveVolume(volume);
        }

        this.volume = volume;
        float effective = VolumeMultiplierForStreams();
        elements.ForEach(stream => stream.OnGroupVolume(effective));
        Utils.Guard(() => OnGroupVolumeChanged?.Invoke(effective), LogPrefix);
    }

    /// <summary>Fades the group's volume, in real time.</summary>
    public void SetVolume(float volume, float duration, bool save_prefs)
    {
        if (duration <= 0)
        {
            SetVolume(volume, save_prefs);
            return;
        }

        if (save_prefs)
        {
            SaveVolume(volume);
        }

        CoroutineHandler.Stop(fadeVolumeAction);
        fadeVolumeAction = CoroutineHandler.Start(FadeVolume(MathUtil.Clamp01(volume), duration));
    }

    public void Mute(bool param, bool save_prefs)
    {
        mute = param;
        if (save_prefs)
        {
            Prefs.SetInt(settings_muted_pref + stream_type_name, param ? 1 : 0);
            NextFrameCall.SavePrefs();
        }

        elements.ForEach(stream => stream.SetMute(stream.mute_self));
        groupMuted.Invoke(param);
    }

    /// <returns>How many sounds were stopped.</returns>
    public int StopSound(string? snd_name, float fade_duration = 0)
    {
        if (string.IsNullOrEmpty(snd_name))
        {
            return 0;
        }

        Channel.Log($"StopSound {snd_name} with fade {fade_duration}");
        var named = elements.FindAll(stream => stream.IsPlayingClip(snd_name, searchInWholeSequence: true));
        named.ForEach(stream => stream.Stop(fade_duration));
        return Count(OnStopSound, snd_name, named.Count);
    }

    public void StopSounds(float fade_duration)
    {
        // A copy, because stopping unbinds streams and its listeners may start new ones.
        AudioStream[] held = [.. elements];
        Array.ForEach(held, stream => stream.Stop(fade_duration));
        Count(OnStopSound, null, held.Length);
    }

    public void Release() => StopSounds(0);

    public bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence) =>
        !string.IsNullOrEmpty(snd_name) && (Find(snd_name, searchInWholeSequence) is not null || Count(OnSoundPlayingRequest, snd_name, 0) > 0);

    public bool IsSoundPlayingAny() => elements.Exists(stream => stream.playing) || Count(OnSoundPlayingRequest, null, 0) > 0;

    public PlayingSound? GetPlaying(string? snd_name) =>
        !string.IsNullOrEmpty(snd_name) && Find(snd_name, searchInWholeSequence: true) is { } stream ? new(stream) : null;

    public IEnumerable<PlayingSound> GetAllPlaying() => elements.ToArray().Where(stream => stream.playing).Select(stream => new PlayingSound(stream));

    /// <summary>An idle pooled stream. The pool grows as needed and never shrinks.</summary>
    public AudioStream GetEmpty()
    {
        foreach (var stream in elements)
        {
            if (!stream.playing && stream.IsAttachedTo(src_parent))
            {
                return stream;
            }
        }

        Channel.Log("Creating new stream on group " + stream_type_name);
        return new(src_parent.Add(new AudioSource()), this);
    }

    public void BindStream(AudioStream stream) => elements.Add(stream);

    public void UnbindStream(AudioStream stream) => elements.Remove(stream);

    /// <summary>The solo rule. A sound whose end somebody waits for is spared.</summary>
    public void OnPrepareNewSound()
    {
        if (!solo_playing)
        {
            return;
        }

        int stopped = 0;
        foreach (var stream in elements.ToArray())
        {
            if (stream.OnComplete is null)
            {
                stream.Stop(0);
                stopped++;
            }
            else
            {
                Channel.Error($"[{stream_type_name}] Sound {stream.GetClipName()} cannot be stopped due to SOLO playback, as it has listeners for OnComplete.");
            }
        }

        Count(OnStopSound, null, stopped);
    }

    private AudioStream? Find(string snd_name, bool searchInWholeSequence)
    {
        foreach (var stream in elements)
        {
            if (stream.IsPlayingClip(snd_name, searchInWholeSequence))
            {
                return stream;
            }
        }

        return null;
    }

    private int Count(CounterCallback? listeners, string? snd_name, int counter)
    {
        try
        {
            listeners?.Invoke(snd_name, ref counter);
        }
        catch (Exception e)
        {
            Utils.LogException(e, LogPrefix);
        }

        return counter;
    }

    private void SaveVolume(float saved)
    {
        Prefs.SetFloat(settings_volume_pref + stream_type_name, saved);
        NextFrameCall.SavePrefs();
    }

    private IEnumerator FadeVolume(float target, float duration)
    {
        // A hair more than the exact step, so that rounding cannot leave a sliver for one more tick.
        float step = Utils.CalcMultiplier(volume, target, duration) * FadeTick + 1e-6f;
        var tick = Wait.RealSeconds(FadeTick);
        while (volume != target)
        {
            Volume = MathUtil.MoveTowards(volume, target, step);
            yield return tick;
        }

        fadeVolumeAction = null;
    }
}
