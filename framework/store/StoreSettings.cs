namespace Kelto;

/// <summary>Addresses of the stores and of the maker, from the resource "StoreSettings". An empty one is never contacted.</summary>
public sealed class StoreSettings
{
    /// <summary>Scheme and host of the Android store's web site, without a closing slash; the next two likewise.</summary>
    public string android_store_host = "";
    public string ios_store_host = "";
    public string ios_lookup_host = "";

    /// <summary>The maker's iOS deep-link service; "{0}" stands for the app's store id.</summary>
    public string ios_link_service = "";

    public string android_developer_page = "";
    public string ios_developer_page = "";
    public string last_page_image = "";
    public string last_page_icon = "";
    public string web_site = "";

    /// <summary>The maker's three data services, which this game does not use.</summary>
    public string[] data_services = ["", "", ""];

    public static StoreSettings Current { get; } = Json.LoadSettings<StoreSettings>("StoreSettings");

    /// <summary>The path on a host, or empty text while the host is not set.</summary>
    public static string Address(string host, string path) => string.IsNullOrEmpty(host) ? "" : host + path;

    /// <summary>The start of a deep link to a store page, or empty text while a host is not set.</summary>
    public string DeepLink(string escapedId, string query, string page) =>
        string.IsNullOrEmpty(page) ? "" : Address(ios_link_service.Replace("{0}", escapedId), query + page);
}
