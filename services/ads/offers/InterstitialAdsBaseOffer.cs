using Kelto.SceneManagement;

namespace Kelto.ADS.Core;

/// <summary>Shows an interstitial on leaving any scene that is not in its list.</summary>
public abstract class InterstitialAdsBaseOffer : FullscreenAdOffer
{
    public override int priority => -300;

    protected override IAdManager? Manager => AdsManager.current;

    public override bool IsEmpty() => false;

    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene && !(ScenesList()?.Contains(current_scene) ?? false);
}
