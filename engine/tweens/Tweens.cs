namespace Lanterns.Engine;

/// <summary>All living tweens: steps them once a frame, and pauses or kills them together.</summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];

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

    internal static void Add(Tween tween) => All.Add(tween);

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

        All.RemoveAll(static tween => !IsRunning(tween));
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
            // A setter that throws would throw again on every frame.
            Log.Exception(exception);
            tween.Abandon();
        }
    }
}
