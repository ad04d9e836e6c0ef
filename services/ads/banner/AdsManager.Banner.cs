/*
 * Offers the banner's public calls and passes them to the lifecycle in force, which decides
 * whether the view appears. Its decision comes back through SetBannerActiveInternal, which raises
 * the events and switches the view. Until the view exists, the getters answer with defaults such
 * as BottomCenter and a zero size.
 */
using Kelto.ADS.Core;

namespace Kelto;

// The banner. Its lifecycle decides; what is asked for here holds until the screen next darkens.
public abstract partial class AdsManager
{
    private static readonly SafeEvent<Action> bannerShownEvent = new(), bannerHiddenEvent = new();
    private static AdSize bannerSize;

    public static event Action OnBannerShown
    {
        add => bannerShownEvent.Add(value);
        remove => bannerShownEvent.Remove(value);
    }

    public static event Action OnBannerHidden
    {
        add => bannerHiddenEvent.Add(value);
        remove => bannerHiddenEvent.Remove(value);
    }

    /// <summary>Null until the manager has been created.</summary>
    public static IBannerView? bannerView { get; private set; }

    public static BaseBannerLifecycle? smallBannerLifecycle => bannerLifecycle;

    internal static BaseBannerLifecycle? bannerLifecycle { get; set; }

    public static bool GetBannerVisible() => bannerLifecycle?.IsVisible() ?? false;

    public static AdSize GetAdSize() => bannerView?.Size ?? AdSize.Standard;

    public static AdPosition GetAdPos() => bannerView?.Position ?? AdPosition.BottomCenter;

    public static Vector2 GetBannerSizeInPX() => bannerView?.SizeInPixels ?? Vector2.Zero;

    public static void ShowSmallBanner() => bannerLifecycle?.Show();

    public static void ShowSmallBanner(AdPosition position)
    {
        // The position goes first, so the banner does not appear in its old place and then jump.
        SetBannerPosition(position);
        ShowSmallBanner();
    }

    public static void HideSmallBanner() => bannerLifecycle?.Hide();

    public static void SetBannerPosition(AdPosition position) => bannerLifecycle?.SetPositionInternal(position);

    /// <summary>The one banner keeps the size it was made with.</summary>
    public static void RefreshSmallBanner(AdPosition position, AdSize size) => SetBannerPosition(position);

    public static void RefreshSmallBannerForCurrentScene() => bannerLifecycle?.RefreshForCurrentScene();

    /// <summary>
    /// Listeners run before the view is switched, so they should ask GetBannerVisible, which reads
    /// the lifecycle, and not the view's Active. Asking to show without a view raises the hidden
    /// event.
    /// </summary>
    internal static void SetBannerActiveInternal(bool active)
    {
        (active && bannerView is not null ? bannerShownEvent : bannerHiddenEvent).Invoke();
        bannerView?.Active = active;
    }
}
