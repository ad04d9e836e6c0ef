using Kelto.RemoteServices;
using Kelto.SceneManagement;

namespace Kelto.Services;

/// <summary>Typed remote values with defaults. Off a phone there are none.</summary>
public static class RemoteConfig
{
    private static IService? service;

    /// <summary>The values, and their refresh as something that a transition can wait for. Lookups throw for a missing or mistyped value.</summary>
    public interface IService : ILoadable
    {
        event Action? OnUpdated;

        string GetString(string key);

        int GetInt(string key);

        bool GetBool(string key);

        Dictionary<string, object?> GetDictionary(string key);
    }

    public static bool IsUpdated => service is { isDone: true };

    /// <summary>The first call starts the refresh.</summary>
    public static IService GetService()
    {
        if (service is null && App.IsMobile)
        {
            Log.Guard(() => service = new ConfigService());
        }

        return service ??= new InvalidService();
    }

    /// <summary>Calls back on the main thread when the refresh has ended, or at once if it has.</summary>
    public static void Update(Action? callback)
    {
        if (GetService().isDone)
        {
            callback?.Invoke();
        }
        else
        {
            GetService().OnUpdated += callback;
        }
    }

    public static void UpdateWhileSceneLoading() => SceneLoaderBase.AddLoadable(GetService());

    public static string? GetString(string key, string? defaultValue, bool throwOnNotFound = false) =>
        Get(GetService().GetString, key, defaultValue, throwOnNotFound);

    public static int GetInt(string key, int defaultValue, bool throwOnNotFound = false) => Get(GetService().GetInt, key, defaultValue, throwOnNotFound);

    public static bool GetBool(string key, bool defaultValue, bool throwOnNotFound = false) => Get(GetService().GetBool, key, defaultValue, throwOnNotFound);

    public static Dictionary<string, object?>? GetDictionary(string key, Dictionary<string, object?>? defaultValue, bool throwOnNotFound = false) =>
        Get(GetService().GetDictionary, key, defaultValue, throwOnNotFound);

    private static T Get<T>(Func<string, T> lookUp, string key, T defaultValue, bool throwOnNotFound)
    {
        try
        {
            return lookUp(key);
        }
        catch (Exception) when (!throwOnNotFound)
        {
            return defaultValue;
        }
    }

    /// <summary>Stands in where there is no service: always done, and without any value.</summary>
    public sealed class InvalidService : IService
    {
        public event Action? OnUpdated
        {
            add { }
            remove { }
        }

        public string identifier => "RemoteConfig update";

        public bool isDone => true;

        public float progress => 1;

        public string GetString(string key) => throw new KeyNotFoundException(key);

        public int GetInt(string key) => throw new KeyNotFoundException(key);

        public bool GetBool(string key) => throw new KeyNotFoundException(key);

        public Dictionary<string, object?> GetDictionary(string key) => throw new KeyNotFoundException(key);

        public string GetProgressBytesString() => "";

        public IEnumerator GetEnumerator() => null!;

        public void Dispose()
        {
        }
    }
}
