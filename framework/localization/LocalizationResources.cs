/*
 * Fills the two clip maps from resource folders, one shared by all languages and one for each
 * language. The shared clips are loaded once by the constructor, while a change of language
 * replaces the others and then announces itself through SetReadyLanguage.
 */
using Language = Languages.Language;

namespace Kelto.Localization;

/// <summary>The storage whose clips ship with the app.</summary>
public class LocalizationResources : LocalizationStorage
{
    public const string multilanguage_path = "Sounds/MultiLanguage/";
    public const string nonlanguage_path = "Sounds/NonLanguage/";

    public LocalizationResources() => AddFolder(nonlanguage_path, nonlanguage_sounds);

    public override void InitLanguage() => InitLanguage(Languages.DetectLanguage(true));

    public override void InitLanguage(Language required_lang)
    {
        // Asking again for the current language does nothing: no reload and no event.
        if (required_lang == loaded_lang)
        {
            return;
        }

        if (Languages.IsAvailable(required_lang))
        {
            InitLanguageSounds(required_lang);
            return;
        }

        KeltoDebug.Localization.Error("Language are not available for project " + required_lang);
        // Announces the language already in use again, without saving it. If none has been loaded
        // yet, SetReadyLanguage returns before raising anything.
        SetReadyLanguage(loaded_lang, false);
    }

    public void InitLanguageSounds(Language lang)
    {
        // Must come before the folder is read: AddSound keeps the first clip under a name, so
        // clips left from the old language would block the new ones.
        language_sounds.Clear();
        AddFolder($"{multilanguage_path}{lang}/", language_sounds);
        KeltoDebug.Localization.Log("Initialization resources for " + lang);
        SetReadyLanguage(lang, true);
    }

    private static void AddFolder(string folder, Dictionary<string, AudioClip> map)
    {
        foreach (var clip in AudioClip.LoadAll(folder))
        {
            AddSound(clip, map);
        }
    }
}
