namespace Kelto.ADS.Core;

/// <summary>The default rules: the banner at the bottom of every scene.</summary>
public class SmallBannerAdLifecycle(BaseBannerLifecycle? prevBehaviour) : BaseBannerLifecycle(prevBehaviour)
{
    /// <summary>Replaces the lifecycle in force.</summary>
    public SmallBannerAdLifecycle() : this(AdsManager.smallBannerLifecycle)
    {
    }
}
