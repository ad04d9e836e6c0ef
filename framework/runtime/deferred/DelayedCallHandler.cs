namespace Kelto;

/// <summary>Delayed and repeating calls. Unless "undestroyable", they end with the scene.</summary>
public static class DelayedCallHandler
{
    /// <summary>Calls back after <paramref name="t"/> seconds of real time.</summary>
    public static Routine DelayedCall(Action? callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.RealSeconds(t), callback, !undestroyable);

    /// <summary>Calls back after <paramref name="t"/> seconds of game time.</summary>
    public static Routine DelayedCallScaled(Action? callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.Seconds(t), callback, !undestroyable);

    public static void StopDelayedCall(Routine? routine) => CoroutineHandler.Stop(routine);

    /// <summary>Calls back once. A delay shorter than a frame means the next frame, and gives no handle.</summary>
    public static Routine? Invoke(this object? any, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < Time.Delta)
        {
            NextFrameCall.Add(callback);
            return null;
        }

        return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);
    }

    /// <summary>Calls back after one period, and after every further one until stopped.</summary>
    public static Routine InvokeRepeating(this object? any, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0)
        {
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));
        }

        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }
}
