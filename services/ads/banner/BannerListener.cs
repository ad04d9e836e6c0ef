namespace Kelto.ADS.Core;

/// <summary>Scene content that makes room for the banner.</summary>
public abstract class BannerListener : Component
{
    public static Vector2 GetAnchor(AdPosition position) => position.ScreenAnchor();

    public void UpdateBannerPanel()
    {
        bool visible = AdsManager.GetBannerVisible();
        BannerUpdated(visible ? AdsManager.GetBannerSizeInPX() : Vector2.Zero, GetAnchor(visible ? AdsManager.GetAdPos() : AdPosition.BottomCenter));
    }

    /// <param name="sz">In pixels; zero while the banner is hidden.</param>
    /// <param name="anchor">The point of the screen that it touches, in 0..1.</param>
    protected virtual void BannerUpdated(Vector2 sz, Vector2 anchor)
    {
    }

    protected override void OnEnable()
    {
        UpdateBannerPanel();
        AdsManager.OnBannerShown += UpdateBannerPanel;
        AdsManager.OnBannerHidden += UpdateBannerPanel;
        AdsManager.OnAdsEnabled += OnAdsEnabled;
        Screen.Resized += UpdateBannerPanel;
    }

    protected override void OnDisable()
    {
        AdsManager.OnBannerShown -= UpdateBannerPanel;
        AdsManager.OnBannerHidden -= UpdateBannerPanel;
        AdsManager.OnAdsEnabled -= OnAdsEnabled;
        Screen.Resized -= UpdateBannerPanel;
    }

    private void OnAdsEnabled(bool enabled) => UpdateBannerPanel();
}
