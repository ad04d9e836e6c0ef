/*
 * Once the screen is black, goes straight on unless there is an advert to show and none is visible
 * yet; otherwise it waits for the advert's visibility event before LoadAction finishes the cut.
 */
using Kelto.ADS.Core;

namespace Kelto.SceneManagement;

/// <summary>Hides a cut within a scene, optionally with an advert while the screen is black.</summary>
public sealed class SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float override_duration)
    : SimulatedTransition(SceneLoaderBase.transition_simulation, screen_changed, override_duration)
{
    protected override void OnScreenDark()
    {
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }

        // Subscribed before the advert is started, so that a change during the call is not missed.
        AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
        if (!Channel.Guard("Show Ads", show_ads))
        {
            // An advert that failed to start may raise no event, so the wait is ended by hand.
            ContinueLoadAfterAdsOfferDone(false);
        }
    }

    protected override IEnumerator LoadAction()
    {
        yield return WaitInTheDark(Time.RealNow);
        CompleteAndCallBack();
    }
}
