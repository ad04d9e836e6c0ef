namespace Lanterns.Platform;

/// <summary>A named text or number that goes with an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

/// <summary>A service that collects analytics events.</summary>
public interface IAnalytics
{
    const string ScreenViewEvent = "screen_view";
    const string ScreenClassParameter = "screen_class";
    const string ScreenNameParameter = "screen_name";

    bool LimitUserTracking { get; set; }

    bool DeviceStatsEnabled { get; set; }

    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
