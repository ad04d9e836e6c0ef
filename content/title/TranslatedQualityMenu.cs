/*
 * Gives the quality menu's levels translated names and, while enabled, sets the target level again
 * after a language loads.
 */
using Kelto;
using Kelto.Localization;

namespace Lanterns.Content.Title;

/// <summary>The quality menu with its levels named in the current language.</summary>
public sealed class TranslatedQualityMenu : QualitySettingsMenu
{
    /// <summary>
    /// The lower-cased level name completes the key: a level called "High" looks up "quality_high".
    /// </summary>
    protected override string GetLevelName(int level) => LocalizationManager.GetString("quality_" + Quality.Names[level].ToLowerInvariant());

    protected override void OnEnable()
    {
        base.OnEnable();
        LocalizationManager.OnLanguageLoaded += Rename;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalizationManager.OnLanguageLoaded -= Rename;
    }

    private void Rename(Languages.Language language) => SetLevel(targetLevel);
}
