/*
 * Passes events from AnalyticsManager.OnLogEvent on to Phone.MobileAnalytics. Log shortens the
 * name and Send turns the fields into typed parameters through GetParameter. A LogScreen event
 * with fields takes its own path: it becomes the service's screen view, or is dropped while
 * collectScreenView is false. That flag is drawn again at each update of the remote settings.
 */
using System.Globalization;

namespace Kelto.AnalyticsLog;

/// <summary>Forwards analytics events to the mobile analytics service. Only one run in so many sends its screen views.</summary>
public static class AnalyticsServiceSink
{
    /// <summary>The first letter is Cyrillic, as the key is on the service.</summary>
    private const string SamplingKey = "\u0421uttingScreenViewEvent";
    private const int screenViewReduceFactor = 10;
    private const int LongestText = 100;

    private static bool collectScreenView = true;

    [StartUp]
    public static void Subscribe()
    {
        Lanterns.Engine.Log.Info("Remote services start");
        // Removing first keeps Log attached once even if Subscribe runs again.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
        RefreshCollectScreenViewEvent();
        Phone.RemoteSettings.Updated += RefreshCollectScreenViewEvent;
    }

    public static void RefreshCollectScreenViewEvent()
    {
        int factor = Phone.RemoteSettings.GetInt(SamplingKey, screenViewReduceFactor);
        // A factor of 1 or less keeps screen views without a draw, so zero or a negative number
        // never becomes a bound of Rng.Range. Above that, only a draw of 0 keeps them.
        collectScreenView = factor <= 1 || Rng.Range(0, factor) == 0;
    }

    public static void Log(string _event, Dictionary<string, object?>? fields) =>
        Lanterns.Engine.Log.Guard(() => Send(Cut(_event, AnalyticsManager.event_name_limit), fields ?? []));

    /// <summary>
    /// Text is trimmed before it is cut, so outer spaces use up none of the 100 characters.
    /// </summary>
    public static AnalyticsParameter GetParameter(string key, object? value) => new(key, value switch
    {
        null => 0,
        int or long => Convert.ToInt32(value, CultureInfo.InvariantCulture),
        float or double => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        _ => (object)Cut(AnalyticsManager.ValueText(value).Trim(), LongestText),
    });

    private static void Send(string name, Dictionary<string, object?> fields)
    {
        const string ScreenField = AnalyticsManager.default_field_name;
        // A LogScreen event without fields goes out as an ordinary event, since the other branch
        // looks up ScreenField.
        if (fields.Count == 0 || name != nameof(AnalyticsEvents.LogScreen))
        {
            Phone.MobileAnalytics.LogEvent(name, [.. fields.Select(field => GetParameter(field.Key, field.Value))]);
        }
        else if (collectScreenView)
        {
            Phone.MobileAnalytics.LogEvent(IAnalytics.ScreenViewEvent,
            [
                new(IAnalytics.ScreenClassParameter, "game.scene"),
                new(IAnalytics.ScreenNameParameter, AnalyticsManager.ValueText(fields[ScreenField])),
                .. fields.Where(field => field.Key != ScreenField).Select(field => GetParameter(field.Key, field.Value)),
            ]);
        }
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;
}
