namespace Kelto;

/// <summary>The ads manager under its older name and signatures. The extra arguments mean nothing any more.</summary>
public sealed class ManagerGoogle : AdsManager
{
    private ManagerGoogle()
    {
    }

    public static bool Show(AdType type, string network) => Show(type);

    public static bool IsAdmobEnabled() => IsAdsEnabled();

    public static void HideSmallBanner(bool unused) => HideSmallBanner();

    public static void ShowSmallBanner(bool unused, AdPosition position) => ShowSmallBanner(position);

    public static bool ShowInterstitial(bool unused, bool ignore_delay) => ShowInterstitial(false);

    public static void ShowFullscreenBanner(bool unused, bool ignore_delay) => ShowInterstitial();

    public static bool ShowRewardedVideoAd(bool unused, bool ignore_delay) => ShowRewardedVideoAd(false);
}
