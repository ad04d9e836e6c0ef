/*
 * OnStart picks a language, SwitchLanguage reduces it to one of the folders, and LoadFromResources
 * appends the clips to a static list that SelectSingle searches. List and flag are static, so they
 * outlast a scene and the loading is done once. AssetBundleLoader fills the same list after
 * clearing it.
 */
using Kelto;
using Kelto.Localization;

namespace Dravik;

/// <summary>Fills the list of clips that characters search, in the device's language.</summary>
public sealed class SoundEffectsController : Component
{
    private const string ManualLanguagePref = "languageManual";

    public static readonly List<AudioClip> list_sound_effects = [];

    public static bool isResourcesLoaded;

    public SoundTrack? soundTrackNOW;
    public SceneObject? MusicGO;

    /// <summary>
    /// Related languages share a folder, so "Catalan" loads Spanish; null and unlisted names load
    /// English.
    /// </summary>
    public static void SwitchLanguage(string? language) => LoadFromResources(language switch
    {
        "Russian" or "Kazakh" or "Ukrainian" or "Belarusian" or "Turkmen" or "Karakalpak" or "Kirgisian" or "Uzbek" => "Russian",
        "Spanish" or "Catalan" => "Spanish",
        "German" or "French" or "Chinese" or "Polish" or "Arabic" or "Portuguese" or "Italian" => language,
        _ => "English",
    });

    /// <summary>Adds a language's clips and the neutral ones to those already listed.</summary>
    public static void LoadFromResources(string folder)
    {
        // The language's clips go in ahead of the neutral ones, so SelectSingle prefers them when
        // both match. To replace a language, clear the list first.
        list_sound_effects.AddRange(AudioClip.LoadAll(LocalizationResources.multilanguage_path + folder).Where(clip => !clip.Name.Contains("music")));
        list_sound_effects.AddRange(AudioClip.LoadAll(LocalizationResources.nonlanguage_path));
    }

    public static void ClearSoundList() => list_sound_effects.Clear();

    /// <summary>The first clip whose name contains the text.</summary>
    public static AudioClip? SelectSingle(string name) => list_sound_effects.Find(clip => clip.Name.Contains(name));

    protected override void OnStart()
    {
        // Stands before the early return so that each new instance sets it.
        Screen.SleepTimeout = Screen.NeverSleep;
        if (isResourcesLoaded)
        {
            return;
        }

        isResourcesLoaded = true;
        // A stored choice is loaded whatever the list holds; the device's language only fills an
        // empty list, so clips already there are not mixed with it.
        if (Prefs.HasKey(ManualLanguagePref))
        {
            SwitchLanguage(Prefs.GetString(ManualLanguagePref));
        }
        else if (list_sound_effects.Count == 0)
        {
            SwitchLanguage(Languages.GetLocaleLanguageName());
        }
    }
}
