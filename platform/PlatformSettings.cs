namespace Lanterns.Platform;

/// <summary>How the local services behave, from the resource "PlatformSettings".</summary>
public sealed class PlatformSettings
{
    public AdSettings Ads = new();

    /// <summary>An https address of a JSON object of remote values; when empty, remote.json in the data folder is read.</summary>
    public string RemoteValuesAddress = "";

    public static PlatformSettings Current { get; } = Json.LoadSettings<PlatformSettings>("PlatformSettings");
}
