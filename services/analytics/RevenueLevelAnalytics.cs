using System.Globalization;
using Kelto.Services;

namespace Kelto.ADS;

/// <summary>Logs an event, once an install, as adverts pass each of the milestones set remotely.</summary>
public static class RevenueLevelAnalytics
{
    private const string LoggedPrefix = "keltoAdsAnalytic";

    /// <summary>The milestones not yet passed in this run, highest first.</summary>
    private static List<(string Name, double Threshold)>? config;

    /// <summary>iOS counts money; the others count showings.</summary>
    private static bool CountsRevenue => App.Platform == DevicePlatform.Ios;

    public static void Init() => RemoteConfig.Update(OnRemoteConfigUpdated);

    /// <summary>Logs at most one milestone, the highest reached; lower ones follow with the next impressions.</summary>
    public static void Collect(AdImpression metadata)
    {
        double measure = CountsRevenue ? metadata.LifetimeRevenue : metadata.Depth;
        int reached = config?.FindIndex(milestone => milestone.Threshold <= measure) ?? -1;
        if (reached < 0)
        {
            return;
        }

        string name = config![reached].Name;
        config.RemoveAt(reached);
        if (Prefs.GetInt(LoggedPrefix + name) == 0)
        {
            Prefs.SetInt(LoggedPrefix + name, 1);
            AnalyticsManager.Log(name, new Dictionary<string, object?> { ["value"] = metadata.LifetimeRevenue, ["currency"] = "USD" });
        }
    }

    /// <summary>Runs the reading of milestones once, on the calling thread, so that its first use by the adverts' start costs no compiling.</summary>
    public static void WarmUp() => _ = Milestones(new() { ["warm-up"] = 1L, ["warm"] = 0.5 });

    private static void OnRemoteConfigUpdated() => config = Milestones(RemoteConfig.GetDictionary($"KeltoAds{(CountsRevenue ? "Revenue" : "Depth")}Level", null));

    private static List<(string Name, double Threshold)>? Milestones(Dictionary<string, object?>? settings) => settings?
        .Where(entry => entry.Value is long or double)
        .Select(entry => (Name: entry.Key, Threshold: Convert.ToDouble(entry.Value, CultureInfo.InvariantCulture)))
        .OrderByDescending(milestone => milestone.Threshold)
        .ToList();
}
