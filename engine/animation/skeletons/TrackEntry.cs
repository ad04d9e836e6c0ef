namespace Lanterns.Engine;

/// <summary>One playing or queued animation on a track of a skeleton.</summary>
public sealed class TrackEntry
{
    private bool hasEnded;

    internal TrackEntry(int track, Clip clip, bool loop)
    {
        Track = track;
        Clip = clip;
        Loop = loop;
    }

    /// <summary>Raised at the end of the animation, and of every loop.</summary>
    public event Action<TrackEntry>? Completed;

    public int Track { get; }

    public Clip Clip { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played, counting on through loops and past the end.</summary>
    public float Time { get; set; }

    public float TimeScale { get; set; } = 1;

    public float Duration => Clip.Duration;

    internal TrackEntry? Next { get; set; }

    /// <summary>The time of the entry before this one at which this one takes over.</summary>
    internal float StartsAt { get; set; }

    /// <summary>The time at which the present pass through the clip ends.</summary>
    internal float EndOfPass => Loop && Duration > 0 ? (MathF.Floor(Time / Duration) + 1) * Duration : MathF.Max(Duration, Time);

    /// <summary>Moves on, no further than to where the next entry takes over, and tells whether a pass ended.</summary>
    internal bool Advance(float seconds, out float secondsLeft)
    {
        float end = EndOfPass;
        float wanted = Time + seconds * TimeScale;
        Time = Next is null ? wanted : MathF.Min(wanted, MathF.Max(Next.StartsAt, Time));
        secondsLeft = TimeScale > 0 ? (wanted - Time) / TimeScale : 0;
        if (hasEnded || Time < end)
        {
            return false;
        }

        hasEnded = !Loop;
        return true;
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
