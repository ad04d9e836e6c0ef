namespace Kelto;

/// <summary>Opens a link when tapped; by default the maker's web site.</summary>
public sealed class OpenURL : PointerClickBase
{
    public string URL = StoreSettings.Current.web_site;
    public string overrideForIOS = "";

    protected override void Click(PointerEvent eventData) =>
        Browser.Open(App.Platform == DevicePlatform.Ios && overrideForIOS.Length > 0 ? overrideForIOS : URL);
}
