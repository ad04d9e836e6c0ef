namespace Kelto;

/// <summary>Schedules a reminder for tomorrow, in the device's language. One that repeats is scheduled once an install.</summary>
public sealed class NotificationBuilder : Component
{
    private const float SecondsBeforeBuild = 3;
    private const string BuiltPrefix = "BuildNotify_";

    public bool awakeBuild = true;

    /// <summary>Here its target time is in minutes after midnight.</summary>
    public required NativeNotifications.Builder info;
    public LocalizedNotify[] localizedText = [];

    public void Build()
    {
        if (info.repeatRate != 0)
        {
            info.EnsureId();
            if (Prefs.HasKey(BuiltPrefix + info.id))
            {
                return;
            }

            Prefs.SetString(BuiltPrefix + info.id, "1");
        }

        if (SelectText(Phone.SystemLanguage) is not { } text)
        {
            Log.Error("NotificationBuilder: localized text for not found.");
            return;
        }

        long minutes = info.targetTime;
        (info.title, info.message) = (text.title, text.message);
        info.TargetTime(Clock.Now.Date.AddDays(1).AddMinutes(minutes)).Build();
        info.targetTime = minutes;
    }

    /// <summary>That language's text, else the English one, else the first.</summary>
    public LocalizedNotify? SelectText(SystemLanguage lang) =>
        Array.Find(localizedText, text => text.lang == lang)
        ?? Array.Find(localizedText, text => text.lang == SystemLanguage.English)
        ?? localizedText.FirstOrDefault();

    protected override void OnCreate()
    {
        if (awakeBuild && App.Platform == DevicePlatform.Android)
        {
            this.Invoke(Build, SecondsBeforeBuild, undestroyable: true);
        }
    }

    /// <summary>The notification's words in one language.</summary>
    public sealed record LocalizedNotify(SystemLanguage lang, string title, string message);
}
