namespace Kelto.Localization;

/// <summary>Keeps the text on its object filled from the text table.</summary>
public class LanguageTextKey : LocalizedWidget
{
    [LocalizedTextKey]
    public string text_key = "";

    /// <summary>Shown if the key is missing. When empty, whatever the text first held.</summary>
    public string defaultValue = "";

    public override void Refresh(Languages.Language any_lang)
    {
        var text = Owner.Require<UiText>();
        defaultValue = defaultValue.Length > 0 ? defaultValue : text.Text;
        text.Text = LocalizationManager.GetString(text_key, defaultValue);
    }
}
