using System.Text;

namespace Kelto.AppStore;

/// <summary>Finds the first app on a developer's store page.</summary>
public sealed class AccountInfo(DevicePlatform platform, Action<string?> result)
{
    // Bytes of scripts and navigation at either end of a page, whose links are to other people's apps.
    private const int AndroidHead = 190_000, AndroidTail = 20_000, IosHead = 15_000, IosTail = 85_000;

    /// <summary>The result is the app's id, or null.</summary>
    public WebRequest LoadMostImportantApp(string accountID)
    {
        var request = ApplicationInfoLoader.RequestPage(platform == DevicePlatform.Android
            ? StoreSettings.Address(StoreSettings.Current.android_store_host, $"/{EscapeAndroidAccount(accountID)}&hl=en")
            : StoreSettings.Address(StoreSettings.Current.ios_store_host, "/us/developer/id" + Uri.EscapeDataString(accountID)));
        request.Completed += OnAccountPageLoaded;
        return request;
    }

    /// <summary>An Android account id is a path with a query, "store/apps/dev?id=…", taken from a page. Only that shape stays unescaped.</summary>
    private static string EscapeAndroidAccount(string account)
    {
        const string Prefix = ApplicationInfo.androidAccountIdPrefix, Query = "?id=";
        static string Escape(string part) => Uri.EscapeDataString(System.Net.WebUtility.UrlDecode(part));

        string rest = account.StartsWith(Prefix, StringComparison.Ordinal) ? account[Prefix.Length..] : Query + account;
        return Prefix + string.Join(Query, rest.Split(Query, 2).Select(Escape));
    }

    private static PageScanner Middle(byte[] page, int head, int tail) =>
        new(page.Length < head + tail ? "" : Encoding.UTF8.GetString(page.AsSpan(head..^tail)));

    private static string? FindAndroidApp(byte[] bytes)
    {
        var page = Middle(bytes, AndroidHead, AndroidTail);
        return page.Skip("<a href=\"/store/apps/details?id=") ? page.TakeUntil("\"") : null;
    }

    private static string? FindIosApp(byte[] bytes)
    {
        var page = Middle(bytes, IosHead, IosTail);
        return page.Skip(StoreSettings.Current.ios_store_host + "/us/app/", "&quot;targetId&quot;:&quot;") ? page.TakeUntil("&quot;") : null;
    }

    private void OnAccountPageLoaded(WebRequest? request)
    {
        string? app = null;
        if (request is null)
        {
            Log.Warning("Load Account page with NULL operation");
        }
        else if (request.Error is not null)
        {
            Log.Warning("Load Account page error:" + request.Error);
        }
        else
        {
            app = platform == DevicePlatform.Android ? FindAndroidApp(request.Bytes) : FindIosApp(request.Bytes);
        }

        request?.Dispose();
        result(app);
    }
}
