using System.Globalization;
using Kelto.Utility;

namespace Lanterns.Game;

/// <summary>The game's saved values, kept as text in the preference store. Every write is on disk when it returns.</summary>
public static partial class DataStorage
{
    public const char ARRAY_SEPARATOR = '\u00FE';

    private static SceneObject? m_AudioListener;
    private static bool isTest;

    /// <summary>The last faulty text reported for each name, since some values are read many times over.</summary>
    private static readonly Dictionary<string, string> reported = [];

    /// <summary>The value saved under a name; the default when there is none or its text is not a <typeparamref name="T"/>.</summary>
    public static T Get<T>(string name, T defaultValue)
    {
        string text = Prefs.GetString(name, TextOf(defaultValue));
        try
        {
            return (T)(typeof(T).IsEnum ? Enum.Parse(typeof(T), text) : Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            Report(name, text, $"is not a valid {typeof(T).Name}; using {TextOf(defaultValue)}");
            return defaultValue;
        }
    }

    /// <summary>A saved count held within what the game can use, even one beyond the range of an int.</summary>
    public static int GetWithin(string name, int defaultValue, int min, int max)
    {
        string text = Prefs.GetString(name, TextOf(defaultValue));
        long value = ReadCount(text) ?? Get(name, defaultValue);
        if (value >= min && value <= max)
        {
            return (int)value;
        }

        int held = (int)Math.Clamp(value, min, max);
        Report(name, text, $"is out of range; using {TextOf(held)}");
        return held;
    }

    /// <summary>
    /// An integer text as <see cref="NumberStyles.Integer"/> reads it, in one pass however long it is, or null. One of more
    /// than 18 digits is far beyond an int either way, so it reads as the largest long of its sign.
    /// </summary>
    private static long? ReadCount(string text)
    {
        // A number's text may also end in null characters.
        var digits = text.AsSpan().TrimEnd('\0').Trim(" \t\n\v\f\r");
        bool negative = digits.StartsWith('-');
        if (negative || digits.StartsWith('+'))
        {
            digits = digits[1..];
        }

        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
        {
            return null;
        }

        digits = digits.TrimStart('0');
        long size = digits.Length > 18 ? long.MaxValue : digits.IsEmpty ? 0 : long.Parse(digits, CultureInfo.InvariantCulture);
        return negative ? -size : size;
    }

    /// <summary>Saves a value at once, whatever <paramref name="instantSave"/> says.</summary>
    public static void Set<T>(string name, T val, bool instantSave = true)
    {
        Prefs.SetString(name, TextOf(val));
        Prefs.Save();
    }

    public static void SetArray<T>(string name, T[] val, bool instantSave = true) =>
        Set(name, string.Join(ARRAY_SEPARATOR, val.Select(TextOf)), instantSave);

    /// <summary>The super batteries, the one value that is stored as a number.</summary>
    public static int GetBatteries() => Prefs.GetInt(PlayerPrefsName.Batteries);

    public static void SetBatteries(int newValue)
    {
        Prefs.SetInt(PlayerPrefsName.Batteries, newValue);
        Prefs.Save();
    }

    /// <summary>Marks the end of a group of writes. Each of them has already been flushed.</summary>
    public static void Save()
    {
    }

    /// <summary>Makes the one listener that lasts for the whole run.</summary>
    public static void CreateAudioListener()
    {
        isTest = false;
        if (!m_AudioListener.IsAlive())
        {
            m_AudioListener = new SceneObject("AudioListener") { Components = [new AudioListener()] }.MakePersistent();
            Init();
        }
    }

    public static void Init()
    {
        if (isTest)
        {
            SetNewGameData();
        }
    }

    /// <summary>Where a developer seeds a save to try things out with.</summary>
    public static void SetNewGameData()
    {
    }

    private static void Report(string name, string text, string fault)
    {
        if (!reported.TryGetValue(name, out string? last) || last != text)
        {
            reported[name] = text;
            KeltoDebug.Game.Warning($"The saved \"{name}\" ({Log.Quote(text)}) {fault}.");
        }
    }

    private static string TextOf<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
