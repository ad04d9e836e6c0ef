/*
 * Stops routines and chains callbacks; OnComplete starts a second routine that waits on the first,
 * and returns the second's handle.
 */
namespace Kelto;

/// <summary>Operations on routines started through <see cref="CoroutineHandler"/>.</summary>
public static class CoroutineExtensions
{
    public static void Kill(this Routine? routine) => CoroutineHandler.Stop(routine);

    public static Routine OnComplete(this Routine? routine, Action? complete, bool bindOnScene = false) =>
        CoroutineHandler.Start(routine, complete, bindOnScene);
}
