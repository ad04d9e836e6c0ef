/*
 * Starts routines, resumes them by phase and stops them by object or component. Start registers a
 * routine and runs it at once to its first wait; Resume then goes on with those whose current
 * phase matches. A routine leaves through its own Stop, which calls Forget, so the roster and the
 * per-object count change together.
 */
namespace Lanterns.Engine;

/// <summary>Every routine that has not ended, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly Roster<Routine> Running = new();

    // Most objects host none, and deactivating them should not have to search.
    private static readonly Dictionary<SceneObject, int> CountOnObject = [];

    public static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (host.IsDestroyed || !host.Owner.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {host.GetType().Name} cannot start on the inactive object \"{host.Owner}\".");
            routine.Stop();
            return routine;
        }

        // Registered before the first Resume, since steps that end without waiting reach Forget
        // within that call.
        Running.Add(routine);
        CountOnObject[host.Owner] = CountOnObject.GetValueOrDefault(host.Owner) + 1;
        routine.Resume();
        return routine;
    }

    public static void Resume(RoutinePhase phase)
    {
        foreach (var routine in Running)
        {
            if (routine.Phase == phase)
            {
                routine.Resume();
            }
        }
    }

    public static void StopAll(SceneObject owner) => StopAll(owner, null);

    public static void StopAll(Component host) => StopAll(host.Owner, host);

    public static void Forget(Routine routine)
    {
        // Stop may come twice, or for a routine that Start refused; counting down then would be
        // wrong or throw.
        if (!Running.Contains(routine))
        {
            return;
        }

        Running.Remove(routine);
        // Two routines count 2, then 1, then the key goes, so a key means one still runs.
        if (--CountOnObject[routine.Host.Owner] == 0)
        {
            CountOnObject.Remove(routine.Host.Owner);
        }
    }

    private static void StopAll(SceneObject owner, Component? onlyHost)
    {
        if (!CountOnObject.ContainsKey(owner))
        {
            return;
        }

        foreach (var routine in Running)
        {
            // A null onlyHost matches every component of the owner.
            if (routine.Host.Owner == owner && (onlyHost is null || routine.Host == onlyHost))
            {
                routine.Stop();
            }
        }
    }
}
