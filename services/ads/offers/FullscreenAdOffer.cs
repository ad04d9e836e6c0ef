using Kelto.SceneManagement;

namespace Kelto.ADS.Core;

/// <summary>An offer that shows an interstitial while a transition has the screen dark.</summary>
public abstract class FullscreenAdOffer : ISceneOffer
{
    public abstract int priority { get; }

    protected abstract IAdManager? Manager { get; }

    public abstract bool IsEmpty();

    public virtual bool IsValid() => true;

    public virtual OfferReply TryShow(string current_scene, string target_scene)
    {
        // A quick player leaves a scene before the manager exists, which is no fault to be logged.
        if (Manager is null || !CanBeShown(current_scene) || !AdsManager.ShowInternal(AdType.Interstitial, Manager))
        {
            return OfferReply.Skipped;
        }

        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    public virtual string? OfferScene() => null;

    public abstract HashSet<string>? ScenesList();

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public abstract bool CanBeShown(string current_scene);

    public virtual void OnShow(string current_scene)
    {
    }
}
