/*
 * Sends vibration calls to an Android class over the phone's bridge. Vibrate, VibratePattern and
 * Cancel meet in CallNative, which does nothing on other platforms or while IsEnabled is false.
 * The state is read from the preferences on first use and then kept in valid_state. A failed
 * native call makes it invalid, after which IsEnabled returns false and no further call is tried.
 */
namespace Kelto;

/// <summary>The phone's vibrator, with the player's saved switch.</summary>
public static class Vibration
{
    public const string native_android_class_name = "com.keltoplugins.nativevibration.Vibration";
    public const string settings_enabled = "vibroEnabled";

    // "Invalid" means that the plugin is missing, and lasts for the rest of the run.
    private const int code_invalid = -5, code_unknown = -1, code_disabled = 0, code_enabled = 1;

    private static IBridgeObject? native_android_class;
    private static int valid_state = code_unknown;

    public static event Action<bool>? OnVibroEnabled;

    public static bool IsAllowPlatform(DevicePlatform platform) => platform == DevicePlatform.Android;

    public static bool IsEnabled()
    {
        if (valid_state == code_unknown)
        {
            // With nothing saved, vibration starts enabled.
            valid_state = Prefs.GetInt(settings_enabled, code_enabled);
        }

        return valid_state == code_enabled;
    }

    public static void SetEnabled(bool enabled, bool save_settings = true)
    {
        int code = enabled ? code_enabled : code_disabled;
        if (save_settings)
        {
            Prefs.SetInt(settings_enabled, code);
            NextFrameCall.SavePrefs();
        }

        // After a failed native call the choice can still be saved and is announced, but it does
        // not bring vibration back in this run.
        if (valid_state != code_invalid)
        {
            valid_state = code;
        }

        Utils.Guard(() => OnVibroEnabled?.Invoke(enabled), nameof(Vibration));
    }

    public static void Vibrate(long milliseconds) => CallNative("Vibrate", milliseconds);

    /// <summary>
    /// A long[] is not an object[], so params wraps it and the whole pattern travels as one
    /// argument.
    /// </summary>
    public static void VibratePattern(long[] pattern) => CallNative("VibratePattern", pattern);

    public static void Cancel() => CallNative("Stop");

    private static void CallNative(string nameMethod, params object[] args)
    {
        if (!IsAllowPlatform(App.Platform) || !IsEnabled())
        {
            return;
        }

        bool called = Utils.Guard(
            () => (native_android_class ??= Phone.Bridge.Open(native_android_class_name)).Call(nameMethod, args),
            $"Vibration: {native_android_class_name} class not found!\n");
        if (!called)
        {
            valid_state = code_invalid;
        }
    }
}
