namespace Kelto;

/// <summary>Notifications through the Android plugin. After one failure it is left alone for the rest of the run.</summary>
public sealed class AndroidNotification : INativeNotification
{
    public const string native_android_class_name = "com.keltoplugins.notification.Notification";

    private const string ObsoleteDroppedKey = "ObsoleteNotifications";

    private bool valid_class = true;

    public void CancelById(int id) => CallNative("cancelNotificationById", id);

    public void CancelAllNotifications() => CallNative("cancelAllNotification");

    public void RestorePausedNotifications() => CallNative("restoreNotifications");

    public string? GetLaunchIntent() => CallNative("getLastIntentContent");

    public string? GetAllNotifications() => CallNative("getAllSavedNotificationsString");

    public void CancelObsoleteNotifications() => CallNative("cancelObsoleteNotifications");

    public void InitNotification(NativeNotifications.Builder builder)
    {
        if (Prefs.GetInt(ObsoleteDroppedKey) != 1)
        {
            Prefs.SetInt(ObsoleteDroppedKey, 1);
            CancelObsoleteNotifications();
        }

        // A text too long for the JSON writer costs this notification alone, and never the caller.
        string json;
        try
        {
            json = Json.Write(builder);
        }
        catch (ArgumentException exception)
        {
            Log.Error($"NativeNotifications: notification {builder.id} cannot be handed over: {exception.Message}");
            return;
        }

        CallNative("initNotification", json);
    }

    private string? CallNative(string name, params object[] further)
    {
        if (!valid_class)
        {
            return null;
        }

        object[] args = [Phone.Bridge.Activity, .. further];
        try
        {
            using var plugin = Phone.Bridge.Open(native_android_class_name);
            return plugin.Call(name, args) as string;
        }
        catch (TypeLoadException)
        {
            Log.Error($"NativeNotifications: {native_android_class_name} class not found");
        }
        catch (Exception e)
        {
            Log.Error($"NativeNotifications: Exeption in method {name} with {args.Length} args\n");
            Log.Exception(e);
        }

        valid_class = false;
        return null;
    }
}
