namespace Kelto.SceneManagement;

/// <summary>Work that a transition finishes before it loads its scene.</summary>
public interface ILoadable : IEnumerable, IDisposable
{
    string identifier { get; }

    bool isDone { get; }

    /// <summary>0 to 1.</summary>
    float progress { get; }

    /// <summary>Downloaded and total size for the player to read; empty or null when there is nothing to show.</summary>
    string? GetProgressBytesString();
}
