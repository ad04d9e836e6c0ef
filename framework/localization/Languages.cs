/*
 * Answers language questions from three sources: the project settings, the saved preference and
 * the device. The current language itself is held by LocalizationManager, to which the getter, the
 * setter and the change event pass on. DetectLanguage joins the sources in order of preference,
 * and GetOSLanguage turns the engine's device language into the project's own enum, asking
 * Android's locale when the engine does not know it.
 */
using Kelto;

/// <summary>Which languages the project has, which one the device speaks and which one to use.</summary>
public static partial class Languages
{
    public const string settings_lang_pref = "CurrentLanguage";

    public static event Action<Language> OnLangChange
    {
        add => LocalizationManager.OnLanguageLoaded += value;
        remove => LocalizationManager.OnLanguageLoaded -= value;
    }

    public static Language[] available_languages => KeltoSettings.settings.available_languages;

    public static Language GetLanguage() => LocalizationManager.GetLanguage();

    public static string GetLanguageName() => GetLanguage().ToString();

    /// <summary>For the few messages that must be readable before any text table is.</summary>
    public static string RussianOr(string russian, string other) => GetLanguage() == Language.Russian ? russian : other;

    public static void SetLanguage(Language lang)
    {
        KeltoDebug.Localization.Log("SetLanguage: " + lang);
        LocalizationManager.SetLanguage(lang);
    }

    /// <summary>
    /// The name must match an available language's enum name exactly, case included; any other name
    /// leaves the language as it is.
    /// </summary>
    public static void SetLanguageByName(string lname)
    {
        int index = Array.FindIndex(available_languages, lang => lang.ToString() == lname);
        if (index >= 0)
        {
            SetLanguage(available_languages[index]);
        }
    }

    public static bool IsAvailable(Language lang) => available_languages.Contains(lang);

    public static bool IsLocalStorage(Language lang) => IndexOfLocalStorage(lang) >= 0;

    /// <summary>
    /// None is ruled out first, so it counts as not stored even if the settings list it.
    /// </summary>
    public static int IndexOfLocalStorage(Language lang) =>
        lang == Language.None ? -1 : Array.IndexOf(KeltoSettings.settings.localized_local_storage, lang);

    /// <summary>
    /// Writes only the preference, which DetectLanguage reads; the current language does not change
    /// here.
    /// </summary>
    public static void SaveSetting(Language lang)
    {
        Prefs.SetInt(settings_lang_pref, (int)lang);
        NextFrameCall.SavePrefs();
    }

    /// <summary>
    /// English also serves when the project lists no languages, which keeps the index 0 below from
    /// failing.
    /// </summary>
    public static Language GetMainLanguage() =>
        available_languages.Length == 0 || IsAvailable(Language.English) ? Language.English : available_languages[0];

    public static Language GetNextLanguage()
    {
        int index = Array.IndexOf(available_languages, GetLanguage());
        // Wraps at the end: with three languages, index 2 gives (2 + 1) % 3 = 0. A current
        // language outside the list is returned unchanged, which also avoids a division by zero on
        // an empty list.
        return index < 0 ? GetLanguage() : available_languages[(index + 1) % available_languages.Length];
    }

    /// <summary>The saved choice, else the device's language or, if asked, the nearest that the project has.</summary>
    public static Language DetectLanguage(bool checkAvailable)
    {
        var saved = (Language)Prefs.GetInt(settings_lang_pref);
        // A saved language that the project no longer lists is passed over, and detection goes on
        // with the device.
        if (saved != Language.None && IsAvailable(saved))
        {
            return saved;
        }

        var device = GetSystemLanguage();
        // Without the check, the result may be a language that the project does not have.
        if (!checkAvailable || IsAvailable(device))
        {
            return device;
        }

        // On a Ukrainian device, a project without Ukrainian gets Russian if it has that, else the
        // main language.
        var related = GetOverrideLanguage(device);
        return IsAvailable(related) ? related : GetMainLanguage();
    }

    public static Language GetSystemLanguage()
    {
        var lang = GetOSLanguage();
        KeltoDebug.Localization.Log("Device language is " + lang);
        return lang;
    }

    public static Language GetOSLanguage()
    {
        var system = FinlterNotSupported(Phone.SystemLanguage);
        // The cast goes by number, so Language must keep the same values as SystemLanguage for the
        // languages they share.
        return system == SystemLanguage.Unknown && App.Platform == DevicePlatform.Android ? GetLocaleLanguageName().ToEnum(Language.English) : (Language)system;
    }

    public static Language GetOverrideLanguage(Language target) =>
        target is Language.Belarusian or Language.Latvian or Language.Lithuanian or Language.Ukrainian ? Language.Russian : target;

    /// <summary>
    /// Folds variants into one language before the cast in GetOSLanguage, so both Chinese scripts
    /// arrive there as Chinese.
    /// </summary>
    public static SystemLanguage FinlterNotSupported(SystemLanguage target) => target switch
    {
        SystemLanguage.Catalan => SystemLanguage.Spanish,
        SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => SystemLanguage.Chinese,
        _ => target,
    };

    /// <summary>
    /// Goes by the device's language, not by the one chosen in the app.
    /// </summary>
    public static bool IsMuslim() => GetOSLanguage() is Language.Arabic or Language.Indonesian or Language.Turkish or Language.Kazakh;

    /// <summary>The English name of the language of the device's locale. Android knows languages that the engine does not.</summary>
    public static string? GetLocaleLanguageName()
    {
        try
        {
            using var locales = Phone.Bridge.Open("java/util/Locale");
            using var device = (IBridgeObject)locales.Call("getDefault")!;
            // Passing this locale makes the name come back in English, whatever the device speaks,
            // so that it can match an enum name.
            using var english = (IBridgeObject)locales.Get("US")!;
            return (string?)device.Call("getDisplayLanguage", english);
        }
        catch (Exception e)
        {
            KeltoDebug.Localization.Exception("Device locale", e);
            return null;
        }
    }
}
