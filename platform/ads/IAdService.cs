namespace Lanterns.Platform;

/// <summary>The service that supplies adverts. Its events, and those of all it makes, come on the main thread.</summary>
public interface IAdService
{
    const string DataProcessingExtra = "data_processing";
    const string AdvertiserTrackingExtra = "advertiser_tracking";

    string Name { get; }

    string Version { get; }

    AdSettings Settings { get; }

    ConsentStatus Consent { get; }

    /// <summary>The main manager as the settings describe it.</summary>
    AdManagerSetup DefaultSetup { get; }

    /// <summary>Opens the consent form if it is due. False when it is not, and nothing is then called.</summary>
    bool PresentConsentForm(Action answered);

    /// <summary>The manager with the setup's id, created on the first call.</summary>
    IAdManager GetManager(AdManagerSetup setup);

    /// <summary>The manager with that id if it has been created, without creating it.</summary>
    IAdManager? FindManager(string managerId);

    /// <summary>Starts the wait for the next interstitial anew.</summary>
    void RestartInterstitialInterval();

    /// <summary>Writes to the log whether the app has all that adverts need.</summary>
    void ValidateIntegration();
}

/// <summary>Loads and shows adverts. Each <see cref="Show"/> ends in exactly one <see cref="Closed"/> or <see cref="FailedToShow"/>.</summary>
public interface IAdManager
{
    event Action<AdType>? Loaded;

    event Action<AdType, AdError>? FailedToLoad;

    event Action<AdImpression>? Opening;

    event Action<AdType, string>? FailedToShow;

    event Action<AdType>? Clicked;

    /// <summary>A rewarded video was watched to the end; <see cref="Closed"/> follows.</summary>
    event Action? RewardEarned;

    event Action<AdType>? Closed;

    bool IsTestMode { get; }

    /// <summary>Whether an advert may greet a user who comes back to the app.</summary>
    bool AllowsReturnAds { get; set; }

    LastPageAdContent? LastPage { get; set; }

    bool IsEnabled(AdType type);

    void SetEnabled(AdType type, bool enabled);

    bool IsReady(AdType type);

    void Show(AdType type);

    IBannerView GetBannerView(AdSize size);

    /// <summary>Opens a screen with the manager's state.</summary>
    void TryOpenDebugger();
}

/// <summary>A banner that stays on screen, above the game, while it is active.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action<AdError>? Failed;

    event Action<AdImpression>? Shown;

    bool IsReady { get; }

    bool Active { get; set; }

    AdSize Size { get; }

    AdPosition Position { get; set; }

    Vector2 SizeInPixels { get; }
}
