/*
 * Gives the rest of the program its localized strings and sound clips and coordinates changes of
 * language. Initialize has to come first: it keeps the storage that finds clips and decides which
 * language is ready. That storage calls back into InitLanguageText, which starts loading the text
 * table; OnTableArrived drops answers that are out of date, and ResultLoadTextHandler stores the
 * table and raises OnTextLoaded. Sounds and texts therefore become ready separately, and their
 * languages may differ after a fallback.
 */
using Kelto.Localization;
using Language = Languages.Language;

namespace Kelto;

/// <summary>Texts by key and sound clips by name, in the current language.</summary>
public static class LocalizationManager
{
    public const string earlyTryMessage =
        "Resources are still being analyzed. Everything should be ready during the transition from the initialization scene.";

    private const KeltoDebug Channel = KeltoDebug.Localization;

    private static readonly SafeEvent<Action<Language>> textLoaded = new();
    private static LocalizationText? localization_text;
    private static LocalizationStorage? storage;

    /// <summary>The language whose table was asked for last; one asked for earlier must not replace it by arriving late.</summary>
    private static Language requested_text_lang;

    /// <summary>
    /// Forwards to a static event of the storage class, so listeners can subscribe before
    /// Initialize has supplied a storage.
    /// </summary>
    public static event Action<Language> OnLanguageLoaded
    {
        add => LocalizationStorage.OnLanguageLoaded += value;
        remove => LocalizationStorage.OnLanguageLoaded -= value;
    }

    /// <summary>Raised when a table has arrived, which for a downloaded one is after <see cref="OnLanguageLoaded"/>.</summary>
    public static event Action<Language> OnTextLoaded
    {
        add => textLoaded.Add(value);
        remove => textLoaded.Remove(value);
    }

    public static Language loaded_text_lang => localization_text?.loaded_lang ?? Language.None;

    private static TextFormat Format => KeltoSettings.settings.locale_text_format;

    /// <summary>Starts in the target language or, with none, in the detected one.</summary>
    public static void Initialize(LocalizationStorage storage_handler, Language target = Language.None)
    {
        // Stored before InitLanguage runs, because that call can raise OnLanguageLoaded, and
        // listeners may then ask this class for a language or a sound.
        storage = storage_handler;
        if (target == Language.None)
        {
            storage.InitLanguage();
        }
        else
        {
            storage.InitLanguage(target);
        }
    }

    public static Language GetLanguage() => storage?.GetLoadedLang() ?? Languages.DetectLanguage(false);

    public static void SetLanguage(Language lang)
    {
        if (storage is null)
        {
            // An early call is logged and dropped; it is not remembered for a later Initialize.
            Channel.Error($"You try to set the language [{lang}] early. {earlyTryMessage}");
        }

        storage?.InitLanguage(lang);
    }

    public static string GetString(string key, string defValue = LocalizationText.empty)
    {
        // Having no table is an error only in a project that uses text tables; with the format
        // none, the default comes back without a message.
        if (localization_text is null && Format != TextFormat.none)
        {
            Channel.Error($"You try to get the string [{key}] early. {earlyTryMessage}");
        }

        return localization_text?[key, defValue] ?? defValue;
    }

    public static AudioClip? GetSound(string name)
    {
        if (storage is null)
        {
            Channel.Error($"You try to get the AudioClip [{name}] early. {earlyTryMessage}");
            return null;
        }

        // A clip of the current language wins over a shared one of the same name. The second
        // lookup also succeeds when there are no shared clips at all, so null can be returned here
        // without an error.
        if (!storage.TryGetSoundLang(name, out var clip) && !storage.TryGetSoundNonLang(name, out clip))
        {
            Channel.Error($"Sound [{name}] not found!");
        }

        return clip;
    }

    public static void AddSound(AudioClip? clip, bool multilanguage)
    {
        if (clip is null)
        {
            Channel.Error("You try to add the NULL AudioClip");
        }
        else if (storage is null)
        {
            Channel.Error($"You try to add the AudioClip [{clip.Name}] early. {earlyTryMessage}");
        }
        else
        {
            // LocalizationResources clears the language map at each switch, so a multilanguage
            // clip added here lasts only until the next one.
            LocalizationStorage.AddSound(clip, multilanguage ? storage.language_sounds : storage.nonlanguage_sounds);
        }
    }

    public static void InitLanguageText(Language lang)
    {
        // Recorded even if no load follows. With French loaded, asking for German and then French
        // again starts no second load, but it makes OnTableArrived discard the German table when
        // it arrives.
        requested_text_lang = lang;
        if (Format != TextFormat.none && loaded_text_lang != lang)
        {
            new LoadableLangText(KeltoSettings.settings.localized_text_path, Format, OnTableArrived, lang).LoadOnZeroScene();
        }
    }

    /// <summary>Takes a loaded table, or falls back to the main language's. The voice stays in the chosen language.</summary>
    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Language lang)
    {
        // On failure the previous table stays in use. On success the language is written and the
        // table stored before the event, because widgets answer it by calling GetString at once.
        if (successfully && result is not null)
        {
            result.loaded_lang = lang;
            localization_text = result;
            textLoaded.Invoke(lang);
            return;
        }

        // The check ends the chain: when the main language's own table is missing, nothing more is
        // requested. Going through InitLanguageText also makes the main language the requested
        // one, so that OnTableArrived accepts its table.
        if (lang != Languages.GetMainLanguage())
        {
            InitLanguageText(Languages.GetMainLanguage());
        }

        Channel.Warning($"Text file for {lang} not found !");
    }

    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => "",
    };

    private static void OnTableArrived(LocalizationText? result, bool successfully, Language lang)
    {
        if (lang == requested_text_lang)
        {
            ResultLoadTextHandler(result, successfully, lang);
        }
    }
}
