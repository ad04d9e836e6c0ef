/*
 * Gives the game one static entry to local notifications, whatever the platform. Calls are
 * forwarded to instance, which is the Android plugin's wrapper on Android and a do-nothing object
 * elsewhere, so callers need no platform check. Notify puts its arguments through a Builder, whose
 * Build ends at the same instance. The remaining methods serve the hidden menu with a list of
 * notifications and a test.
 */
using System.Text;

namespace Kelto;

/// <summary>Local notifications: reminders that arrive while the game is closed.</summary>
public static partial class NativeNotifications
{
    public const string defaultBackgroundName = "kelto_style_1";
    public const string defaultSmallIconName = "ic_notify_small_gamepad";
    public const string defaultStyleName = "kelto_notification_default";

    private const int TestId = 10020, TestDelayMillis = 10_000;

    /// <summary>
    /// Chosen at the first use and kept, so the Android wrapper's memory of a failed call lasts for
    /// the run.
    /// </summary>
    public static INativeNotification instance =>
        field ??= App.Platform == DevicePlatform.Android ? new AndroidNotification() : new NotSupportedNotification();

    /// <summary>Times are in milliseconds. Vibration is the system's choice, whatever is asked.</summary>
    public static void Notify(
        string title, string message, long delay, long repeatRate = 0, string intentInfo = "",
        bool sound = true, bool vibrate = true, string url = "", string backgroundName = defaultBackgroundName) =>
        new Builder(title, message)
            .DelayMillis(delay).RepeatMillis(repeatRate).OpenIntent(intentInfo).Sound(sound).OpenUrl(url).Background(backgroundName).Build();

    public static void CancelById(int id) => instance.CancelById(id);

    public static void CancelAllNotifications() => instance.CancelAllNotifications();

    public static void RestorePausedNotifications() => instance.RestorePausedNotifications();

    /// <summary>
    /// Null off Android, and also once a plugin call has failed.
    /// </summary>
    public static string? GetLaunchIntent() => instance.GetLaunchIntent();

    public static string? GetAllNotifications() => instance.GetAllNotifications();

    public static void CancelObsoleteNotifications() => instance.CancelObsoleteNotifications();

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddTestButtonToHiddenMenu(UiRect parent) => CanvasConstructor.AddButton(parent, "Test Push", CreateTestNotificationAndQuit);

    /// <summary>
    /// A null list appends nothing, leaving just the line break.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo)]
    public static void AddActiveNotificationInfoToHiddenMenu(StringBuilder info) => info.Append(GetAllNotifications()).Append('\n');

    public static void CreateTestNotificationAndQuit()
    {
        // The fixed id lies outside the 50 to 1500 from which ids are drawn. Ten seconds leave
        // time for the app to quit before the notification is due.
        new Builder(TestId, "Test Title", "Test message").DelayMillis(TestDelayMillis).Build();
        App.Quit();
    }
}
