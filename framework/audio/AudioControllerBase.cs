/*
 * Holds the audio groups and the listener's master volume for the whole program, and turns clips
 * or names into AudioHandler requests that sound only once started. The static constructor
 * restores the saved volume, builds the groups from the settings and subscribes to the scene
 * loader. Volume, mute, stop and release calls are passed on to the groups. Scene events and
 * IsValidPlay share the valid_play flag, which a request checks before it starts.
 */
using System.Globalization;
using Kelto.ADS.Core;
using Kelto.SceneManagement;

namespace Kelto.Audio;

/// <summary>The audio service: it owns the groups and the master volume, and turns names into requests. It starts on first use.</summary>
public class AudioControllerBase
{
    /// <summary>
    /// Key of the saved master volume. Changing it makes existing installations fall back to the
    /// default of 1.
    /// </summary>
    public const string main_volume_settings_pref = "KeltoMainVolume";

    /// <summary>Marks a pause in a list of names: "||0.5" is half a second.</summary>
    public const string PAUSE = "||";

    private const KeltoDebug Channel = KeltoDebug.Audio;
    /// <summary>
    /// A saved master volume under this also mutes adverts: 0.005 does, 0.01 does not.
    /// </summary>
    private const float AdsSilentBelow = 0.01f;
    /// <summary>
    /// Load progress must exceed this before it lets sounds start again; exactly 0.5 is not enough.
    /// </summary>
    private const float PlayAgainAboveProgress = 0.5f;

    /// <summary>
    /// A group's position here is its id: requests, StreamGroup and the AudioGroupSettings
    /// constants all index by it.
    /// </summary>
    private static readonly AudioStreamContainer[] groups;
    /// <summary>
    /// Cleared when the screen goes dark and rewritten by each progress report. IsValidPlay also
    /// raises it once no level is loading, so a missing last report cannot block sound for good.
    /// </summary>
    private static bool valid_play = true;

    static AudioControllerBase()
    {
        AudioListener.Volume = Prefs.GetFloat(main_volume_settings_pref, 1);
        AudioListener.Paused = false;
        AdsInterop.muteSounds = AudioListener.Volume < AdsSilentBelow;
        // The order of the settings entries decides the ids, so moving an entry redirects the
        // sounds that use its index.
        groups = [.. KeltoSettings.settings.audio_groups.Select((group, i) => new AudioStreamContainer(group, AudioGroupSettings.GetDefaultNameGroup(i)))];
        SceneLoaderBase.OnScreenObscured += OnSceneTransitionStart;
        SceneLoaderBase.OnLoadProgressChange += OnSceneLoadProgressChange;
    }

    /// <summary>
    /// Only the first clip is checked here. A null further on is accepted and later skipped by the
    /// sequence, while a leading null refuses the whole list.
    /// </summary>
    public static AudioHandler Play(params AudioClip?[]? clip)
    {
        if (clip is [not null, ..])
        {
            return new(clip);
        }

        Channel.Error(clip is null or [] ? "ArgumentNull - AudioClips can not be empty!" : "You're trying to play a NULL AudioClip! Check it.");
        return new();
    }

    /// <summary>A request for one sound, or for several in a row with <see cref="PAUSE"/> entries between them.</summary>
    public static AudioHandler Play(params string[]? sound)
    {
        switch (sound)
        {
            case null or []:
                Channel.Error("ArgumentNull - Audio clip names can not be empty!");
                return new();
            case [var name]:
                // A lone name is looked up as it stands, so a pause mark has no meaning here. A
                // missing clip gives an empty request.
                return GetSound(name) is { } clip ? new([clip]) : new();
            default:
                return ResolveSequence(sound);
        }
    }

    /// <summary>
    /// The choice is made when the request is built, not when it starts.
    /// </summary>
    public static AudioHandler PlayRandom(params string[]? sound) => Play(PickOne(sound));

    public static AudioHandler PlayRandom(params AudioClip?[]? clip) => Play(PickOne(clip));

    /// <summary>Music that already plays goes on undisturbed.</summary>
    public static PlayingSound PlayMusic(string name, float volume = 1, bool loop = true) => StartUnique(Play(name).LikeMusic(), volume, loop);

    /// <inheritdoc cref="PlayMusic(string, float, bool)"/>
    public static PlayingSound PlayMusic(AudioClip? clip, float volume = 1, bool loop = true) => StartUnique(Play([clip]).LikeMusic(), volume, loop);

    /// <summary>
    /// A line that already plays in the voice group is joined rather than started a second time.
    /// </summary>
    public static PlayingSound PlayVoice(string snd_name, float volume_override = 1, bool loop = false) =>
        StartUnique(Play(snd_name).LikeVoice(), volume_override, loop);

    public static void SetVolume(float volume, bool save_prefs = false)
    {
        AudioListener.Volume = volume;
        // The advert flag changes only together with the saved value, so a temporary volume leaves
        // adverts as they were.
        if (save_prefs)
        {
            Prefs.SetFloat(main_volume_settings_pref, volume);
            AdsInterop.muteSounds = volume < AdsSilentBelow;
        }
    }

    public static float GetVolume() => AudioListener.Volume;

    /// <summary>
    /// Muting works through the master volume itself: on is 0 and off is the full 1, whatever was
    /// set earlier.
    /// </summary>
    public static void Mute(bool main_mute, bool save_prefs = false) => SetVolume(main_mute ? 0 : 1, save_prefs);

    public static bool IsMuted() => AudioListener.Volume == 0;

    public static void Pause(bool pause) => AudioListener.Paused = pause;

    public static bool IsPaused() => AudioListener.Paused;

    public static void SetSoundsVolume(float volume, bool save_prefs = false) => SetGroupVolumes(music_like: false, volume, save_prefs);

    public static void SetMusicVolume(float volume, bool save_prefs = false) => SetGroupVolumes(music_like: true, volume, save_prefs);

    public static void MuteAllStreams(bool mute, bool save_prefs = false) => Array.ForEach(groups, group => group.Mute(mute, save_prefs));

    public static void EnableSounds(bool enable, bool save_prefs = false) => MuteAllStreams(!enable, save_prefs);

    /// <summary>
    /// One unmuted group is enough, as long as the master volume is not exactly 0.
    /// </summary>
    public static bool IsEnabledSounds() => !IsMuted() && Array.Exists(groups, group => !group.IsMuted());

    /// <returns>How many sounds were stopped.</returns>
    public static int StopSound(string? snd_name, float fade_duration = 0) => groups.Sum(group => group.StopSound(snd_name, fade_duration));

    public static void Release(bool leave_music)
    {
        foreach (var group in groups.Where(group => !leave_music || !group.IsMusicLike()))
        {
            group.Release();
        }
    }

    public static void ReleaseLeaveMusic() => Release(leave_music: true);

    /// <summary>Whether all but music stops when the screen goes dark for a change of scene.</summary>
    public static void ReleaseOnChangeScene(bool enabled)
    {
        // Removing first keeps a single subscription, as the static constructor has already added
        // one. Enabling twice therefore does not release twice.
        SceneLoaderBase.OnScreenObscured -= OnSceneTransitionStart;
        if (enabled)
        {
            SceneLoaderBase.OnScreenObscured += OnSceneTransitionStart;
        }
    }

    public static AudioStreamContainer GetGroup(int index) => groups[index];

    public static IReadOnlyList<AudioStreamContainer> GetGroups() => groups;

    public static IEnumerable<AudioStreamContainer> GetGroups(bool music_like) => groups.Where(group => group.IsMusicLike() == music_like);

    public static AudioClip? GetSound(string snd_name) => LocalizationManager.GetSound(snd_name);

    public static bool IsSoundPlaying(string? snd_name, bool searchInWholeSequence = false)
    {
        foreach (var group in groups)
        {
            if (group.IsSoundPlaying(snd_name, searchInWholeSequence))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False while a change of scene has the screen dark, so that the old scene's last sounds do not leak into the new one.</summary>
    public static bool IsValidPlay() => valid_play |= !SceneLoaderBase.IsLoadingLevel();

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddMuteMusicToHiddenMenu(UiRect parent)
    {
        var music = GetGroup(AudioGroupSettings.MUSIC);
        // The toggle shows "enabled", the opposite of muted, so the value is inverted both ways.
        // The change is not saved.
        CanvasConstructor.AddToggle(parent, "Enable Music", !music.IsMuted(), (_, isOn) => music.Mute(!isOn, save_prefs: false));
    }

    private static void OnSceneTransitionStart()
    {
        ReleaseLeaveMusic();
        // From here new requests are refused in every group, music included, though music that
        // already plays goes on.
        valid_play = false;
    }

    private static void OnSceneLoadProgressChange(float progress) => valid_play = progress > PlayAgainAboveProgress;

    /// <summary>
    /// Null and empty lists pass through unchanged, so that Play reports the error.
    /// </summary>
    private static T[]? PickOne<T>(T[]? choices) => choices is null or [] ? choices : [choices.GetRandomElement()];

    /// <summary>
    /// If the first clip already plays in the group, Start returns that sound's handle and applies
    /// this volume and loop to it.
    /// </summary>
    private static PlayingSound StartUnique(AudioHandler request, float volume, bool loop) =>
        request.Volume(volume).AllowDuplicate(false).Loop(loop).Start();

    private static void SetGroupVolumes(bool music_like, float volume, bool save_prefs)
    {
        foreach (var group in GetGroups(music_like))
        {
            group.SetVolume(volume, save_prefs);
        }
    }

    /// <summary>
    /// Builds clips and the pauses before them side by side. "a", "||0.5", "||0.25", "b", "||1"
    /// gives two clips and the pauses 0, 0.75 and 1.
    /// </summary>
    private static AudioHandler ResolveSequence(string[] names)
    {
        List<AudioClip> clips = [];
        List<float> intervals = [];
        float pause = 0;
        foreach (string name in names)
        {
            if (name.StartsWith(PAUSE, StringComparison.Ordinal))
            {
                // The invariant culture reads "0.5" alike on every system. Text that is not a
                // number adds no pause.
                pause += float.TryParse(name.AsSpan(PAUSE.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) ? seconds : 0;
            }
            else if (GetSound(name) is { } clip)
            {
                // A name without a clip never gets here, so the pause gathered before it carries
                // over to the next clip found.
                clips.Add(clip);
                intervals.Add(pause);
                pause = 0;
            }
        }

        if (clips.Count == 0)
        {
            Channel.Error("No sound was found for a queue! Sound Names: " + names.ConvertToString());
            return new();
        }

        // A pause left over becomes one entry more than there are clips. It is waited out after
        // the last clip, before the next round or the end.
        if (pause > 0)
        {
            intervals.Add(pause);
        }

        return new AudioHandler([.. clips]).Intervals([.. intervals]);
    }
}
