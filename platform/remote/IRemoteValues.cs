namespace Lanterns.Platform;

/// <summary>Values that the maker can change after release. Both steps answer on another thread, whether they worked or not.</summary>
public interface IRemoteValues
{
    /// <summary>Brings the values of the last fetch into force.</summary>
    void ActivateCached(Action done);

    void FetchAndActivate(Action done);

    /// <summary>A value as text: a string's own, and anything else as JSON.</summary>
    /// <exception cref="KeyNotFoundException">There is no such value.</exception>
    string GetText(string key);
}

/// <summary>The engine's own remote settings, which can be read at any time.</summary>
public interface IRemoteSettings
{
    /// <summary>Raised on the main thread.</summary>
    event Action? Updated;

    int GetInt(string key, int fallback);
}
