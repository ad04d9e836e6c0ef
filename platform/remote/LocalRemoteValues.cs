using System.Globalization;
using System.Text.Json;

namespace Lanterns.Platform;

/// <summary>Remote values from the https address in the settings or else from remote.json in the data folder. The last good ones are cached.</summary>
public sealed class LocalRemoteValues : IRemoteValues, IRemoteSettings
{
    private const string FileName = "remote.json";

    /// <summary>The player's own file, which is read once a start and left where it stands whatever it is.</summary>
    private readonly Lazy<RemoteValueTable?> local = new(() => Read(LocalPath, setAside: false));

    private volatile RemoteValueTable? values;

    public event Action? Updated;

    private static string CachePath => Path.Combine(App.CacheFolder, FileName);

    private static string LocalPath => Path.Combine(App.DataFolder, FileName);

    private static string Address => PlatformSettings.Current.RemoteValuesAddress;

    /// <summary>A local file costs nothing to read, so its values are in force from the start.</summary>
    private RemoteValueTable Values => values ??= (Address.Length == 0 ? local.Value : null) ?? Read(CachePath, setAside: true) ?? RemoteValueTable.Empty;

    public void ActivateCached(Action done)
    {
        _ = Values;
        PlatformThread.Answer(done);
    }

    public void FetchAndActivate(Action done)
    {
        string address = Address;
        if (address.StartsWith("https://", StringComparison.Ordinal))
        {
            WebRequest.Get(address).Completed += request => Activate(request.Error is null ? Parse(request.Bytes, address) : null, done);
            return;
        }

        if (address.Length > 0)
        {
            Log.Warning("Remote values are fetched over https only.");
        }

        Activate(local.Value, done);
    }

    public string GetText(string key) => Values.GetText(key);

    /// <summary>A value that is no whole number, as a number or a string, gives the fallback.</summary>
    public int GetInt(string key, int fallback)
    {
        var now = Values;
        try
        {
            return now.Contains(key) && int.TryParse(now.GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;
        }
        catch (InvalidOperationException)
        {
            return fallback;
        }
    }

    private static RemoteValueTable? Read(string path, bool setAside) => StoredFiles.ReadBytes(path, setAside) is { } file ? Parse(file, path) : null;

    private static RemoteValueTable? Parse(byte[] file, string from)
    {
        try
        {
            return RemoteValueTable.Read(file);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Remote values are malformed in \"{Log.OneLine(from)}\": {Log.MessageOf(exception)}");
            return null;
        }
    }

    /// <summary>Keeps the values for the next start. This runs where the answer came, so nothing is thrown from here.</summary>
    private static void Cache(RemoteValueTable fresh)
    {
        try
        {
            StoredFiles.WriteBytes(CachePath, fresh.File);
        }
        catch (Exception exception)
        {
            Log.Warning($"\"{Log.OneLine(CachePath)}\" cannot be written: {Log.MessageOf(exception)}");
        }
    }

    private void Activate(RemoteValueTable? fresh, Action done)
    {
        if (fresh is not null)
        {
            values = fresh;
            Cache(fresh);
            Log.Guard(Updated);
        }

        PlatformThread.Answer(done);
    }
}
