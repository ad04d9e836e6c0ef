namespace Kelto;

/// <summary>A platform's local notifications.</summary>
public interface INativeNotification
{
    void CancelById(int id);

    void CancelAllNotifications();

    void RestorePausedNotifications();

    /// <summary>The content of the notification from which the app was opened.</summary>
    string? GetLaunchIntent();

    string? GetAllNotifications();

    /// <summary>Drops what older versions of the app have scheduled.</summary>
    void CancelObsoleteNotifications();

    void InitNotification(NativeNotifications.Builder builder);
}

/// <summary>For platforms without notifications.</summary>
public sealed class NotSupportedNotification : INativeNotification
{
    public void CancelById(int id) { }

    public void CancelAllNotifications() { }

    public void RestorePausedNotifications() { }

    public string? GetLaunchIntent() => null;

    public string? GetAllNotifications() => null;

    public void CancelObsoleteNotifications() { }

    public void InitNotification(NativeNotifications.Builder builder) { }
}
