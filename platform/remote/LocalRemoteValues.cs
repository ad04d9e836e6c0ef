using System.Globalization;
using System.Text.Json;

namespace Lanterns.Platform;

/// <summary>Remote values from the https address in the settings or else from remote.json in the data folder. The last good ones are cached.</summary>
public sealed class LocalRemoteValues : IRemoteValues, IRemoteSettings
{
    private const string FileName = "remote.json";

    private volatile Dictionary<string, JsonElement>? values;

    public event Action? Updated;

    private static string CachePath => Path.Combine(App.CacheFolder, FileName);

    private static string LocalPath => Path.Combine(App.DataFolder, FileName);

    private static string Address => PlatformSettings.Current.RemoteValuesAddress;

    /// <summary>A local file costs nothing to read, so its values are in force from the start.</summary>
    private Dictionary<string, JsonElement> Values => values ??= Parse(Address.Length == 0 ? ReadLocal() : null) ?? Parse(StoredFiles.ReadText(CachePath, setAside: true)) ?? [];

    public void ActivateCached(Action done)
    {
        _ = Values;
        PlatformThread.Answer(done);
    }

    public void FetchAndActivate(Action done)
    {
        if (Address.StartsWith("https://", StringComparison.Ordinal))
        {
            WebRequest.Get(Address).Completed += request => Activate(request.Error is null ? request.Text : null, done);
            return;
        }

        if (Address.Length > 0)
        {
            Log.Warning("Remote values are fetched over https only.");
        }

        Activate(ReadLocal(), done);
    }

    public string GetText(string key) => Values[key].ValueKind == JsonValueKind.String ? Values[key].GetString()! : Values[key].GetRawText();

    public int GetInt(string key, int fallback) =>
        Values.ContainsKey(key) && int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>The player's own file, which is left where it stands whatever it is.</summary>
    private static string? ReadLocal() => StoredFiles.ReadText(LocalPath, setAside: false);

    private static Dictionary<string, JsonElement>? Parse(string? text)
    {
        try
        {
            return text is null ? null : Json.Parse<Dictionary<string, JsonElement>>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning("Remote values are malformed: " + Log.MessageOf(exception));
            return null;
        }
    }

    /// <summary>Keeps the values for the next start. This runs where the answer came, so nothing is thrown from here.</summary>
    private static void Cache(Dictionary<string, JsonElement> fresh)
    {
        try
        {
            StoredFiles.WriteText(CachePath, Json.Write(fresh));
        }
        catch (Exception exception)
        {
            Log.Warning($"\"{CachePath}\" cannot be written: {exception.Message}");
        }
    }

    private void Activate(string? text, Action done)
    {
        if (Parse(text) is { } fresh)
        {
            values = fresh;
            Cache(fresh);
            Log.Guard(Updated);
        }

        PlatformThread.Answer(done);
    }
}
