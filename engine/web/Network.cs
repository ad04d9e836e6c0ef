using System.Net.NetworkInformation;

namespace Lanterns.Engine;

/// <summary>The kind of network that the device is on.</summary>
public enum Reachability
{
    None = 0,
    Carrier = 1,
    LocalNetwork = 2,
}

/// <summary>The device's connection.</summary>
public static class Network
{
    /// <summary>When set, stands in for what the system says.</summary>
    public static Reachability? Staged { get; set; }

    /// <summary>Asks the system and contacts nobody. An unattended run counts as connected, so that it plays alike on every machine.</summary>
    public static Reachability Reachability => Staged ?? (App.Options.IsUnattended || HasLink() ? Reachability.LocalNetwork : Reachability.None);

    public static bool IsReachable => Reachability != Reachability.None;

    /// <summary>What carries web requests; replace it before the first one.</summary>
    public static HttpMessageHandler Transport
    {
        get => field ??= new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All };
        set;
    }

    /// <summary>Reads an absolute http or https address; anything else is refused.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    private static bool HasLink()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
