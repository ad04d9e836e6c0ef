/*
 * Chooses the advert for the last page and hands it to AdsManager.current. Init either takes the
 * cached advert or sets the maker's own and starts a chain of two store requests: the account page
 * yields an app id, and that app's record yields the advert. Each answer arrives in a callback
 * that starts the next step. A chain that reaches its end replaces the advert, stamps the time and
 * writes the cache, while a request that brings nothing usable falls back on the cache.
 */
using Kelto.AppStore;

namespace Kelto.ADS;

/// <summary>Gives the advert service our own advert for its last page: the maker's leading app if the store can tell, else the maker.</summary>
public static class LastPageAd
{
    private const string UpdateTimeKey = "LastPageAdTaregetUpdaeTime";
    private const int DaysBetweenUpdates = 2;

    private static string CachePath => Path.Combine(App.CacheFolder, "LastPageAdTargetInfo.json");

    private static bool IsAndroid => Utils.GetTargetPlatform() == DevicePlatform.Android;

    private static StoreSettings Store => StoreSettings.Current;

    public static void Init()
    {
        // Without a network this is false, so a cached advert is used whatever its age.
        bool wantsFresh = Utils.HasTimePassed(UpdateTimeKey, DaysBetweenUpdates, true) && Network.IsReachable;
        if (!wantsFresh && TryInitFromCache())
        {
            return;
        }

        // Set before the store is asked, so that the page has an advert while the answers are on
        // their way and keeps it if none comes. With no AdsManager.current the assignment is
        // skipped.
        AdsManager.current?.LastPage = new LastPageAdContent
        {
            headline = "Quonta Kids Games",
            adText = "Educational and entertaining games for Kids",
            destinationURL = IsAndroid ? Store.android_developer_page : Store.ios_developer_page,
            imageURL = Store.last_page_image,
            iconURL = Store.last_page_icon,
        };

        // Without a store to ask, the maker's own advert is all there is to be had.
        if ((IsAndroid ? Store.android_store_host : Store.ios_store_host).Length > 0)
        {
            AskStoreForLeadingApp();
        }
    }

    /// <summary>Reads a cached advert once, on the calling thread, so that the adverts' start pays nothing for the first reading of one.</summary>
    public static void WarmUp() => _ = Json.Parse<LastPageAdContent>(Json.Write(new LastPageAdContent()));

    /// <summary>
    /// Returns false, leaving the present advert alone, when the file gives no text, does not parse
    /// or names no destination. Both Init and FallBack rely on that.
    /// </summary>
    public static bool TryInitFromCache()
    {
        LastPageAdContent? cached = null;
        if (StoredFiles.ReadText(CachePath, setAside: true) is { } text)
        {
            // The result is assigned inside the guarded call, so a parse that fails leaves it null
            // for the check below.
            Utils.Guard(() => cached = Json.Parse<LastPageAdContent>(text), "Read Last Page Ad Content from Cache");
        }

        // The pattern also rejects a null advert and a null URL, not just an empty one.
        if (cached is not { destinationURL.Length: > 0 })
        {
            return false;
        }

        AdsManager.current?.LastPage = cached;
        KeltoDebug.ADS.Log("Last Page Ad init from cache");
        return true;
    }

    /// <summary>
    /// Needs the running app's own store record, since its artistId leads to the developer's page.
    /// Without either it only warns, and the advert set by Init stays.
    /// </summary>
    private static void AskStoreForLeadingApp()
    {
        if (ApplicationInfo.GetCurrent() is not { } app)
        {
            Warn("AppStore info of current Application not found");
        }
        else if (app.artistId.Length == 0)
        {
            Warn("Acount ID for current Application not found");
        }
        else
        {
            new AccountInfo(Utils.GetTargetPlatform(), OnMostImportantAppLoaded).LoadMostImportantApp(app.artistId);
        }
    }

    /// <summary>
    /// Second step of the chain: turns the id found on the account page into a request for that
    /// app's record.
    /// </summary>
    private static void OnMostImportantAppLoaded(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            FallBack("Target Application ID not found");
            return;
        }

        // An app is known by its bundleId on Android and by its trackId on iOS, so the id goes
        // into the field that OnApplicationInfoLoaded checks later.
        var loader = new ApplicationInfoLoader(Utils.GetTargetPlatform(), OnApplicationInfoLoaded)
        {
            info = IsAndroid ? new() { bundleId = appId } : new() { trackId = appId },
        };
        loader.LoadAppInfo(IsAndroid
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(appId, Phone.SystemLanguage)
            : ApplicationInfoLoader.GetiOSAppInfoURLByiTunesId(appId, Phone.SystemLanguage));
    }

    private static void OnApplicationInfoLoaded(ApplicationInfo? record)
    {
        if (record is null)
        {
            FallBack("Target Application Info not loaded");
            return;
        }

        if ((IsAndroid ? record.bundleId : record.trackId).Length == 0)
        {
            FallBack($"Target Application {(IsAndroid ? "bundle" : "iTunes")} ID is empty");
            return;
        }

        var content = new LastPageAdContent
        {
            headline = record.trackName,
            adText = ApplicationInfoLoader.Shorten(record.description),
            destinationURL = IsAndroid ? AndroidDestination(record) : IosDestination(record),
            imageURL = record.imageURL,
            iconURL = record.artworkUrl100,
        };
        // Stamped before the file is written, so a failed write still counts as an update. The
        // failures above return before reaching this.
        Utils.SetCurrentTimeToPref(UpdateTimeKey);
        AdsManager.current?.LastPage = content;
        Utils.Guard(() => StoredFiles.WriteText(CachePath, Json.Write(content)), "Save Last Page Ad Content to cache");
    }

    /// <summary>
    /// The referrer is a single parameter, so its inner = and &amp; are written as %3D and %26.
    /// Decoded, it reads utm_source=KeltoTargetAd&amp;utm_medium=kelto_lastpage&amp;utm_campaign=
    /// and this app's identifier.
    /// </summary>
    private static string AndroidDestination(ApplicationInfo record) => StoreSettings.Address(
        Store.android_store_host,
        $"/store/apps/details?id={Uri.EscapeDataString(record.bundleId)}"
        + $"&referrer=utm_source%3DKeltoTargetAd%26utm_medium%3Dkelto_lastpage%26utm_campaign%3D{App.Options.Identifier}");

    /// <summary>
    /// Gives the plain store page unless there are both a bundle id and a deep link to wrap it. The
    /// campaign is the running app's trackId, left blank when its record is unknown.
    /// </summary>
    private static string IosDestination(ApplicationInfo record)
    {
        string id = Uri.EscapeDataString(record.trackId);
        string page = StoreSettings.Address(ConstSettings.appleStoreUrl, id);
        string link = Store.DeepLink(id, "?link=", page);
        if (record.bundleId.Length == 0 || link.Length == 0)
        {
            return page;
        }

        string campaign = Uri.EscapeDataString(ApplicationInfo.GetCurrent()?.trackId ?? "");
        return $"{link}&ibi={Uri.EscapeDataString(record.bundleId)}&isi={id}&utm_source=KeltoTargetAd&utm_medium=kelto_lastpage&utm_campaign={campaign}&efr=1";
    }

    private static void Warn(string reason) => KeltoDebug.ADS.Warning("Last Page Ad init failed: " + reason);

    /// <summary>
    /// The outcome of the cache is ignored: if it holds nothing, the maker's advert from Init
    /// remains.
    /// </summary>
    private static void FallBack(string reason)
    {
        Warn(reason);
        TryInitFromCache();
    }
}
