using System.Globalization;

namespace Lanterns.Engine;

/// <summary>The preference store. A key holds one value; asking for it as another type gives the default.</summary>
public static class Prefs
{
    private static PrefsFile? file;
    private static string? path;
    private static PrefsData data = new();
    private static bool changed;

    // What the game reads is marked as in use, so that no set of its own has it give way while anything else can.
    public static bool HasKey(string key) =>
        (data.Strings.ContainsKey(key) || data.Ints.ContainsKey(key) || data.Floats.ContainsKey(key)) && Use(key, true);

    public static string GetString(string key, string fallback = "") => Get(data.Strings, key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(data.Ints, key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(data.Floats, key, fallback);

    /// <summary>
    /// A key or text that could not be saved even alone, within the file's quota, or that is not whole text, is not kept,
    /// and logged as an error; so is such a key for the other setters. The value it had stays. One that would take a full
    /// file past its quota has the largest other entries give way until it fits, each with a warning.
    /// </summary>
    public static void SetString(string key, string value) => Set(data.Strings, key, value);

    public static void SetInt(string key, int value) => Set(data.Ints, key, value);

    /// <summary>A value that is not a finite number is stored as 0.</summary>
    public static void SetFloat(string key, float value) => Set(data.Floats, key, float.IsFinite(value) ? value : 0);

    public static void Delete(string key) => changed |= data.Remove(key);

    public static void DeleteAll()
    {
        data = new();
        changed = true;
    }

    /// <summary>Writes the store to disk if anything has changed. After a failed write the next call tries again.</summary>
    public static void Save()
    {
        if (changed && file is not null)
        {
            changed = !file.Write(data);
        }
    }

    /// <summary>
    /// Reads the store afresh from disk, as the game would on starting again, backup included, and runs
    /// <paramref name="read"/> over that instead of what is held. Nothing is written, set aside or kept: what is held
    /// is back when it returns, whatever <paramref name="read"/> did.
    /// </summary>
    public static T AsSaved<T>(Func<T> read)
    {
        var (heldFile, heldData, heldChanged) = (file, data, changed);
        try
        {
            file = null;
            data = path is null ? new() : new PrefsFile(path, readOnly: true).Read();
            return read();
        }
        finally
        {
            (file, data, changed) = (heldFile, heldData, heldChanged);
        }
    }

    /// <summary>
    /// The keys whose values the store holds otherwise than the save on disk, read afresh as <see cref="AsSaved"/> reads
    /// it, in order; none when all it holds is on disk.
    /// </summary>
    public static string[] UnsavedKeys()
    {
        var saved = path is null ? new() : new PrefsFile(path, readOnly: true).Read();
        return [.. Differences(data.Strings, saved.Strings).Concat(Differences(data.Ints, saved.Ints)).Concat(Differences(data.Floats, saved.Floats))
            .Distinct().Order(StringComparer.Ordinal)];
    }

    internal static void Open(string path, bool readOnly)
    {
        Prefs.path = path;
        file = new(path, readOnly);
        data = file.Read();
    }

    private static T Get<T>(Dictionary<string, T> table, string key, T fallback) =>
        table.TryGetValue(key, out var value) ? Use(key, value) : fallback;

    private static T Use<T>(string key, T value)
    {
        data.InUse.Add(key);
        return value;
    }

    private static IEnumerable<string> Differences<T>(Dictionary<string, T> held, Dictionary<string, T> saved) =>
        held.Keys.Union(saved.Keys).Where(key =>
            held.TryGetValue(key, out var mine) != saved.TryGetValue(key, out var theirs) || !EqualityComparer<T>.Default.Equals(mine, theirs));

    private static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        // Even a set that changes nothing tells that the game uses the key.
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(Use(key, old), value))
        {
            return;
        }

        // Kept, such a value would leave a save that cannot be read back whole, or could never be saved, and what else
        // changed would be lost with it. A text longer than the quota is refused unmeasured: no character takes less than
        // a byte.
        string? text = value as string;
        if (!JsonTexts.IsWhole(key) || (text is not null && !JsonTexts.IsWhole(text)))
        {
            Log.Error($"\"{Log.Quote(key)}\" is not kept, since it or its text is not whole text, which could not be read back.");
            return;
        }

        long entry = key.Length + (text?.Length ?? 0) > DataFiles.Quota ? DataFiles.Quota + 1 : PrefsData.EntrySize(JsonTexts.WrittenLength(key), PrefsData.WrittenValue(value));
        if (PrefsData.SizeAlone(entry) > DataFiles.Quota)
        {
            Log.Error($"\"{Log.Quote(key)}\" is not kept, since even alone it would take the preferences past {PrefsFile.QuotaInWords}, too long to save.");
            return;
        }

        data.Remove(key);
        data.InUse.Add(key);
        var gone = data.GiveWay(data.SizeWith(table, key, entry) - data.Size);
        foreach (var (_, other) in gone.Take(PrefsFile.MostNamed))
        {
            Log.Warning($"\"{Log.Quote(other)}\" gives way to \"{Log.Quote(key)}\", since with both the preferences would take more than {PrefsFile.QuotaInWords}.");
        }

        if (gone.Count > PrefsFile.MostNamed)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{gone.Count - PrefsFile.MostNamed:N0} more give way to \"{Log.Quote(key)}\", {gone.Count:N0} in all."));
        }

        if (gone.Count > 0)
        {
            // What gave way may have been read from the file, which the next save would then lose.
            file?.KeepAsRead();
        }

        data.Put(table, key, value, entry);
        changed = true;
    }
}
