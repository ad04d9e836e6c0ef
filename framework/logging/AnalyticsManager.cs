/*
 * Provides one entrance for analytics events, whatever form their fields come in. The overloads
 * reduce a single value, a named field or a packed message to a dictionary and end in the same Log
 * method, which checks the name and raises OnLogEvent for sinks such as AnalyticsEngineSink. Scene
 * changes enter by OnActiveSceneChanged, where listeners may alter the screen name before it is
 * logged like any other event.
 */
using System.Globalization;

namespace Kelto;

/// <summary>Checks analytics events and hands them to the sinks. Each change of scene becomes a screen event.</summary>
public static class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";
    public const string debug_mode_editor_prefs = "analyticsdebugmodeeditro";

    /// <summary>Appended to screen names while above 0.</summary>
    public static int game_mode;

    /// <summary>
    /// Runs at the first use of the class's static members, not at program start; scene changes
    /// before that moment are not logged.
    /// </summary>
    static AnalyticsManager()
    {
        Stage.ActiveSceneChanged += OnActiveSceneChanged;
        if (EditorBridge.GetBoolEditorPrefs(debug_mode_editor_prefs, false))
        {
            KeltoDebug.Analytics.SetEnabled(true);
        }
    }

    public delegate void EventHandler(string event_name, Dictionary<string, object?>? fields);

    public delegate void ScreenViewHandler(ref string message, Scene scene);

    public static event EventHandler? OnLogEvent;

    /// <summary>Lets listeners rename a screen before it is logged, or drop it by emptying the name.</summary>
    public static event ScreenViewHandler? OnScreenViewLog;

    public static void Log(string event_name, Dictionary<string, object?>? fields = null)
    {
        // A name of 40 characters passes; one of 41, or an empty one, is reported and the event
        // dropped.
        if (string.IsNullOrEmpty(event_name) || event_name.Length > event_name_limit)
        {
            KeltoDebug.Analytics.Error($"Invalid parameter name: Param names can be 1..{event_name_limit} characters long!");
            return;
        }

        // In the editor the character check decides only whether the event is written to the log;
        // it does not affect the sinks below.
        if (Utils.isEditor && validateParam(event_name))
        {
            KeltoDebug.Analytics.Log($"{event_name} {ConvertFieldsToString(fields)}");
        }

        // Sinks are called on mobile platforms only. The guard keeps an exception in a sink from
        // reaching the code that logged the event.
        if (App.IsMobile)
        {
            KeltoDebug.Analytics.Guard("Log Event", () => OnLogEvent?.Invoke(event_name, fields));
        }
    }

    /// <summary>
    /// An empty value sends the event without fields, not with an empty message.
    /// </summary>
    public static void Log(string event_name, string? value) =>
        Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object?> { [default_field_name] = value });

    public static void Log(Enum event_name, string? value) => Log(event_name.ToString(), value);

    public static void Log(string event_name, string field_name, object? value) =>
        Log(event_name, new Dictionary<string, object?> { [field_name] = value });

    public static void Log(Enum event_name, string field_name, object? value) => Log(event_name.ToString(), field_name, value);

    /// <summary>Logs an event whose fields are written as "level:5;mode:easy".</summary>
    public static void LogEvent(string _event, string? _message) =>
        Log(_event, string.IsNullOrEmpty(_message) ? null : ParseFields(_message));

    public static void LogEvent(Enum _event, string? _message) => LogEvent(_event.ToString(), _message);

    public static void LogStartApplication() => Log(nameof(AnalyticsEvents.StartApplication));

    /// <summary>
    /// Writes the form that ParseFields reads, with fields parted by semicolons; null fields give
    /// an empty string.
    /// </summary>
    public static string ConvertFieldsToString(Dictionary<string, object?>? fields) =>
        string.Join(field_separator, fields?.Select(field => field.Key + value_separator + ValueText(field.Value)) ?? []);

    /// <summary>A field's value as text, the same under every culture.</summary>
    public static string ValueText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Analytics services accept only letters, digits and underscores in a name.</summary>
    public static bool validateParam(string param)
    {
        bool valid = param.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        if (!valid)
        {
            KeltoDebug.Analytics.Error("Invalid parameter name: forbidden characters in " + param);
        }

        return valid;
    }

    /// <summary>Of two fields with one key, the later wins.</summary>
    private static Dictionary<string, object?> ParseFields(string message)
    {
        var fields = new Dictionary<string, object?>();
        // For "level:5;mode:easy" the pieces are "level:5" and "mode:easy", giving level the int 5
        // and mode the text "easy". Empty pieces, as after a trailing semicolon, are skipped.
        foreach (string piece in message.Split(field_separator, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = piece.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
            // A piece without a key, such as "hello", goes under the default field "message".
            if (parts.Length == 1)
            {
                fields[default_field_name] = ParseValue(piece);
            }
            else if (parts.Length > 1)
            {
                fields[parts[0]] = ParseValue(parts[1].Trim());
            }
        }

        return fields;
    }

    private static object ParseValue(string text)
    {
        // Only digits and dots can make a number, so "-5" and "1e3" stay text. An empty string
        // passes this test but fails the int parse below, and so comes back as it was.
        if (!text.All(c => char.IsAsciiDigit(c) || c == '.'))
        {
            return text;
        }

        if (text.Contains('.'))
        {
            // "2.5" becomes a float under every culture, while "1.2.3" does not parse and stays
            // text.
            return float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : text;
        }

        // Digits too large for an int, such as "2147483648", are kept as text and not lost.
        return int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? whole : text;
    }

    private static void OnActiveSceneChanged(Scene current, Scene next)
    {
        if (next.Name == "None")
        {
            return;
        }

        // With game_mode 2 the scene "Level" is logged as "Level_2"; with 0 it stays "Level".
        string name = game_mode > 0 ? $"{next.Name}_{game_mode}" : next.Name;
        // Listeners receive the local name by reference, so the test below sees their changes. If
        // one throws, the name stays as last set and is still logged.
        KeltoDebug.Analytics.Guard("OnScreenViewLog", () => OnScreenViewLog?.Invoke(ref name, next));
        if (!string.IsNullOrEmpty(name))
        {
            Log(AnalyticsEvents.LogScreen, name);
        }
    }
}
