using System.Globalization;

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

        // Its texts are handed over as JSON, in which half a surrogate pair would arrive as another character.
        if (!new[] { builder.title, builder.message, builder.intentInfo, builder.url }.All(text => JsonTexts.IsWhole(text)))
        {
            Log.Error($"NativeNotifications: notification {builder.id} cannot be handed over, since its title, message, intent or link is not whole text.");
            return;
        }

        // A record that the plugin could not keep within the quota of a saved file costs this notification alone, and
        // is measured rather than written, so that a long text costs neither the memory to write it nor the caller.
        if (Json.SizeOf(builder, DataFiles.Quota) > DataFiles.Quota)
        {
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"NativeNotifications: notification {builder.id} cannot be handed over, since its record would take more than the {DataFiles.Quota:N0} bytes that one saved file may take."));
            return;
        }

        CallNative("initNotification", Json.Write(builder));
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
