/*
 * Prefixes messages with their channel's tag and passes them to the engine's log. Each channel has
 * an override that beats the settings and the build type; without one, IsEnabled works out the
 * answer anew at each call. Only Log asks IsEnabled, so an override cannot silence warnings,
 * errors or exceptions.
 */
using EngineLog = Lanterns.Engine.Log;

namespace Kelto.Utility;

/// <summary>Logging by channel. Information appears only while its channel is on; everything graver always does.</summary>
public static class KeltoDebugExtensions
{
    /// <summary>
    /// FollowDefault must stay 0, since a new array is filled with zeros and channels are meant to
    /// start without an override.
    /// </summary>
    private const byte FollowDefault = 0, ForcedOn = 1, ForcedOff = 2;

    /// <summary>
    /// Indexed by the channel's numeric value, so those values have to run from 0 without gaps:
    /// eight channels use indexes 0 to 7, and a ninth must be 8.
    /// </summary>
    private static readonly byte[] debugMode = new byte[Enum.GetValues<KeltoDebug>().Length];

    public static string GetTag(this KeltoDebug type) => $"Kelto {type} ► ";

    public static string GetColoredTag(string tag, string color) => $"<color=#{color}><b>{tag} ► </b></color>";

    public static void Log(this KeltoDebug type, string message)
    {
        if (type.IsEnabled())
        {
            EngineLog.Info(type.GetTag() + message);
        }
    }

    public static void Log(this KeltoDebug type, object target, string message) => type.Log(target.GetType().Name + message);

    public static void Warning(this KeltoDebug type, string message) => EngineLog.Warning(type.GetTag() + message);

    public static void Error(this KeltoDebug type, string message) => EngineLog.Error(type.GetTag() + message);

    public static void Exception(this KeltoDebug type, string message, Exception e) => CatchedException.Log(type.GetTag() + message, e);

    /// <summary>Calls into foreign code, logging on the channel whatever it throws.</summary>
    public static bool Guard(this KeltoDebug type, string message, Action? action) => Utils.Guard(action, type.GetTag() + message);

    public static bool IsEnabled(this KeltoDebug type)
    {
        if (debugMode[(int)type] != FollowDefault)
        {
            return debugMode[(int)type] == ForcedOn;
        }

        // Channels not named here, such as Game and Localization, follow the debug build.
        return type switch
        {
            KeltoDebug.Audio => KeltoSettings.settings.audio_controller_debug,
            KeltoDebug.SceneLoader => KeltoSettings.settings.scene_loader_debug,
            KeltoDebug.Analytics or KeltoDebug.Reserved => false,
            _ => App.IsDebugBuild,
        };
    }

    public static void SetEnabled(this KeltoDebug type, bool on) => debugMode[(int)type] = on ? ForcedOn : ForcedOff;

    /// <summary>
    /// One toggle sets all channels alike, replacing overrides made through SetEnabled; its initial
    /// state is read from channel 0 alone. Switching it off restores the defaults and does not
    /// force silence, so a debug build goes on logging channels such as Game.
    /// </summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 100)]
    public static void AddDebugToggleToHiddenMenu(UiRect parent) =>
        CanvasConstructor.AddToggle(parent, "Debug Kelto", debugMode[0] == ForcedOn, (_, on) => Array.Fill(debugMode, on ? ForcedOn : FollowDefault));
}
