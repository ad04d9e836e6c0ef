/*
 * Holds one store record and manages the record of this app in static state. GetCurrent answers
 * from memory, then from the cache file, then from the shipped resource. UpdateCurrent runs one
 * ApplicationInfoLoader at a time and lets later callers join it. When it ends,
 * OnCurrentInfoUpdated frees the loader, keeps the new record in memory and, outside the editor,
 * saves it with the time of the update.
 */
using System.Text.Json.Serialization;

namespace Kelto.AppStore;

/// <summary>What a store says about an app. The field names are the keys of the iOS lookup service and of the cache file.</summary>
public sealed class ApplicationInfo
{
    public const string fileName = "AppStoreInfo";
    public const string androidAccountIdPrefix = "store/apps/dev";
    public const string updateTimeStampPref = "AppStoreInfoUpdateTime";

    private const int DaysBetweenUpdates = 2;

    public string artworkUrl100 = "";
    public List<string> ipadScreenshotUrls = [];
    public string trackName = "";
    public string description = "";

    [JsonConverter(typeof(IdConverter))]
    public string trackId = "";

    /// <summary>
    /// The Android parser puts the path of the developer's page here, beginning with
    /// androidAccountIdPrefix, instead of a bare id.
    /// </summary>
    [JsonConverter(typeof(IdConverter))]
    public string artistId = "";

    public string version = "";
    public string bundleId = "";
    public bool updateDisabled;

    private static ApplicationInfo? current;
    private static ApplicationInfoLoader? loader;

    [JsonIgnore]
    public string name => trackName;

    [JsonIgnore]
    public string iconURL => artworkUrl100;

    [JsonIgnore]
    public string accountId => artistId;

    [JsonIgnore]
    public string imageURL
    {
        get => ipadScreenshotUrls.FirstOrDefault() ?? "";
        // Setting one image replaces the whole screenshot list.
        set => ipadScreenshotUrls = [value];
    }

    private static string CachePath => Path.Combine(App.CacheFolder, fileName + ".json");

    /// <summary>This app's record: the last one fetched, else the one shipped, else null.</summary>
    public static ApplicationInfo? GetCurrent()
    {
        if (current is null && StoredFiles.ReadText(CachePath, setAside: true) is { } text)
        {
            // The assignment happens only after parsing succeeds, so unreadable text leaves
            // current null and the shipped record is used.
            Utils.Guard(() => current = Json.Parse<ApplicationInfo>(text), "Read AppStore Info from Cache");
        }

        return current ?? GetCurrentFromResources(Utils.GetTargetPlatform());
    }

    public static ApplicationInfo? GetCurrentFromResources(DevicePlatform platform)
    {
        string? text = platform switch
        {
            DevicePlatform.Android => Resources.ReadText("Android" + fileName),
            DevicePlatform.Ios => Resources.ReadText("iOS" + fileName),
            _ => null,
        };
        // A successful read also fills current, so the next GetCurrent answers from memory.
        bool read = !string.IsNullOrEmpty(text) && Utils.Guard(() => current = Json.Parse<ApplicationInfo>(text), "Read AppStore Info from Resources");
        return read ? current : null;
    }

    /// <summary>Fetches this app's record anew, at most every two days unless forced.</summary>
    public static WebRequest? UpdateCurrent(Action<ApplicationInfo?>? result, bool force = false)
    {
        // A fetch is under way: the caller joins it and shares its request, and force makes no
        // difference.
        if (loader is not null)
        {
            loader.onLoaded += result;
            return loader.operation;
        }

        if (!force && !Utils.HasTimePassed(updateTimeStampPref, DaysBetweenUpdates, true))
        {
            // The callback runs before this method returns, and the null result tells that no
            // request was made.
            result?.Invoke(GetCurrent());
            return null;
        }

        var platform = Utils.GetTargetPlatform();
        string bundle = Utils.GetApplicationBundle(platform);
        // The bundle id is set beforehand because the Android page parser does not fill it in.
        loader = new ApplicationInfoLoader(platform, result) { info = new ApplicationInfo { bundleId = bundle } };
        // Listeners run in the order added, so the first caller's callback runs before current is
        // replaced, and those who joined later run after it.
        loader.onLoaded += OnCurrentInfoUpdated;
        return loader.LoadAppInfo(platform == DevicePlatform.Android
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(bundle, SystemLanguage.English)
            : ApplicationInfoLoader.GetiOSAppInfoURL(bundle, SystemLanguage.English));
    }

    private static void OnCurrentInfoUpdated(ApplicationInfo? record)
    {
        loader = null;
        // A failed load delivers null and keeps the record already known.
        current = record ?? current;
        // The time is stored only after a success, so a failed fetch does not delay the next
        // attempt.
        if (record is not null && !Utils.isEditor)
        {
            Utils.SetCurrentTimeToPref(updateTimeStampPref);
            Utils.Guard(() => StoredFiles.WriteText(CachePath, Json.Write(record)), "Save Curren Application info to cache");
        }
    }
}
