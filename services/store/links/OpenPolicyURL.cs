namespace Kelto;

/// <summary>Opens the privacy policy or the terms of use when tapped; hidden while the settings have no such link.</summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    public bool openTermsOfUse;

    private string Link => (App.Platform == DevicePlatform.Ios, openTermsOfUse) switch
    {
        (true, true) => KeltoSettings.settings.ios_terms_url,
        (true, false) => KeltoSettings.settings.ios_policy_url,
        (false, true) => KeltoSettings.settings.android_terms_url,
        (false, false) => KeltoSettings.settings.android_policy_url,
    };

    protected override void OnStart() => Owner.Active = Link.Length > 0;

    protected override void Click(PointerEvent eventData) => Browser.Open(Link);
}
