/*
 * Keeps the developer menu's texts in step with the adverts while the menu is open. Subscribe
 * attaches one AdFormat per format to the static AdsManager events, to the manager's own events
 * and to the banner view, and Unsubscribe detaches the same handlers when the menu closes. Manager
 * events carry an AdType, which serves as the index into adFormats. The array must therefore be
 * filled before Subscribe runs.
 */
using Lanterns.Platform;

namespace Kelto.ADS;

// Following what becomes of each format's adverts.
public sealed partial class HiddenMenuAdsExtension
{
    /// <summary>
    /// Kept so that Unsubscribe detaches from the very view Subscribe attached to, even if asking
    /// again would give another.
    /// </summary>
    private IBannerView? watchedBanner;

    private AdFormat Banner => adFormats[(int)AdType.Banner];

    private AdFormat Interstitial => adFormats[(int)AdType.Interstitial];

    private AdFormat Rewarded => adFormats[(int)AdType.Rewarded];

    private void Subscribe()
    {
        AdsManager.OnBannerShown += Banner.OnShown;
        AdsManager.OnBannerHidden += Banner.OnClosed;
        AdsManager.OnInterstitialShown += Interstitial.OnShown;
        AdsManager.OnInterstitialClosed += OnInterstitialClosed;
        AdsManager.OnRewardedShown += Rewarded.OnShown;
        AdsManager.OnRewardedComplete += Rewarded.OnCompleted;
        AdsManager.OnRewardedClosed += Rewarded.OnClosed;
        // Without a manager these lines do nothing, and the menu follows the static events alone.
        adManager?.Loaded += OnLoaded;
        adManager?.FailedToLoad += OnFailedToLoad;
        adManager?.FailedToShow += OnFailedToShow;
        adManager?.Clicked += OnClicked;
        watchedBanner = adManager?.GetBannerView(AdsManager.GetAdSize());
        watchedBanner?.Loaded += Banner.OnLoaded;
        watchedBanner?.Failed += Banner.OnFailedToLoad;
        watchedBanner?.Shown += Banner.OnImpression;
    }

    /// <summary>
    /// Must mirror Subscribe line by line: a handler left on a static event would keep the closed
    /// menu alive and write to its texts. Removal matches the target object, so the adFormats
    /// entries must not be replaced in between.
    /// </summary>
    private void Unsubscribe()
    {
        AdsManager.OnBannerShown -= Banner.OnShown;
        AdsManager.OnBannerHidden -= Banner.OnClosed;
        AdsManager.OnInterstitialShown -= Interstitial.OnShown;
        AdsManager.OnInterstitialClosed -= OnInterstitialClosed;
        AdsManager.OnRewardedShown -= Rewarded.OnShown;
        AdsManager.OnRewardedComplete -= Rewarded.OnCompleted;
        AdsManager.OnRewardedClosed -= Rewarded.OnClosed;
        adManager?.Loaded -= OnLoaded;
        adManager?.FailedToLoad -= OnFailedToLoad;
        adManager?.FailedToShow -= OnFailedToShow;
        adManager?.Clicked -= OnClicked;
        watchedBanner?.Loaded -= Banner.OnLoaded;
        watchedBanner?.Failed -= Banner.OnFailedToLoad;
        watchedBanner?.Shown -= Banner.OnImpression;
    }

    private void OnInterstitialClosed()
    {
        Interstitial.OnClosed();
        UpdateLastInfo(AdType.Interstitial);
    }

    private void OnLoaded(AdType type) => adFormats[(int)type].OnLoaded();

    private void OnFailedToLoad(AdType type, AdError error) => adFormats[(int)type].OnFailedToLoad(error);

    private void OnFailedToShow(AdType type, string error) => adFormats[(int)type].adStatus.Text = "Show failed: " + error;

    private void OnClicked(AdType type) => adFormats[(int)type].adStatus.Text = "Clicked";

    /// <summary>The texts that tell of one format.</summary>
    private sealed record AdFormat(AdType type, UiText adStatus, UiInputField lastAdNetwork, UiText adReadyInfo)
    {
        /// <summary>
        /// Remembers between completion and closing that the reward was earned; the next showing
        /// clears it.
        /// </summary>
        private bool completeCalled;

        public void OnLoaded() => adReadyInfo.Text = "Ready";

        public void OnFailedToLoad(AdError error) => adReadyInfo.Text = "Failed: " + error;

        public void OnShown() => (adStatus.Text, completeCalled) = ("Visible", false);

        /// <summary>
        /// Used for the banner, whose impression names its source directly, so no stored value has
        /// to be read.
        /// </summary>
        public void OnImpression(AdImpression impression)
        {
            OnShown();
            lastAdNetwork.Text = impression.Source;
        }

        public void OnCompleted() => (adStatus.Text, completeCalled) = ("Completed", true);

        /// <summary>
        /// For a rewarded video, shown, completed, closed ends in "Reward received", while shown,
        /// closed ends in "Reward failed". The other formats have no reward to miss and end in
        /// "Completed".
        /// </summary>
        public void OnClosed() => adStatus.Text = type != AdType.Rewarded ? "Completed" : completeCalled ? "Reward received" : "Reward failed";
    }
}
