namespace Lanterns.Platform;

/// <summary>Appends events to analytics.jsonl in the data folder. Nothing leaves the machine, and nothing about user or device is recorded.</summary>
public sealed class LocalAnalytics(string sink) : IAnalytics
{
    public bool LimitUserTracking { get; set; }

    public bool DeviceStatsEnabled { get; set; } = true;

    private static BoundedFile Journal => field ??= new(Path.Combine(App.DataFolder, "analytics.jsonl"));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        var fields = new Dictionary<string, object>();
        foreach (var parameter in parameters)
        {
            fields[parameter.Name] = parameter.Value;
        }

        if (App.OwnsDataFolder)
        {
            Journal.AppendLine(Json.Write(new { sink, @event = name, fields }));
        }
    }
}
