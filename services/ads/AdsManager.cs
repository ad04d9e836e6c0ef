/*
 * Routes each request for an advert to the manager in `current` and reports the outcome through
 * static events. Interstitials and rewarded videos pass through ShowInternal, which applies the
 * policy and calls Open; ShowOrClose wraps it and turns a refusal into a queued closing. The flag
 * AdsInterop.isFullscreenAdVisible is shared by both fullscreen formats, so one advert at a time
 * can be open. Callbacks for requests that open nothing go through NextFrameCall, which lets the
 * caller receive its return value and add its listeners first. Banner requests are handed to the
 * banner lifecycle instead.
 */
using Kelto.ADS.Core;

namespace Kelto;

/// <summary>The one door to adverts. Every request for a fullscreen advert ends in its "closed" event, shown or not.</summary>
public abstract partial class AdsManager
{
    /// <summary>
    /// The type's name is appended, so rewarded videos use "LastActiveNetworkRewarded". Changing
    /// this text or renaming an AdType member loses touch with values already stored.
    /// </summary>
    public const string lastNetworkPrefs = "LastActiveNetwork";

    private const KeltoDebug Channel = KeltoDebug.ADS;

    private static readonly SafeEvent<Action<bool>> adsEnabledEvent = new();
    private static readonly SafeEvent<Action> interstitialShowEvent = new(), interstitialClosedEvent = new();
    private static readonly SafeEvent<Action> rewardedShowEvent = new(), rewardedClosedEvent = new(), rewardedCompletedEvent = new();

    /// <summary>The listeners of the rewarded request in progress.</summary>
    private static readonly SafeEvent<Action> rewardedSuccessfulOnceEvent = new(), rewardedFailOnceEvent = new();

    /// <summary>
    /// The lifecycle's constructor registers itself here only when it replaces another one. The
    /// first has no predecessor, so it must be assigned by hand.
    /// </summary>
    static AdsManager() => bannerLifecycle = new SmallBannerAdLifecycle(null);

    private protected AdsManager()
    {
    }

    public static event Action<bool> OnAdsEnabled
    {
        add => adsEnabledEvent.Add(value);
        remove => adsEnabledEvent.Remove(value);
    }

    public static event Action<AdTypeFlags> OnEnabledAdsChanged
    {
        add => AdsInterop.OnEnabledAdsChanged += value;
        remove => AdsInterop.OnEnabledAdsChanged -= value;
    }

    public static event Action OnInterstitialShown
    {
        add => interstitialShowEvent.Add(value);
        remove => interstitialShowEvent.Remove(value);
    }

    public static event Action OnInterstitialClosed
    {
        add => interstitialClosedEvent.Add(value);
        remove => interstitialClosedEvent.Remove(value);
    }

    public static event Action OnRewardedShown
    {
        add => rewardedShowEvent.Add(value);
        remove => rewardedShowEvent.Remove(value);
    }

    /// <summary>The video was watched to the end: pay the reward.</summary>
    public static event Action OnRewardedComplete
    {
        add => rewardedCompletedEvent.Add(value);
        remove => rewardedCompletedEvent.Remove(value);
    }

    public static event Action OnRewardedClosed
    {
        add => rewardedClosedEvent.Add(value);
        remove => rewardedClosedEvent.Remove(value);
    }

    public static bool IsAdsEnabled() => AdsInterop.AllowAdditionalAd;

    /// <summary>
    /// HasFlag wants all the given flags: Rewarded | Small is true only while both are switched on.
    /// </summary>
    public static bool IsAdsEnabled(AdTypeFlags types) => AdsInterop.enabledAds.HasFlag(types);

    public static bool IsAdsProcessing(AdType type) => current?.IsEnabled(type) ?? false;

    /// <summary>While rewarded videos are switched off their reward is free, and so always ready.</summary>
    public static bool IsAdReady(AdType type) => type switch
    {
        AdType.Rewarded when !IsAdsEnabled(AdTypeFlags.Rewarded) => true,
        AdType.Banner => bannerView?.IsReady ?? false,
        _ => current?.IsReady(type) ?? false,
    };

    public static bool IsInterstitialReady() => IsAdReady(AdType.Interstitial);

    public static bool IsRewardedReady() => IsAdReady(AdType.Rewarded);

    /// <summary>
    /// Reads the flag shared by both fullscreen formats, so it is also true during a rewarded
    /// video.
    /// </summary>
    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    public static string GetInfoLastActiveAd(AdType type) => Prefs.GetString(lastNetworkPrefs + type);

    // The advert service keeps the interval between interstitials; these three remain for older callers.
    public static bool IsInterDelayPassed() => true;

    public static float GetInterDelayLeft() => 0;

    public static void SetInterDelayDone()
    {
    }

    public static void ResetLastInterstitialTime() => Phone.Ads.RestartInterstitialInterval();

    public static void ShowInterstitial() => ShowInterstitial(false);

    public static bool ShowInterstitial(bool ignore_delay) => ShowOrClose(AdType.Interstitial, CallbackInterstitialClosed);

    public static bool ShowRewardedVideoAd() => ShowOrClose(AdType.Rewarded, CallbackRewardClosed);

    public static bool ShowRewardedVideoAd(bool ignore_delay) => ShowRewardedVideoAd();

    /// <summary>Asks for a rewarded video; exactly one of the two listeners is called, once.</summary>
    public static bool TryShowRewardedVideoAd(Action? successful, Action? fail, bool successOnDisabled = false, bool not_used = false)
    {
        // A video already on screen counts as accepted: the listeners join that one and no second
        // request is made.
        bool accepted = true;
        if (AdsInterop.isFullscreenAdVisible)
        {
            Channel.Warning("Rewarded video ad already displayed, subscribed to current shown.");
        }
        else
        {
            accepted = ShowRewardedVideoAd();
        }

        // After a refusal the success listener is dropped, which leaves the fail listener alone to
        // answer the closing that ShowOrClose has queued. Adding them after the request works
        // because that closing is deferred. The fail listener is needed after an acceptance too,
        // since the video may still not be watched to the end.
        rewardedSuccessfulOnceEvent.Add(accepted ? successful : null);
        rewardedFailOnceEvent.Add(fail);
        return accepted;
    }

    public static bool ShowRewardedAd(Action? success, Action? fail) => TryShowRewardedVideoAd(success, fail);

    /// <summary>Despite its name, never shows an interstitial.</summary>
    public static bool ShowRewardedElseInterAd(Action? successful, Action? fail, bool successOnDisabled = false) => TryShowRewardedVideoAd(successful, fail);

    /// <summary>Unlike the other requests, a refused one raises no event.</summary>
    public static bool Show(AdType type)
    {
        // Fullscreen types skip ShowOrClose, so no closing is queued on refusal. For a banner,
        // true means that the lifecycle was asked, not that the banner is on screen.
        if (type != AdType.Banner)
        {
            return ShowInternal(type, current);
        }

        ShowSmallBanner();
        return true;
    }

    /// <summary>The show policy. True promises that a closing will follow.</summary>
    internal static bool ShowInternal(AdType type, IAdManager? manager)
    {
        if (type is not (AdType.Interstitial or AdType.Rewarded))
        {
            return false;
        }

        // Answers true because the advert now open has its closing still to come. With false,
        // ShowOrClose would queue a closing while that advert is on screen.
        if (AdsInterop.isFullscreenAdVisible)
        {
            Channel.Error($"Show {type} failed: Fullscreen Ad already visible");
            return true;
        }

        // Tested before the manager, so the free reward is paid even when no manager exists.
        // Completion is queued ahead of closing, because listeners such as the developer menu
        // judge at closing whether the reward was earned.
        if (type == AdType.Rewarded && !IsAdsEnabled(AdTypeFlags.Rewarded))
        {
            Channel.Log("Rewarded ads are switched off, so the request counts as watched");
            NextFrameCall.Add(CallbackRewardCompleted);
            NextFrameCall.Add(CallbackRewardClosed);
            return true;
        }

        if (manager is null)
        {
            Channel.Error($"Show {type} failed: Ads Manager bridge not created");
            return false;
        }

        if (!manager.IsReady(type))
        {
            Channel.Log($"Show {type} failed. Ad not ready.");
            return false;
        }

        Open(type, manager);
        return true;
    }

    private static void Open(AdType type, IAdManager manager)
    {
        // Set before the shown event is raised, so a listener that asks for another advert is
        // stopped by the check in ShowInternal.
        AdsInterop.isFullscreenAdVisible = true;
        Input.IgnoreTapsBriefly();
        (type == AdType.Rewarded ? rewardedShowEvent : interstitialShowEvent).Invoke();
        Channel.Log("Call Show " + type);
        // ShowInternal still returns true when the call throws, so the failure is reported
        // afterwards through OnFailedToShow rather than by the return value.
        if (!Channel.Guard("Show " + type, () => manager.Show(type)))
        {
            NextFrameCall.Add(() => OnFailedToShow(type, "the advert service has thrown"));
        }
    }

    /// <summary>
    /// Queues the closing for a refusal alone; an accepted request already has one promised by
    /// ShowInternal, and a second would make callers resume twice.
    /// </summary>
    private static bool ShowOrClose(AdType type, Action closed)
    {
        bool accepted = ShowInternal(type, current);
        if (!accepted)
        {
            NextFrameCall.Add(closed);
        }

        return accepted;
    }
}
