namespace Lanterns.Engine;

/// <summary>All living tweens: steps them once a frame, and pauses or kills them together.</summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];

    /// <summary>
    /// Whether tweens that have ended are kept and made into new ones, so that making a timer or a value tween allocates nothing.
    /// A tween held after its end must then be left alone: killing it may kill the tween that it has become.
    /// </summary>
    public static bool Recycle { get; set; }

    /// <summary>
    /// Whether a tween whose setter or callback throws, as one whose target has been destroyed may, is killed. Otherwise a tween
    /// goes on after a throwing callback. Either way what it threw is logged as an exception, so that play tests see it.
    /// </summary>
    public static bool SafeMode { get; set; }

    public static TweenLogBehaviour LogBehaviour { get; set; } = TweenLogBehaviour.Default;

    /// <summary>How many tweens are alive; a sequence counts as one.</summary>
    public static int Count => All.Count(IsRunning);

    /// <summary>Makes room ahead of time. Only a hint: there is no limit.</summary>
    public static void SetCapacity(int tweens, int sequences) => All.EnsureCapacity(tweens + sequences);

    public static void KillAll()
    {
        for (var i = 0; i < All.Count; i++)
        {
            All[i].Kill();
        }
    }

    /// <summary>Kills the tweens of an owner; for an object, those of its components too.</summary>
    public static void Kill(TweenOwner owner, bool complete = false)
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (IsRunning(All[i]) && owner.Includes(All[i].Owner))
            {
                All[i].Kill(complete);
            }
        }
    }

    /// <summary>Pauses every tween, and returns those that were playing.</summary>
    public static List<Tween> PauseAll()
    {
        var paused = All.FindAll(static tween => IsRunning(tween) && tween.IsPlaying);
        paused.ForEach(static tween => tween.Pause());
        return paused;
    }

    internal static void Add(Tween tween)
    {
        if (All.Count == All.Capacity && All.Capacity > 0 && LogBehaviour != TweenLogBehaviour.ErrorsOnly)
        {
            Log.Warning($"Tweens: more than {All.Capacity} are alive, so room is made for {2 * All.Capacity}");
        }

        All.Add(tween);
    }

    /// <summary>Tells what a tween threw, as the settings ask, and says whether the tween must die for it.</summary>
    internal static bool Caught(Exception exception)
    {
        Log.Exception(exception);
        if (SafeMode && LogBehaviour == TweenLogBehaviour.Verbose)
        {
            Log.Info($"Tweens: one was killed after it threw {exception.GetType().Name}");
        }

        return SafeMode;
    }

    /// <summary>Tweens made by a callback during the step wait for the next frame.</summary>
    internal static void Step()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (IsRunning(All[i]))
            {
                Advance(All[i]);
            }
        }

        // A sequence's child is not the frame's to recycle: its sequence plays it again on every pass.
        int kept = 0;
        for (int i = 0; i < All.Count; i++)
        {
            var tween = All[i];
            if (IsRunning(tween))
            {
                All[kept++] = tween;
            }
            else if (Recycle && !tween.IsNested)
            {
                tween.Retire();
            }
        }

        All.RemoveRange(kept, All.Count - kept);
    }

    private static bool IsRunning(Tween tween) => !tween.HasEnded && !tween.IsNested;

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.CountsRealTime ? Time.RealDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            // A setter that throws would throw again on every frame, so the tween dies in either mode.
            Caught(exception);
            tween.Abandon();
        }
    }
}
