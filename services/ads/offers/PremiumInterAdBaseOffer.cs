using Kelto.ADS.Core;
using Kelto.SceneManagement;

namespace Kelto.ADS;

/// <summary>While all ordinary adverts are off, shows a promo interstitial on leaving a scene that is in its list.</summary>
public abstract class PremiumInterAdBaseOffer : FullscreenAdOffer
{
    public override int priority => -290;

    protected override IAdManager? Manager => AdsManager.promo;

    public override bool IsEmpty() => ScenesList() is not { Count: > 0 };

    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene && !AdsInterop.AllowAdditionalAd && (ScenesList()?.Contains(current_scene) ?? false);
}
