/*
 * Subscribes to AnalyticsManager before the first scene and turns each event's fields into the
 * parameters that the engine's analytics service takes. Failures in the conversion or the call are
 * caught and logged on the Analytics channel.
 */
namespace Kelto.AnalyticsLog;

/// <summary>Forwards analytics events to the engine's own analytics service.</summary>
public static class AnalyticsEngineSink
{
    [StartUp(StartUpPhase.BeforeFirstScene)]
    public static void Subscrbe()
    {
        AwakeStatic.Done(typeof(AnalyticsEngineSink));
        if (App.Platform == DevicePlatform.Ios)
        {
            Phone.EngineAnalytics.LimitUserTracking = true;
            Phone.EngineAnalytics.DeviceStatsEnabled = false;
        }

        // Removing first keeps a single subscription if this runs again; a second one would send
        // each event twice.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;
    }

    public static void Log(string _event, Dictionary<string, object?>? fields) =>
        KeltoDebug.Analytics.Guard("Engine Analytics", () => Phone.EngineAnalytics.LogEvent(_event, Parameters(_event, fields)));

    private static AnalyticsParameter[] Parameters(string _event, Dictionary<string, object?>? fields)
    {
        if (fields is not { Count: > 0 })
        {
            return [];
        }

        // A screen event sends one parameter: the name that AnalyticsManager stored under its
        // default field, renamed to "screen".
        if (_event == nameof(AnalyticsEvents.LogScreen))
        {
            return [Parameter("screen", fields[AnalyticsManager.default_field_name])];
        }

        return [.. fields.Select(field => Parameter(field.Key, field.Value))];
    }

    /// <summary>
    /// Strings, ints and floats pass unchanged. Other values become culture-independent text, so
    /// true is sent as "True" and null as an empty string.
    /// </summary>
    private static AnalyticsParameter Parameter(string key, object? value) =>
        new(key, value is string or int or float ? value : AnalyticsManager.ValueText(value));
}
