/*
 * Turns an app's alias into a store page address and, where a source is given, adds referral tags
 * to it. GetUTMLink builds on GetMarketURL and falls back to its plain page when no tagged link
 * can be formed. Hosts come from StoreSettings.Current, and an unset iOS store host makes the iOS
 * addresses empty. Two side tasks are reducing version text to a number and choosing cache paths
 * for icons.
 */
using System.Globalization;
using Kelto.AppStore;

namespace Kelto;

/// <summary>Store links with referral tags, and version numbers.</summary>
public static class ConstSettings
{
    /// <summary>The framework's version.</summary>
    public const string version = "7.9.6";
    public const string cacheIconsFolder = "KeltoPromo";

    /// <summary>An iOS app's store page, less its id.</summary>
    public static string appleStoreUrl => StoreSettings.Address(StoreSettings.Current.ios_store_host, "/us/app/id");

    public static IReadOnlyList<string> dataServiceUrls => StoreSettings.Current.data_services;

    public static string GetApplicationAlias() => GetApplicationAlias(Utils.GetTargetPlatform());

    /// <summary>The name under which the platform's store knows this app.</summary>
    public static string GetApplicationAlias(DevicePlatform platform)
    {
        string bundle = Utils.GetApplicationBundle(platform);
        if (platform != DevicePlatform.Ios)
        {
            return bundle;
        }

        // The store id is taken from the record only if that describes the same bundle. The empty
        // text otherwise makes GetMarketURL give no address.
        return ApplicationInfo.GetCurrent() is { } record && record.bundleId == bundle ? record.trackId : "";
    }

    public static string GetMarketURL(string? app_alias)
    {
        // Null, empty and one-character aliases all stop here.
        if (app_alias is not { Length: >= 2 })
        {
            Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return "";
        }

        string id = Uri.EscapeDataString(app_alias);
        return App.Platform switch
        {
            DevicePlatform.Desktop => "",
            DevicePlatform.Ios => StoreSettings.Address(appleStoreUrl, id),
            _ => "market://details?id=" + id,
        };
    }

    public static string GetUTMLink(string app_alias, string? utm_source, string? utm_medium, string? utm_campaign, string? bundleName)
    {
        string market = GetMarketURL(app_alias);
        if (market.Length == 0 || string.IsNullOrEmpty(utm_source))
        {
            return market;
        }

        if (App.Platform == DevicePlatform.Android)
        {
            // The whole referrer is one parameter of the market address, so its inner "=" and "&"
            // are written %3D and %26. Source "a" and medium "b" give
            // "&referrer=utm_source%3Da%26utm_medium%3Db".
            return market + Tag("&referrer=utm_source%3D", utm_source) + Tag("%26utm_medium%3D", utm_medium) + Tag("%26utm_campaign%3D", utm_campaign);
        }

        var store = StoreSettings.Current;
        string id = Uri.EscapeDataString(app_alias);
        string link = store.DeepLink(id, "/?link=", StoreSettings.Address(store.ios_store_host, "/app/apple-store/id" + id));
        // On iOS the link is empty while the link service is unset, and the plain page serves
        // instead.
        if (App.Platform != DevicePlatform.Ios || link.Length == 0)
        {
            return market;
        }

        string app = string.IsNullOrEmpty(bundleName) ? "" : Tag("&ibi=", bundleName) + "&isi=" + id;
        return link + app + Tag("&utm_source=", utm_source) + Tag("&utm_medium=", utm_medium) + Tag("&utm_campaign=", utm_campaign) + "&efr=1";
    }

    public static string GetApplicationMarketURL()
    {
        string alias = GetApplicationAlias();
        return GetUTMLink(alias, "OpenSelf", "kelto_referral", null, alias);
    }

    /// <summary>
    /// The dots are dropped without padding, so "7.9.6" gives 796 and "7.10" gives 710. A number
    /// too large for uint gives 1.
    /// </summary>
    public static uint GetVersionNumber() => GetVersionNumber(App.Options.Version);

    /// <summary>The digits of a version read as one number: "1.2.3" is 123. 1 if there is no such number.</summary>
    public static uint GetVersionNumber(string? version) =>
        uint.TryParse(string.Concat((version ?? "").Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out uint number) ? number : 1;

    /// <summary>Where a promoted app's icon is cached, or null if it cannot be.</summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias))
        {
            return null;
        }

        string folder = Path.Combine(App.DataFolder, cacheIconsFolder);
        // Only the part before the first slash names the file, so "promo/big" and "promo/small"
        // share one icon.
        return Utils.Guard(() => Directory.CreateDirectory(folder), "Create storage icon")
            ? Path.Combine(folder, DataFiles.SafeName(alias.Split('/')[0] + ".png"))
            : null;
    }

    /// <summary>
    /// Drops the name together with an empty value. Only the value is escaped, so a name can bring
    /// separators that are already encoded.
    /// </summary>
    private static string Tag(string name, string? value) => string.IsNullOrEmpty(value) ? "" : name + Uri.EscapeDataString(value);
}
