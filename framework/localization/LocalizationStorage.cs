using Language = Languages.Language;

namespace Kelto.Localization;

/// <summary>Holds the sound clips of the current language beside those that have none.</summary>
public abstract class LocalizationStorage
{
    /// <summary>Clips by lower-case name.</summary>
    public readonly Dictionary<string, AudioClip> language_sounds = [], nonlanguage_sounds = [];

    protected Language loaded_lang = Language.None;

    private static readonly SafeEvent<Action<Language>> languageLoaded = new();

    public static event Action<Language> OnLanguageLoaded
    {
        add => languageLoaded.Add(value);
        remove => languageLoaded.Remove(value);
    }

    /// <summary>Of two clips with one name the first stays.</summary>
    public static void AddSound(AudioClip clip, Dictionary<string, AudioClip> map) =>
        KeltoDebug.Localization.Guard($"Can't add sound [{clip.Name}]", () => map.Add(clip.Name.ToLowerInvariant(), clip));

    public abstract void InitLanguage();

    public abstract void InitLanguage(Language lang);

    public virtual Language GetLoadedLang() => IsLanguageReady() ? loaded_lang : Languages.DetectLanguage(false);

    public virtual bool IsLanguageReady() => loaded_lang != Language.None;

    public virtual bool TryGetSoundLang(string name, out AudioClip? clip) => language_sounds.TryGetValue(name.ToLowerInvariant(), out clip);

    /// <summary>A project without any such sounds answers true with no clip, so that it stays silent without errors.</summary>
    public virtual bool TryGetSoundNonLang(string name, out AudioClip? clip) =>
        nonlanguage_sounds.TryGetValue(name.ToLowerInvariant(), out clip) || nonlanguage_sounds.Count == 0;

    protected void SetReadyLanguage(Language lang, bool save)
    {
        loaded_lang = lang;
        if (lang == Language.None)
        {
            return;
        }

        LocalizationManager.InitLanguageText(lang);
        if (save)
        {
            Languages.SaveSetting(lang);
        }

        languageLoaded.Invoke(lang);
    }
}
