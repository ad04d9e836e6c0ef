/*
 * Splits a line into a dictionary from which each read removes its key, so that whatever is left
 * at the end is a setting nobody asked for. A key can thus be read once; a second read gets null
 * or the fallback.
 */
using System.Globalization;

namespace Lanterns.Sound;

/// <summary>The "key=value" pairs of one source line.</summary>
internal sealed class Settings(string line)
{
    /// <summary>
    /// A word without "=" becomes its own value, and a repeated key makes ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, string> unread = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2))
        .ToDictionary(pair => pair[0], pair => pair[^1]);

    public string? Text(string key) => unread.Remove(key, out string? value) ? value : null;

    public double Number(string key, double fallback = 0) => Text(key) is { } text ? Parse(text) : fallback;

    /// <summary>
    /// "200&gt;900&gt;300" gives three points, a single "440" a constant.
    /// </summary>
    public Curve? Curve(string key) => Text(key) is { } text ? new Curve([.. text.Split('>').Select(Parse)]) : null;

    /// <summary>Call after reading every known key, so that a misspelt one does not pass unheard.</summary>
    public void RefuseTheRest()
    {
        if (unread.Count > 0)
        {
            throw new SoundException($"Unknown setting \"{unread.Keys.First()}\" in \"{line}\".");
        }
    }

    private double Parse(string text) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
        ? number
        : throw new SoundException($"\"{text}\" is not a number in \"{line}\".");
}
