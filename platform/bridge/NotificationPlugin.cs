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

    /// <summary>What the game has scheduled in this run, which gives way to another of its notifications only once no other entry is left.</summary>
    private readonly HashSet<object> scheduled = [];

    [StartUp(StartUpPhase.BeforeFirstScene)]
    public static void StartWatching()
    {
        if (App.Platform == DevicePlatform.Android && Phone.Bridge is LocalClassBridge bridge)
        {
            new SceneObject("Notifications").With(new Watch(bridge.Notifications)).MakePersistent();
        }
    }

    /// <summary>
    /// Schedules a notification, in place of any with the same id. JSON that holds half a surrogate pair, escaped or not,
    /// is refused as malformed, since it would be written otherwise than it reads.
    /// </summary>
    public void initNotification(IBridgeObject activity, string json)
    {
        var entry = Json.Parse<Entry>(json);
        entry.appVersion = App.Options.Version;

        // The other entries give way to it when the list is full; one that could never fit alone leaves the list as it was.
        var before = Saved;
        Saved = [.. Saved.Where(other => other.id != entry.id), entry];
        if (Save([entry]))
        {
            scheduled.RemoveWhere(other => ((Entry)other).id == entry.id);
            scheduled.Add(entry);
        }
        else
        {
            Saved = before;
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"Notification {entry.id} cannot be scheduled, since even alone it would take the notifications past the {DataFiles.Quota:N0} bytes that one saved file may take."));
        }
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
            Save([]);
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

        // The list is written once for the whole pass, and before anything shows, so that no entry can show twice. What
        // is due stays, though a repeat that grows makes room for itself.
        if (!Save(due))
        {
            Log.Error("The notifications could not be saved, since what is due would take the list past the quota of a saved file.");
        }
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

    /// <summary>
    /// A list that cannot be written is one error; the last good file stays whole, and the next save tries again. False
    /// when the entries that may not give way could never fit, which the caller tells of.
    /// </summary>
    private bool Save(IReadOnlyCollection<Entry> mayNotGiveWay)
    {
        try
        {
            Json.Save(FilePath, Saved, mayNotGiveWay, scheduled);
        }
        catch (RecordTooLargeException)
        {
            return false;
        }
        catch (Exception exception)
        {
            Log.Error($"The notifications could not be saved: {Log.MessageOf(exception)}");
        }

        return true;
    }

    /// <summary>What a desktop can use of the record that the game hands over. Times are milliseconds since 1970.</summary>
    public sealed class Entry : Json.INamedEntry
    {
        public int id;
        public string? title, message, intentInfo, appVersion;
        public long targetTime, repeatRate;

        string Json.INamedEntry.Name => string.Create(CultureInfo.InvariantCulture, $"notification {id}");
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
