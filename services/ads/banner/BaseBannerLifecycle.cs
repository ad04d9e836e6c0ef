/*
 * Combines the game's requests, the scene's rules, the overlay stack and the screen fade into one
 * decision about the banner. ShowInternal records that the banner is wanted and enters the overlay
 * stack, whose answer arrives in OnVisibilityChanged and switches the view; HideInternal leaves
 * the stack and switches it off directly. Requests made while the screen is dark are stored and
 * take effect through RestoreImpression once it is fully visible. Subclasses supply the rules by
 * overriding the virtual methods near the end.
 */
using Kelto.SceneManagement;

namespace Kelto.ADS.Core;

/// <summary>Decides whether and where the banner shows: by scene, under every overlay, and not while the screen is dark.</summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    private const KeltoDebug Channel = KeltoDebug.ADS;

    // What the game has asked for until the screen next darkens.
    private Override visibleByAPI;
    /// <summary>
    /// Undefined means that the game has asked for no position, so the scene's rule applies.
    /// </summary>
    private AdPosition positionByAPI = AdPosition.Undefined;

    private bool visibleNow;

    /// <summary>The rules want the banner, though an overlay may be keeping it hidden.</summary>
    private bool shouldVisible;
    /// <summary>
    /// While true, Show, Hide and SetPositionInternal just store the request.
    /// </summary>
    private bool screenIsFaded;

    /// <summary>Takes over from the previous lifecycle, if there is one.</summary>
    protected BaseBannerLifecycle(BaseBannerLifecycle? prevBehaviour)
    {
        // The old lifecycle leaves before this one registers: two of the same class are equal, so
        // a later removal could take out the newcomer. Its state is copied, so the game's
        // overrides survive the change.
        if (prevBehaviour is { } previous)
        {
            ServiceFade.RemoveReceiver(previous);
            OrderedViewsManager.RemoveView(previous);
            (visibleNow, shouldVisible, visibleByAPI, positionByAPI) =
                (previous.visibleNow, previous.shouldVisible, previous.visibleByAPI, previous.positionByAPI);
            AdsManager.bannerLifecycle = this;
        }

        ServiceFade.AddReceiver(this);
        // Must follow the assignment above, as IsAllowedToShow refuses any lifecycle but the one
        // in force. This calls the subclass's GetVisibleOrder before the subclass's constructor
        // body has run, so that override must not depend on it.
        if (shouldVisible)
        {
            ShowInternal();
        }
    }

    private enum Override : byte
    {
        /// <summary>
        /// Stays first: as the zero value it is what visibleByAPI starts with.
        /// </summary>
        None,
        Visible,
        Hidden,
    }

    public void Show()
    {
        visibleByAPI = Override.Visible;
        Channel.Log("Force show banner until end of scene");
        if (!screenIsFaded)
        {
            ShowInternal();
        }
    }

    public void Hide()
    {
        visibleByAPI = Override.Hidden;
        Channel.Log("Force hide banner until end of scene");
        if (!screenIsFaded)
        {
            HideInternal();
        }
    }

    public void SetPositionInternal(AdPosition position)
    {
        positionByAPI = position;
        Channel.Log($"Force change banner position to {position} until end of scene");
        if (!screenIsFaded)
        {
            SetPositionNative(position);
        }
    }

    public void RefreshForCurrentScene()
    {
        // Cleared first, or IsVisible and GetPosition would go on answering with the overrides.
        ClearOverrides();
        RestoreImpression();
    }

    /// <summary>Applies the rules of the present scene.</summary>
    public void RestoreImpression()
    {
        // Nothing is lost by leaving here, since OnScreenBecameFullyVisible calls this again.
        if (screenIsFaded)
        {
            return;
        }

        string scene = SceneLoaderBase.GetCurrentSceneName();
        if (!IsVisible(scene))
        {
            HideInternal();
            return;
        }

        var position = GetPosition(scene);
        Channel.Log("Banner can be visible with position " + position);
        SetPositionNative(position);
        ShowInternal();
    }

    public bool IsVisible() => visibleNow;

    public bool IsVisible(string onScene)
    {
        // The game's request outranks the scene: Visible shows the banner even on zero_scene,
        // Hidden refuses it where the scene would allow it, and None leaves the choice to
        // IsVisibleOnScene.
        if (visibleByAPI == Override.Visible || (visibleByAPI == Override.None && onScene != SceneLoaderBase.zero_scene && IsVisibleOnScene(onScene)))
        {
            return true;
        }

        return Refuse(visibleByAPI == Override.Hidden ? "lifecycle is overridden until end of scene." : $"Scene {onScene} in lifecycle black list");
    }

    /// <summary>
    /// The game's position wins, then the scene's rule; with a null scene the banner stays where it
    /// is.
    /// </summary>
    public AdPosition GetPosition(string? onScene) =>
        positionByAPI != AdPosition.Undefined ? positionByAPI : onScene is null ? AdsManager.GetAdPos() : GetPositionOnScene(onScene);

    public bool IsAllowedToShow()
    {
        if (AdsManager.bannerLifecycle is null)
        {
            Channel.Warning("Banner not visible: Banner Lifecycle not found");
        }

        // Compares references because Equals holds for any two of one class, and would let a
        // replaced lifecycle go on showing the banner.
        if (!ReferenceEquals(AdsManager.bannerLifecycle, this))
        {
            return false;
        }

        if (!Utils.isMobileOrEditor)
        {
            return Refuse("current runtime platform not supported!");
        }

        if (AdsManager.bannerView is null)
        {
            return Refuse("the ad view is not created yet");
        }

        // One that a scene has placed itself; the manager's own is persistent.
        if (Stage.Find<BannerAdvert>() is { } placed && placed.Owner.Scene != Stage.Persistent)
        {
            return Refuse($"the scene has a {nameof(BannerAdvert)} of its own");
        }

        return AdsManager.IsAdsEnabled(AdTypeFlags.Small) || Refuse("the ad manager is disabled");
    }

    public virtual void OnScreenBeganToGetDark()
    {
        // Overrides end here, before the flag is set, so what the game asks for during the
        // darkness is kept for the coming scene.
        ClearOverrides();
        screenIsFaded = true;
        var position = GetPositionOnScreenFade();
        if (position == AdPosition.Undefined)
        {
            Channel.Log("Banner Hidden on screen began to get dark");
            HideInternal();
        }
        else if (IsAllowedToShow())
        {
            // The view cannot be null here, as IsAllowedToShow has checked it. It is switched on
            // directly, without the overlay stack.
            AdsManager.bannerView!.Position = position;
            AdsManager.SetBannerActiveInternal(true);
        }
    }

    public virtual void OnScreenBecameFullyVisible()
    {
        // Lowered first, because RestoreImpression does nothing while it is set.
        screenIsFaded = false;
        RestoreImpression();
    }

    public virtual void OnVisibilityChanged(bool visible)
    {
        // Ignores the stack when the rules do not want the banner or nothing changes, so no shown
        // or hidden event is repeated from here.
        if (!shouldVisible || visibleNow == visible)
        {
            return;
        }

        if (AdsManager.bannerView is null)
        {
            Channel.Warning("The banner was requested, but the ad view is not created yet");
            return;
        }

        // Updated before the events go out, since listeners call GetBannerVisible, which reads it.
        // The return above leaves it unchanged, so a later call can still show the banner.
        visibleNow = visible;
        Channel.Log(visible ? "Ask the banner view to show" : "Banner not visible: found view with higher order");
        AdsManager.SetBannerActiveInternal(visible);
    }

    /// <summary>Lifecycles of one class are interchangeable, so the fade never holds two.</summary>
    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    /// <summary>
    /// Equal objects must have equal hashes, so this too depends on the class alone.
    /// </summary>
    public override int GetHashCode() => GetType().GetHashCode();

    protected virtual bool IsVisibleOnScene(string scene_name) => true;

    /// <summary>
    /// The lowest possible order, which puts any overlay with a higher one above the banner.
    /// </summary>
    protected virtual int GetVisibleOrder() => int.MinValue;

    protected virtual AdPosition GetPositionOnScene(string scene_name) => AdPosition.BottomCenter;

    /// <summary>Where the banner stays while the screen is dark; undefined hides it.</summary>
    protected virtual AdPosition GetPositionOnScreenFade() => AdPosition.Undefined;

    protected virtual void OnPositionChanged(AdPosition position)
    {
    }

    /// <summary>
    /// Returns false in every case, so a check can log its reason and refuse in one expression.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Channel.Log("Banner not visible: " + reason);
        return false;
    }

    private void ClearOverrides() => (visibleByAPI, positionByAPI) = (Override.None, AdPosition.Undefined);

    private void SetPositionNative(AdPosition position)
    {
        AdsManager.bannerView?.Position = position;
        // Guarded so that an exception in a subclass's override does not keep RestoreImpression
        // from going on to show the banner.
        Channel.Guard("On position changed", () => OnPositionChanged(position));
    }

    /// <summary>The view itself is switched on when the overlay stack says so.</summary>
    private void ShowInternal()
    {
        // Set even if permission is then refused, so a lifecycle that takes over knows the banner
        // was wanted. It also precedes AddView, because OnVisibilityChanged ignores the stack
        // without it.
        shouldVisible = true;
        if (IsAllowedToShow())
        {
            OrderedViewsManager.AddView(this, GetVisibleOrder());
        }
    }

    private void HideInternal()
    {
        // Both are cleared first: an answer from the stack during removal is then ignored, and
        // listeners of the hidden event already read the banner as hidden.
        visibleNow = shouldVisible = false;
        OrderedViewsManager.RemoveView(this);
        AdsManager.SetBannerActiveInternal(false);
    }
}
