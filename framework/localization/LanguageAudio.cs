namespace Kelto.Localization;

/// <summary>The older name for looking up a clip.</summary>
public static class LanguageAudio
{
    /// <summary>Both kinds of clip are searched, whatever the flag says.</summary>
    public static AudioClip? GetSoundByName(string name, bool multilanguage) => LocalizationManager.GetSound(name);
}
