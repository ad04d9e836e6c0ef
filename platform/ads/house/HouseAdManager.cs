/*
 * Keeps an interstitial and a rewarded advert loaded and hands out banner views, while the service
 * does the loading, timing and counting. The constructor asks for both fullscreen formats, and a
 * bit in loaded marks each as it arrives. Show spends that bit, builds the advert from its
 * template and opens it; when the advert ends, End asks for the next and raises the closing
 * events. Banner views load themselves, so their readiness is asked of them and not read from
 * loaded.
 */
namespace Lanterns.Platform;

/// <summary>Loads and shows house adverts. It never greets a returning child with one, and shows no page that links out.</summary>
internal sealed class HouseAdManager : IAdManager
{
    private readonly HouseAds service;
    private readonly AdManagerSetup setup;
    private readonly Dictionary<AdSize, HouseBannerView> banners = [];
    private AdFormats enabled, loaded;

    public HouseAdManager(HouseAds service, AdManagerSetup setup)
    {
        (this.service, this.setup, enabled) = (service, setup, setup.EnabledFormats);
        Load(AdType.Interstitial);
        Load(AdType.Rewarded);
        if (setup.BannerSize != AdSize.NotChosen)
        {
            GetBannerView(setup.BannerSize);
        }
    }

    public event Action<AdType>? Loaded;

    public event Action<AdType, AdError>? FailedToLoad;

    public event Action<AdImpression>? Opening;

    public event Action<AdType, string>? FailedToShow;

    public event Action<AdType>? Clicked;

    public event Action? RewardEarned;

    public event Action<AdType>? Closed;

    public bool IsTestMode => service.Settings.TestMode;

    public bool AllowsReturnAds { get; set; }

    public LastPageAdContent? LastPage { get; set; }

    public bool IsEnabled(AdType type) => enabled.HasFlag(type.ToFormats());

    /// <summary>
    /// Switching a fullscreen format off leaves its loaded bit alone, so an advert already loaded
    /// can be shown once it is on again. Banners have to be told, since they appear or hide only on
    /// Refresh.
    /// </summary>
    public void SetEnabled(AdType type, bool enabled)
    {
        this.enabled = enabled ? this.enabled | type.ToFormats() : this.enabled & ~type.ToFormats();
        foreach (var banner in banners.Values)
        {
            banner.Refresh();
        }
    }

    /// <summary>
    /// An interstitial also waits for the interval, counted from the end of the last one: with 30 s
    /// set, one that ended at 100 s allows the next from 130 s.
    /// </summary>
    public bool IsReady(AdType type) => type == AdType.Banner
        ? banners.Values.Any(banner => banner.IsReady)
        : IsEnabled(type) && loaded.HasFlag(type.ToFormats()) && (type != AdType.Interstitial || service.IsIntervalOver);

    public void Show(AdType type)
    {
        if (type == AdType.Banner || !IsReady(type))
        {
            Fail(type, "No advert is ready");
            return;
        }

        // Spent before the advert is built, so a second Show while it is open fails until End has
        // had the next one loaded.
        loaded &= ~type.ToFormats();
        if (service.FailsToShow.HasFlag(type.ToFormats()))
        {
            Fail(type, "The advert could not be opened");
            Load(type);
            return;
        }

        var advert = Template.Find(HouseAds.TemplatePath(type))!.Build().Require<FullscreenAdvert>();
        advert.Muted = service.Settings.Muted;
        advert.Tapped += () => Clicked?.Invoke(type);
        advert.Ended += watched => End(type, watched);
        Log.Guard(Opening, service.Present(type, advert));
        advert.Owner.MakePersistent();
    }

    public IBannerView GetBannerView(AdSize size)
    {
        if (!banners.TryGetValue(size, out var banner))
        {
            banners[size] = banner = new HouseBannerView(service, this, size);
        }

        return banner;
    }

    public void TryOpenDebugger() => ReportSheet.Show(
        $"{service.Name} {service.Version}: {setup.ManagerId}",
        [
            .. new[] { AdType.Banner, AdType.Interstitial, AdType.Rewarded }
                .Select(type => $"{type}: {(IsEnabled(type) ? "on" : "off")}, {(IsReady(type) ? "ready" : "not ready")}"),
            $"Interval: {service.Settings.InterstitialInterval} s, {(service.IsIntervalOver ? "over" : "running")}",
            $"Consent: {service.Consent}, muted: {service.Settings.Muted}, test mode: {IsTestMode}",
            "Extras: " + string.Join(", ", setup.Extras.Select(extra => $"{extra.Key}={extra.Value}")),
            "Last page: " + LastPage?.headline,
        ]);

    private void Load(AdType type) => service.Load(
        type,
        loaded: () =>
        {
            loaded |= type.ToFormats();
            Loaded?.Invoke(type);
        },
        failed: error => FailedToLoad?.Invoke(type, error));

    /// <summary>
    /// Waits a frame, so that the caller has left Show before it hears of the failure.
    /// </summary>
    private void Fail(AdType type, string reason) => service.NextFrame(() => FailedToShow?.Invoke(type, reason));

    /// <summary>
    /// The new load answers a frame later at the earliest, so Closed still comes before the next
    /// Loaded. An interstitial restarts the interval and earns no reward, even when watched.
    /// </summary>
    private void End(AdType type, bool watched)
    {
        Load(type);
        if (type == AdType.Interstitial)
        {
            service.RestartInterstitialInterval();
        }
        else if (watched)
        {
            Log.Guard(RewardEarned);
        }

        Log.Guard(Closed, type);
    }
}
