namespace Kelto.Localization;

/// <summary>Keeps the text on its object filled with one of the framework's own texts.</summary>
public sealed class LanguageText : LocalizedWidget
{
    public AliasNames alias;

    /// <summary>Each name is a key of the text tables.</summary>
    public enum AliasNames
    {
        play_btn = 0,
    }

    public override void Refresh(Languages.Language any_lang) => Owner.Require<UiText>().Text = LocalizationManager.GetString(alias.ToString());
}
