namespace Lanterns.Platform;

/// <summary>One advert format. The names appear in saved keys.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    Native = 3,
    None = 4,
}

/// <summary>A set of advert formats; each bit is 1 shifted by the format's <see cref="AdType"/>.</summary>
[Flags]
public enum AdFormats
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    Native = 8,
}

/// <summary>Where the banner stands.</summary>
public enum AdPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Undefined = 7,
}

/// <summary>The banner's shape.</summary>
public enum AdSize
{
    NotChosen = 0,
    Standard = 1,
    Adaptive = 2,
    Smart = 3,
    Leaderboard = 4,
    MediumRectangle = 5,
    AdaptiveFullWidth = 6,
    Thin = 7,
}

/// <summary>The user's answer to the consent form.</summary>
public enum ConsentStatus
{
    Undefined = 0,
    Accepted = 1,
    Denied = 2,
}

/// <summary>Why an advert could not be loaded.</summary>
public enum AdError
{
    NoFill,
}

/// <summary>One showing of an advert.</summary>
/// <param name="Depth">How many adverts this install has shown, this one included.</param>
/// <param name="LifetimeRevenue">What they have earned, in US dollars.</param>
public sealed record AdImpression(AdType Type, string Network, string CreativeId, int Depth, double LifetimeRevenue)
{
    /// <summary>The network, with the creative in brackets if it is known.</summary>
    public string Source => string.IsNullOrEmpty(CreativeId) ? Network : $"{Network}({CreativeId})";
}

/// <summary>The publisher's own advert, for the page after an interstitial. The field names are those of its cache file.</summary>
public sealed class LastPageAdContent
{
    public string headline = "", adText = "", destinationURL = "", imageURL = "", iconURL = "";
}

/// <summary>Conversions between the advert values.</summary>
public static class AdValueExtensions
{
    public static AdFormats ToFormats(this AdType type) => (AdFormats)(1 << (int)type);

    /// <summary>The point of the screen, from its bottom left and in 0..1, that a banner there touches.</summary>
    public static Vector2 ScreenAnchor(this AdPosition position) => position switch
    {
        AdPosition.TopCenter => new(0.5f, 1),
        AdPosition.TopLeft => new(0, 1),
        AdPosition.TopRight => new(1, 1),
        AdPosition.BottomCenter => new(0.5f, 0),
        AdPosition.BottomRight => new(1, 0),
        _ => Vector2.Zero,
    };
}
