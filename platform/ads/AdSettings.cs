namespace Lanterns.Platform;

/// <summary>The advert service's settings. The game may change them while it runs.</summary>
public sealed class AdSettings
{
    /// <summary>The first is the main manager.</summary>
    public string[] ManagerIds = ["house", "promo"];
    public AdFormats AllowedFormats = AdFormats.Banner | AdFormats.Interstitial | AdFormats.Rewarded;
    public AdSize BannerSize = AdSize.Standard;

    /// <summary>The least real seconds from one interstitial to the next.</summary>
    public int InterstitialInterval = 180;

    /// <summary>Real seconds for which the banner shows one advert.</summary>
    public int BannerRefreshInterval = 30;

    public bool AskConsent;
    public string Audience = "Children";
    public bool TestMode, DebugMode, Muted;

    /// <summary>US dollars that a showing counts for. Our own adverts earn nothing.</summary>
    public double RevenuePerImpression;

    // House adverts have no other thread and no prices, so these two only record the game's wish.
    public bool EventsOnMainThread, InterstitialsMayReplaceCheaperVideo;
}

/// <summary>What a manager is to be created with.</summary>
public sealed record AdManagerSetup
{
    public required string ManagerId { get; init; }

    public AdFormats EnabledFormats { get; init; }

    /// <summary>The size of a banner that the manager should prepare by itself; <see cref="AdSize.NotChosen"/> for none.</summary>
    public AdSize BannerSize { get; init; }

    /// <summary>Options to pass on to the networks.</summary>
    public Dictionary<string, string> Extras { get; init; } = [];

    public Action? Completed { get; init; }
}
