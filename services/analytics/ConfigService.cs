/*
 * Refreshes the phone's remote values in two stages and answers typed lookups from them. The
 * constructor activates the cached values and then queues Fetch through NextFrameCall; Fetch asks
 * for fresh ones, and Finish sets done and queues the waiting listeners. The object is its own
 * enumerator, so stepping through it goes on until done is set. The gate keeps the listeners and
 * the change of done in step across threads.
 */
using System.Globalization;
using System.Text.Json;
using Kelto.Services;

namespace Kelto.RemoteServices;

/// <summary>The phone's remote values: the cached ones first, then fresh ones if they can be had.</summary>
public sealed class ConfigService : RemoteConfig.IService, IEnumerator
{
    private readonly IRemoteValues remote = Phone.RemoteValues;
    private readonly Lock gate = new();
    private Action? listeners;
    private volatile bool done;

    public ConfigService()
    {
        // The answers come on another thread, which could not create the queue's agent.
        NextFrameCall.CheckAgent();
        remote.ActivateCached(() => NextFrameCall.Add(Fetch));
    }

    /// <summary>A listener that comes too late for the refresh runs at once.</summary>
    public event Action? OnUpdated
    {
        add
        {
            // Testing done and adding the listener share one lock, so Finish cannot slip in
            // between and leave a listener that is never called. The late call below runs outside
            // the lock.
            lock (gate)
            {
                if (!done)
                {
                    listeners += value;
                    return;
                }
            }

            value?.Invoke();
        }
        remove
        {
            lock (gate)
            {
                listeners -= value;
            }
        }
    }

    public string identifier => "Remote Config update";

    public bool isDone => done;

    public float progress => done ? 1 : 0;

    public bool keepWaiting => !done;

    public object? Current => null;

    public string GetString(string key) => remote.GetText(key);

    /// <summary>
    /// Text that is no number throws here; RemoteConfig.Get turns that into the default unless
    /// asked to throw.
    /// </summary>
    public int GetInt(string key) => int.Parse(GetString(key), CultureInfo.InvariantCulture);

    public bool GetBool(string key) => bool.Parse(GetString(key));

    /// <summary>Numbers come as long or double.</summary>
    public Dictionary<string, object?> GetDictionary(string key) => ToMap(Json.Parse<JsonElement>(GetString(key)));

    public string GetProgressBytesString() => "";

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => keepWaiting;

    public void Reset()
    {
    }

    public void Dispose()
    {
    }

    private static Dictionary<string, object?> ToMap(JsonElement json) =>
        json.EnumerateObject().ToDictionary(entry => entry.Name, entry => ToValue(entry.Value));

    /// <summary>
    /// Whole numbers are tried first: 5 becomes the long 5, while 0.5 fails TryGetInt64 and becomes
    /// a double.
    /// </summary>
    private static object? ToValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ToMap(json),
        JsonValueKind.Array => json.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.Number when json.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private void Fetch()
    {
        // If the request fails to start, Finish must still run, or everything that waits for
        // isDone would wait for ever.
        if (!Utils.Guard(() => remote.FetchAndActivate(Finish), identifier))
        {
            Finish();
        }
    }

    private void Finish()
    {
        lock (gate)
        {
            done = true;
            if (listeners is not null)
            {
                NextFrameCall.Add(listeners);
                // Cleared so that a second Finish cannot queue the same listeners again.
                listeners = null;
            }
        }
    }
}
