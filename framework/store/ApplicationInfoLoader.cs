/*
 * Requests a store page or lookup reply and turns it into an ApplicationInfo for the listeners.
 * LoadAppInfo sends the request, and OnAppPageLoaded picks the parser by platform. The Android
 * page is searched with a single PageScanner, first for the icon and then for the details; the iOS
 * reply is parsed as JSON. Listeners receive null when loading or parsing fails, and are dropped
 * once they have been told, so add them before the request completes.
 */
using System.Text;

namespace Kelto.AppStore;

/// <summary>Fetches an app's record from the Android store's page or the iOS lookup service.</summary>
public sealed class ApplicationInfoLoader(DevicePlatform platform, Action<ApplicationInfo?>? result)
{
    /// <summary>Makes the stores answer with their desktop pages.</summary>
    private const string UserAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";
    /// <summary>
    /// Marks the image link that is taken for the app's icon.
    /// </summary>
    private const string IconSizeTag = "=w240";
    private const string FailedPageFile = "LastPageAdContent.data";
    private const string Quote = "\"";

    // A long page opens with scripts in which the markers would be found by mistake.
    private const int LongPageBytes = 400_000, ScriptBytes = 350_000;
    private const int LongestDescription = 100, ShortenedDescription = 95;

    public Action<ApplicationInfo?>? onLoaded = result;
    /// <summary>
    /// Set while a request is running, which lets ApplicationInfo.UpdateCurrent hand the same
    /// request to later callers.
    /// </summary>
    public WebRequest? operation;

    /// <summary>The record being filled.</summary>
    public ApplicationInfo? info;

    public static string GetAndroidAppInfoURL(string appId, SystemLanguage lang) => StoreSettings.Address(
        StoreSettings.Current.android_store_host,
        $"/store/apps/details?id={Uri.EscapeDataString(appId)}&hl={GetLanguageISO2(lang, DevicePlatform.Android)}");

    public static string GetiOSAppInfoURL(string appId, SystemLanguage lang) => LookupURL("bundleId", appId, lang);

    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, SystemLanguage lang) => LookupURL("id", iTunesId, lang);

    /// <summary>On Android the language's code, elsewhere the code of a country whose store speaks it.</summary>
    public static string GetLanguageISO2(SystemLanguage lang, DevicePlatform platform)
    {
        // Each pair holds the language code, then the country code: Japanese gives "ja" on Android
        // and "jp" elsewhere. A language not listed is treated as English in the United States.
        var (language, country) = lang switch
        {
            SystemLanguage.Arabic => ("ar", "bh"),
            SystemLanguage.Chinese => ("zh", "hk"),
            SystemLanguage.Czech => ("cs", "cz"),
            SystemLanguage.Danish => ("da", "dk"),
            SystemLanguage.Greek => ("el", "gr"),
            SystemLanguage.Japanese => ("ja", "jp"),
            SystemLanguage.Korean => ("ko", "kr"),
            SystemLanguage.Swedish => ("sv", "se"),
            SystemLanguage.Dutch => ("nl", "nl"),
            SystemLanguage.Finnish => ("fi", "fi"),
            SystemLanguage.French => ("fr", "fr"),
            SystemLanguage.German => ("de", "de"),
            SystemLanguage.Italian => ("it", "it"),
            SystemLanguage.Norwegian => ("no", "no"),
            SystemLanguage.Polish => ("pl", "pl"),
            SystemLanguage.Portuguese => ("pt", "pt"),
            SystemLanguage.Romanian => ("ro", "ro"),
            SystemLanguage.Russian => ("ru", "ru"),
            SystemLanguage.Spanish => ("es", "es"),
            SystemLanguage.Thai => ("th", "th"),
            SystemLanguage.Turkish => ("tr", "tr"),
            _ => ("en", "us"),
        };
        return platform == DevicePlatform.Android ? language : country;
    }

    /// <summary>Asks for a store page. With an empty address the request fails without contacting anyone.</summary>
    public static WebRequest RequestPage(string url) => WebRequest.Get(url, ("User-Agent", UserAgent));

    /// <summary>
    /// A text of 100 characters passes unchanged; one of 101 is cut to 95 plus three dots, 98 in
    /// all.
    /// </summary>
    public static string Shorten(string description) =>
        description.Length > LongestDescription ? description[..ShortenedDescription] + "..." : description;

    public WebRequest LoadAppInfo(string url)
    {
        operation = RequestPage(url);
        operation.Completed += OnAppPageLoaded;
        return operation;
    }

    /// <summary>
    /// The country code forms the first path segment, so a Japanese lookup by bundle begins with
    /// "/jp/lookup?bundleId=". The id is escaped to keep reserved characters from altering the
    /// query.
    /// </summary>
    private static string LookupURL(string key, string id, SystemLanguage lang) => StoreSettings.Address(
        StoreSettings.Current.ios_lookup_host,
        $"/{GetLanguageISO2(lang, DevicePlatform.Ios)}/lookup?{key}={Uri.EscapeDataString(id)}");

    private static ApplicationInfo? ParseiOSPage(string reply)
    {
        ApplicationInfo? record = null;
        // This message is for a reply that parsed but held no record, which is how an unknown app
        // differs from unreadable JSON.
        if (Utils.Guard(() => record = Json.Parse<AppiOSLookup>(reply).results.FirstOrDefault(), "Parse AppiOSLookup") && record is null)
        {
            Log.Error("AppiOSLookup is empty");
        }

        return record;
    }

    private static string? FindIcon(PageScanner page)
    {
        // Image links without the size tag are passed over; the search ends with the first that
        // has it, or when no further image is found.
        while (page.Skip("<img src=\"") && page.TakeUntil(Quote) is { } link)
        {
            if (link.Contains(IconSizeTag, StringComparison.Ordinal))
            {
                return link;
            }
        }

        return null;
    }

    /// <summary>
    /// Continues with the scanner FindIcon has used, so the blocks must keep the order in which
    /// their markers stand in the page. A marker that is not found leaves its field as it was.
    /// </summary>
    private static void ReadDetails(PageScanner page, ApplicationInfo record)
    {
        if (page.Skip("itemprop=\"name\">", ">") && page.TakeUntil("<") is { } name)
        {
            record.trackName = Utils.UnencodeHtml(name);
        }

        if (page.Skip("href=\"/" + ApplicationInfo.androidAccountIdPrefix) && page.TakeUntil(Quote) is { } account)
        {
            // Skip has consumed the prefix, so it is put back: a link to
            // "/store/apps/developer?id=X" is stored as "store/apps/developer?id=X", without the
            // leading slash.
            record.artistId = ApplicationInfo.androidAccountIdPrefix + account;
        }

        // A srcset entry is an address followed by a space and a size, so the address ends at the
        // space or at the closing quote.
        if (page.Skip("data-screenshot-item-index=", "srcset=\"") && page.TakeUntil(" ", Quote) is { } screenshot)
        {
            record.imageURL = screenshot;
        }

        if (page.Skip("<meta itemprop=\"description\" ", "content=\"") && page.TakeUntil("\">") is { } description)
        {
            record.description = Shorten(description);
        }

        if (page.Skip(">Current Version<", "."))
        {
            page.StepBack(2);
            record.version = page.TakeUntil("<") ?? record.version;
        }
    }

    private void OnAppPageLoaded(WebRequest request)
    {
        ApplicationInfo? record = null;
        if (request.Error is not null)
        {
            Log.Warning("Load Application Page error:" + request.Error);
        }
        else if (request.Bytes.Length == 0)
        {
            Log.Error("Application info loaded empty data");
        }
        else
        {
            // A page that cannot be parsed sets info to null as well, so info and the delivered
            // record agree after a completed load.
            record = info = platform == DevicePlatform.Android ? ParseAndroidPage(request.Bytes) : ParseiOSPage(request.Text);
        }

        // One by one, so that a failing listener cannot keep the rest from hearing.
        foreach (var listener in Delegate.EnumerateInvocationList(onLoaded))
        {
            Utils.Guard(() => listener(record), "Application info listener");
        }

        // Cleared only after the loop, and the request is disposed last, when its content has been
        // read and the listeners have run.
        onLoaded = null;
        operation = null;
        request.Dispose();
    }

    private ApplicationInfo? ParseAndroidPage(byte[] bytes)
    {
        // A page of 400,000 bytes is read whole, while one of 400,001 loses its first 350,000 and
        // leaves 50,001. Should the cut split a multi-byte character, the decoder puts in
        // replacement characters instead of throwing.
        string text = Encoding.UTF8.GetString(bytes.AsSpan(bytes.Length > LongPageBytes ? ScriptBytes : 0));
        var page = new PageScanner(text);
        // The icon is the test for a real app page. Without it nothing else is read, and the
        // searched text is kept in the cache folder for inspection.
        if (FindIcon(page) is not { } icon)
        {
            Log.Warning("Parse wrong Applciation page");
            Utils.Guard(() => StoredFiles.WriteText(Path.Combine(App.CacheFolder, FailedPageFile), text), "Save wrong Application page");
            return null;
        }

        // Filling the prepared record keeps what the caller has set, such as the bundle id; a new
        // one is made only when there is none.
        var record = info ?? new ApplicationInfo();
        record.artworkUrl100 = icon;
        ReadDetails(page, record);
        return record;
    }

    /// <summary>The reply of the iOS lookup service.</summary>
    public sealed class AppiOSLookup
    {
        /// <summary>
        /// The field name is the JSON key. The list starts empty, so a reply without that key
        /// counts as having no record.
        /// </summary>
        public List<ApplicationInfo> results = [];
    }
}
