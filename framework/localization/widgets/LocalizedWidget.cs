using Language = Languages.Language;

namespace Kelto.Localization;

/// <summary>Something on screen that follows the current language while it is enabled.</summary>
public abstract class LocalizedWidget : Component
{
    public abstract void Refresh(Language any_lang);

    protected override void OnEnable()
    {
        Refresh(Languages.GetLanguage());
        LocalizationManager.OnLanguageLoaded += Refresh;
        LocalizationManager.OnTextLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnLanguageLoaded -= Refresh;
        LocalizationManager.OnTextLoaded -= Refresh;
    }
}
