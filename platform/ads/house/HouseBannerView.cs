/*
 * Shows one banner size for its manager. The constructor asks the service for a load, and OnLoaded
 * builds the advert once the template is there. Active, Position and the manager's switch may
 * change before that or after, as each change goes through Refresh, which does nothing without a
 * live advert and is run again on loading.
 */
namespace Lanterns.Platform;

/// <summary>The house banner. It is on screen while it is active, loaded and its format is switched on.</summary>
internal sealed class HouseBannerView : IBannerView
{
    private readonly HouseAds service;
    private readonly IAdManager manager;
    private BannerAdvert? advert;

    public HouseBannerView(HouseAds service, IAdManager manager, AdSize size)
    {
        (this.service, this.manager, Size) = (service, manager, size);
        service.Load(AdType.Banner, OnLoaded, error => Failed?.Invoke(error));
    }

    public event Action? Loaded;

    public event Action<AdError>? Failed;

    public event Action<AdImpression>? Shown;

    public bool IsReady => advert.IsAlive() && manager.IsEnabled(AdType.Banner);

    public AdSize Size { get; }

    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public AdPosition Position
    {
        get;
        set
        {
            // Undefined keeps the present position.
            field = value == AdPosition.Undefined ? field : value;
            Refresh();
        }
    } = AdPosition.BottomCenter;

    /// <summary>
    /// Until the advert exists, the scale is taken from the screen's height: 1080 pixels give 1.5,
    /// so a 400 x 52 banner measures 600 x 78.
    /// </summary>
    public Vector2 SizeInPixels => CanvasSize * (advert?.Owner.Require<Canvas>().ScaleFactor ?? Screen.Height / 720f);

    /// <summary>In units of a 1280 x 720 canvas.</summary>
    private Vector2 CanvasSize => Size switch
    {
        AdSize.Leaderboard => new(640, 80),
        AdSize.MediumRectangle => new(300, 250),
        AdSize.Adaptive or AdSize.Smart => new(560, 60),
        AdSize.AdaptiveFullWidth => new(1280, 60),
        AdSize.Thin => new(400, 40),
        _ => new(400, 52),
    };

    public void Refresh()
    {
        if (advert.IsAlive())
        {
            advert.Place(Position.ScreenAnchor(), CanvasSize);
            advert.Owner.Active = Active && IsReady;
        }
    }

    private void OnLoaded()
    {
        advert = Template.Find(HouseAds.TemplatePath(AdType.Banner))!.Build().Require<BannerAdvert>();
        // Whenever a refresh falls due, the service picks the creative and counts the impression
        // before Shown is raised.
        advert.RefreshDue += () => Log.Guard(Shown, service.Present(AdType.Banner, advert));
        Refresh();
        advert.Owner.MakePersistent();
        Loaded?.Invoke();
    }
}
