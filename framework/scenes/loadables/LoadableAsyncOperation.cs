/*
 * Lets the loadable queue wait for an operation that the engine is already running. The object is
 * its own enumerator and yields null at each step, so whoever steps it simply polls until the
 * operation is done or the wrapper is disposed. A null operation counts as disposed from the
 * start, and so as done.
 */
using System.Globalization;

namespace Kelto.SceneManagement;

/// <summary>One of the engine's background operations as a loadable.</summary>
public sealed class LoadableAsyncOperation(SceneOperation? operation) : ILoadable, IEnumerator
{
    private readonly string hashCode = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? "";
    private bool disposed = operation is null;

    public string identifier => hashCode;

    public bool isDone => disposed || operation is not { IsDone: false };

    public float progress => operation?.Progress ?? 1;

    public object? Current => null;

    public LoadableAsyncOperation OnComplete(Action<SceneOperation?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        // With nothing left to wait for, the callback runs inside this call, before the caller
        // gets the wrapper back.
        if (disposed || operation is null)
        {
            onComplete(operation);
        }
        else
        {
            operation.Completed += onComplete;
        }

        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public string? GetProgressBytesString() => null;

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !isDone;

    public void Reset() => disposed = false;

    /// <summary>
    /// Ends only the waiting: the operation runs on, and callbacks already attached to it stay
    /// attached.
    /// </summary>
    public void Dispose() => disposed = true;
}

/// <summary>Shorthand for wrapping an operation.</summary>
public static class LoadableExtensions
{
    public static LoadableAsyncOperation OnComplete(this SceneOperation? operation, Action<SceneOperation?> callback) =>
        new LoadableAsyncOperation(operation).OnComplete(callback);
}
