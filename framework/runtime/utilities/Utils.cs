using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kelto;

/// <summary>Small helpers that the framework and the game share.</summary>
public static partial class Utils
{
    private const string InstallIdKey = "UID";

    public static bool isEditor => EditorBridge.isEditor;

    /// <summary>Where the phone's services are on offer.</summary>
    public static bool isMobileOrEditor => App.IsMobile || isEditor;

    public static DevicePlatform GetTargetPlatform() => EditorBridge.GetTargetPlatform();

    public static string GetApplicationBundle(DevicePlatform platform) => EditorBridge.GetApplicationBundle(platform);

    public static void LogException(Exception e, string prefix = "") => CatchedException.Log(prefix, e);

    /// <summary>Calls into foreign code. What it throws is logged behind the prefix, and the result is then false.</summary>
    public static bool Guard(Action? action, string prefix)
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception e)
        {
            LogException(e, prefix);
            return false;
        }
    }

    /// <summary>The value of that name or number, ignoring case.</summary>
    public static T ToEnum<T>(this string? value, T defaultValue = default) where T : struct, Enum =>
        Enum.TryParse(value, ignoreCase: true, out T parsed) ? parsed : defaultValue;

    /// <summary>An identifier of this install, made on first use.</summary>
    public static string GetUID()
    {
        if (!Prefs.HasKey(InstallIdKey))
        {
            Prefs.SetString(InstallIdKey, Guid.NewGuid().ToString());
            NextFrameCall.SavePrefs();
        }

        return Prefs.GetString(InstallIdKey);
    }

    /// <summary>A checksum; it protects no secret.</summary>
    public static string Md5Sum(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    public static void SetCurrentTimeToPref(string prefKey)
    {
        Prefs.SetString(prefKey, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        NextFrameCall.SavePrefs();
    }

    public static bool HasTimePassed(string prefKey, int days, bool defVal) => HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

    /// <summary>Whether the delay is over since the time saved under the key; the default if none can be read there.</summary>
    public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal)
    {
        try
        {
            return long.TryParse(Prefs.GetString(prefKey), CultureInfo.InvariantCulture, out long stamp)
                ? Clock.Now - DateTime.FromBinary(stamp) > delay
                : defVal;
        }
        catch (ArgumentException)
        {
            return defVal;
        }
    }

    /// <summary>The speed that covers the way in the given time; 0 for no time.</summary>
    public static float CalcMultiplier(float current, float target, float duration) => duration == 0 ? 0 : MathF.Abs(target - current) / duration;

    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) => CalcMultiplier(0, Vector3.Distance(current, target), duration);

    /// <summary>Removes numeric character references such as "&amp;#39;". One that is never closed stays.</summary>
    public static string UnencodeHtml(string str) => CharacterReference().Replace(str, "");

    /// <summary>A settings object with its code defaults.</summary>
    public static T CreateSettingsAsset<T>(string path) where T : new()
    {
        var asset = new T();
        EditorBridge.SaveAsset(asset, path);
        return asset;
    }

    public static T? TryReplaceScriptLinkInAsset<T>(string path, string scriptInfo) where T : class =>
        EditorBridge.TryReplaceScriptLinkInAsset<T>(path, scriptInfo);

    [GeneratedRegex("&#[^;]*;")]
    private static partial Regex CharacterReference();
}
