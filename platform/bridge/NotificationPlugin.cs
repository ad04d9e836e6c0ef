using System.Globalization;

namespace Lanterns.Platform;

/// <summary>Keeps scheduled notifications in the data folder, and shows each when it is due while the game runs, or at its next start.</summary>
public sealed class NotificationPlugin : BridgeObject
{
    private const float SecondsBetweenChecks = 1;

    /// <summary>The entries that one pass shows, kept between passes so that a pass with nothing due allocates nothing.</summary>
    private readonly List<Entry> due = [];

    /// <summary>What shows a notification's title and message.</summary>
    public Action<string, string> Show { get; set; } = DesktopNotifier.Show;

    private static string FilePath => Path.Combine(App.DataFolder, "notifications.json");

    private static long NowMillis => new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();

    private List<Entry> Saved
    {
        get => field ??= Json.LoadList<Entry>(FilePath);
        set;
    }

    private string LastIntent { get; set; } = "";

    [StartUp(StartUpPhase.BeforeFirstScene)]
    public static void StartWatching()
    {
        if (App.Platform == DevicePlatform.Android && Phone.Bridge is LocalClassBridge bridge)
        {
            new SceneObject("Notifications").With(new Watch(bridge.Notifications)).MakePersistent();
        }
    }

    /// <summary>Schedules a notification, in place of any with the same id.</summary>
    public void initNotification(IBridgeObject activity, string json)
    {
        var entry = Json.Parse<Entry>(json);
        entry.appVersion = App.Options.Version;

        // A list past the quota could not be read back whole; the one saved stays as it is.
        List<Entry> scheduled = [.. Saved.Where(other => other.id != entry.id), entry];
        if (Json.SizeOf(scheduled, DataFiles.Quota) > DataFiles.Quota)
        {
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"Notification {entry.id} cannot be scheduled, since with it the notifications would take more than the {DataFiles.Quota:N0} bytes that one saved file may take."));
            return;
        }

        Saved = scheduled;
        Save();
    }

    public void cancelAllNotification(IBridgeObject activity) => Cancel(_ => true);

    public void cancelNotificationById(IBridgeObject activity, int id) => Cancel(entry => entry.id == id);

    /// <summary>Drops what other versions of the app have scheduled.</summary>
    public void cancelObsoleteNotifications(IBridgeObject activity) => Cancel(entry => entry.appVersion != App.Options.Version);

    public void restoreNotifications(IBridgeObject activity) => ShowDue();

    public string getAllSavedNotificationsString(IBridgeObject activity) =>
        string.Join("; ", Saved.Select(entry => $"{entry.id} \"{Log.Quote(entry.title ?? "")}\" at {entry.targetTime}"));

    /// <summary>The content of the notification shown last in this run.</summary>
    public string getLastIntentContent(IBridgeObject activity) => LastIntent;

    private void Cancel(Predicate<Entry> match)
    {
        if (Saved.RemoveAll(match) > 0)
        {
            Save();
        }
    }

    private void ShowDue()
    {
        long now = NowMillis;
        for (int i = Saved.Count - 1; i >= 0; i--)
        {
            var entry = Saved[i];
            if (entry.targetTime > now)
            {
                continue;
            }

            // Repeats that were missed while the game was closed are shown once, not once each.
            // A repeat too long to add leaves the next time at the last one there is, never in the past.
            if (entry.repeatRate > 0)
            {
                Int128 missed = ((Int128)now - entry.targetTime) / entry.repeatRate;
                entry.targetTime = long.CreateSaturating(entry.targetTime + ((missed + 1) * entry.repeatRate));
            }
            else
            {
                Saved.RemoveAt(i);
            }

            due.Add(entry);
        }

        if (due.Count == 0)
        {
            return;
        }

        // The list is written once for the whole pass, and before anything shows, so that no entry can show twice.
        Save();
        foreach (var entry in due)
        {
            LastIntent = entry.intentInfo ?? "";
            try
            {
                Show(entry.title ?? "", entry.message ?? "");
            }
            catch (Exception exception)
            {
                // A notifier that fails costs this notification alone.
                Log.Exception(exception);
            }
        }

        due.Clear();
    }

    /// <summary>A list that cannot be written is one error; the last good file stays whole, and the next save tries again.</summary>
    private void Save()
    {
        try
        {
            Json.Save(FilePath, Saved);
        }
        catch (Exception exception)
        {
            Log.Error($"The notifications could not be saved: {exception.Message}");
        }
    }

    /// <summary>What a desktop can use of the record that the game hands over. Times are milliseconds since 1970.</summary>
    public sealed class Entry
    {
        public int id;
        public string? title, message, intentInfo, appVersion;
        public long targetTime, repeatRate;
    }

    private sealed class Watch(NotificationPlugin plugin) : Component
    {
        private float nextCheck;

        protected override void OnUpdate()
        {
            if (Time.RealNow >= nextCheck)
            {
                nextCheck = Time.RealNow + SecondsBetweenChecks;
                plugin.ShowDue();
            }
        }
    }
}
