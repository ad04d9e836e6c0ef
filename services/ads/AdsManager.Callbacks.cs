/*
 * Turns the events that CreateManager subscribes to into the game's own advert events and state.
 * Closing and failing are sorted by advert type, and the main and promo managers share those
 * handlers. A rewarded request waits on two one-time events, for success and for failure;
 * whichever runs first clears the other, so a request gets one outcome. Changes of enabled formats
 * and of sound go the other way, from AdsInterop to the advert service.
 */
using Kelto.ADS;
using Kelto.ADS.Core;

namespace Kelto;

// What the advert service and the state hub report.
public abstract partial class AdsManager
{
    private static void OnClosed(AdType type)
    {
        if (type == AdType.Rewarded)
        {
            CallbackRewardClosed();
        }
        else
        {
            // Ends a waiting rewarded request before listeners hear that the interstitial closed.
            EndRequestMadeUnderInterstitial();
            CallbackInterstitialClosed();
        }
    }

    private static void OnFailedToShow(AdType type, string error)
    {
        if (type == AdType.Rewarded)
        {
            CallbackRewardFail(error);
        }
        else
        {
            EndRequestMadeUnderInterstitial();
            CallbackInterstitialFail(error);
        }
    }

    private static void CallbackInterstitialClosed()
    {
        Channel.Log("Callback Interstitial Ad Closed");
        // Listeners run here while isFullscreenAdVisible is still true; after a failure to show,
        // they run once it is false.
        interstitialClosedEvent.Invoke();
        AdsInterop.isFullscreenAdVisible = false;
    }

    private static void CallbackInterstitialFail(string error)
    {
        Channel.Warning("Interstitial Ad Failed to Show: " + error);
        AdsInterop.isFullscreenAdVisible = false;
        interstitialClosedEvent.Invoke();
    }

    private static void CallbackRewardCompleted()
    {
        Channel.Log("Callback Rewarded Ad Completed");
        // Clearing both one-time events here means that the close that follows finds no failure
        // handler left to run.
        rewardedSuccessfulOnceEvent.InvokeAndClear();
        rewardedFailOnceEvent.Clear();
        rewardedCompletedEvent.Invoke();
    }

    private static void CallbackRewardFail(string error)
    {
        Channel.Warning("Rewarded Ad Failed to Show: " + error);
        AdsInterop.isFullscreenAdVisible = false;
        EndRewardedRequest();
    }

    private static void CallbackRewardClosed()
    {
        Channel.Log("Callback Rewarded Ad Closed");
        ResetLastInterstitialTime();
        EndRewardedRequest();
        AdsInterop.isFullscreenAdVisible = false;
    }

    private static void EndRewardedRequest()
    {
        // Reached on every rewarded close. After an earned reward this event is already empty;
        // without one, closing early counts as failure.
        rewardedFailOnceEvent.InvokeAndClear();
        rewardedSuccessfulOnceEvent.Clear();
        rewardedClosedEvent.Invoke();
    }

    /// <summary>Such a request got no video. Left waiting, it would be paid for whichever video came next.</summary>
    private static void EndRequestMadeUnderInterstitial()
    {
        // With no handler waiting there is no open request, and a plain interstitial must not
        // raise rewardedClosedEvent.
        if (rewardedSuccessfulOnceEvent || rewardedFailOnceEvent)
        {
            EndRewardedRequest();
        }
    }

    private static void CallbackBannerImpression(AdImpression metadata)
    {
        Channel.Log("Callback Banner Ad Shown");
        CallbackSaveImpression(metadata);
    }

    private static void CallbackBannerFail(AdError error) => Channel.Log("Callback Banner Ad Failed to Show with error: " + error);

    private static void CallbackSaveImpression(AdImpression metadata)
    {
        // One key for each advert type, so the latest source replaces the one before.
        Prefs.SetString(lastNetworkPrefs + metadata.Type, metadata.Source);
        RevenueLevelAnalytics.Collect(metadata);
    }

    private static void CallEnabledAdsChanged(AdTypeFlags flags)
    {
        Channel.Log("Call Enabled Ads Changed to " + flags);
        // Before the main manager exists the flags are not applied here; MainSetup reads the
        // enabled formats when it is created.
        current?.SetEnabled(AdType.Banner, flags.HasFlag(AdTypeFlags.Small));
        current?.SetEnabled(AdType.Interstitial, flags.HasFlag(AdTypeFlags.Interstitial));
        current?.SetEnabled(AdType.Rewarded, flags.HasFlag(AdTypeFlags.Rewarded));
        adsEnabledEvent.Invoke(AdsInterop.AllowAdditionalAd);
    }

    private static void CallMuteSoundsChanged(bool mute)
    {
        Channel.Log("Call Mute Sounds Changed to " + mute);
        // CreateManager also calls this once by hand, to apply the setting as it stands at that
        // time.
        Phone.Ads.Settings.Muted = mute;
    }
}
