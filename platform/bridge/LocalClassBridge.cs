namespace Lanterns.Platform;

/// <summary>The classes that an Android phone with our plugins has, done locally.</summary>
public sealed class LocalClassBridge : IClassBridge
{
    public LocalClassBridge() => Classes = new()
    {
        ["java/util/Locale"] = new LocaleClass(),
        ["com.keltoplugins.nativevibration.Vibration"] = new VibrationPlugin(),
        ["com.keltoplugins.review.AppReviewBridge"] = Review,
        ["com.keltoplugins.appupdate.AppUpdateBridge"] = Update,
        ["com.keltoplugins.notification.Notification"] = Notifications,
    };

    /// <summary>By name. Remove one to have a device that lacks it.</summary>
    public Dictionary<string, IBridgeObject> Classes { get; }

    public ReviewPlugin Review { get; } = new();

    public UpdatePlugin Update { get; } = new();

    public NotificationPlugin Notifications { get; } = new();

    public IBridgeObject Activity { get; } = new BridgeObject();

    public IBridgeObject Open(string className) => Classes.GetValueOrDefault(className) ?? throw new TypeLoadException("No class " + className);
}
