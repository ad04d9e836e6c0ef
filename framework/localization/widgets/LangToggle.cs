namespace Kelto.Localization;

/// <summary>A toggle that chooses a language; hidden if the project does not have it.</summary>
public sealed class LangToggle : Component
{
    public Languages.Language lang;

    public void OnValueChanged(bool enabled)
    {
        if (enabled)
        {
            Languages.SetLanguage(lang);
        }
    }

    protected override void OnCreate()
    {
        if (!Languages.IsAvailable(lang))
        {
            Owner.Active = false;
            return;
        }

        var toggle = Owner.Require<UiToggle>();
        toggle.IsOn |= lang == Languages.GetLanguage();
        toggle.Changed += OnValueChanged;
    }
}
