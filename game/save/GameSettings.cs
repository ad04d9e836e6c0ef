/*
 * Passes the player's choices on to the audio groups, the vibration and the language settings, and
 * keeps no state of its own. A getter therefore reports what the owning class holds at that
 * moment, and a handler added here to a volume or vibration event is attached directly to that
 * class. Sounds and music have separate volumes but share one on/off switch.
 */
using Kelto;
using Kelto.Localization;

namespace Lanterns.Game;

/// <summary>The player's sound, vibration and language choices in one place. Every change is saved.</summary>
public static class GameSettings
{
    /// <summary>
    /// The music group itself holds the handler, so it stays attached until the same delegate is
    /// removed.
    /// </summary>
    public static event Action<float> OnMusicVolumeChanged
    {
        add => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.MUSIC).OnGroupVolumeChanged -= value;
    }

    public static event Action<float> OnSoundsVolumeChanged
    {
        add => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged += value;
        remove => AudioController.GetGroup(StreamGroup.FX).OnGroupVolumeChanged -= value;
    }

    public static event Action<bool> OnVibroEnabled
    {
        add => Vibration.OnVibroEnabled += value;
        remove => Vibration.OnVibroEnabled -= value;
    }

    /// <summary>Never raised.</summary>
    public static event Action<bool> OnSoundsEnabled
    {
        add { }
        remove { }
    }

    /// <summary>Never raised.</summary>
    public static event Action<bool> OnMusicEnabled
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Reads the FX group alone, which can answer for the rest because EnableSounds mutes or
    /// unmutes all streams together.
    /// </summary>
    public static bool IsSoundsEnabled() => !AudioController.GetGroup(StreamGroup.FX).IsMuted();

    /// <summary>Music has no switch of its own here: it follows the sounds.</summary>
    public static bool IsMusicEnabled() => IsSoundsEnabled();

    /// <summary>
    /// The flag is turned round for the audio side: EnableSounds(true) passes false for mute, and
    /// this covers the music too.
    /// </summary>
    public static void EnableSounds(bool enable) => AudioController.MuteAllStreams(!enable, save_prefs: true);

    /// <summary>
    /// Switches the effects as well, so a screen with two toggles has to refresh both when either
    /// changes.
    /// </summary>
    public static void EnableMusic(bool enable) => EnableSounds(enable);

    public static float GetMusicVol() => AudioController.GetGroupVolume(StreamGroup.MUSIC);

    public static void SetMusicVol(float volume) => AudioController.GetGroup(StreamGroup.MUSIC).SetVolume(volume, true);

    public static float GetSoundsVol() => AudioController.GetGroupVolume(StreamGroup.FX);

    public static void SetSoundsVol(float volume) => AudioController.GetGroup(StreamGroup.FX).SetVolume(volume, true);

    public static bool IsVibroEnabled() => Vibration.IsEnabled();

    public static void EnableVibro(bool enable) => Vibration.SetEnabled(enable, save_settings: true);

    public static Languages.Language GetCurrentLang() => Languages.GetLanguage();

    /// <summary>Has no effect: only the language panel changes the language.</summary>
    public static void SetCurrentLang(Languages.Language lang)
    {
    }
}
