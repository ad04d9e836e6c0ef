namespace Lanterns.Engine;

/// <summary>The tracks of one skeleton. Only those in use are stored, so a track's number may be anything.</summary>
internal sealed class TrackSet(Action changing, Action<TrackEntry> completed)
{
    // The playing entry of each track, by rising track number.
    private readonly List<TrackEntry> playing = [];
    private readonly List<TrackEntry> justCompleted = [];

    public TrackEntry? Current(int track) => IndexOf(track) is >= 0 and var index ? playing[index] : null;

    public void Set(TrackEntry entry)
    {
        Clear(entry.Track);
        playing.Insert(~IndexOf(entry.Track), entry);
    }

    public void Queue(TrackEntry entry, float delay)
    {
        TrackEntry? last = Current(entry.Track);
        if (last is null)
        {
            Set(entry);
            return;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.StartsAt = delay > 0 ? delay : last.EndOfPass + delay;
        last.Next = entry;
    }

    public void Clear(int track)
    {
        changing();
        if (IndexOf(track) is >= 0 and var index)
        {
            playing.RemoveAt(index);
        }
    }

    public void ClearAll() => playing.Clear();

    public void Advance(float seconds)
    {
        for (int i = 0; i < playing.Count; i++)
        {
            float left = seconds;
            while (true)
            {
                TrackEntry entry = playing[i];
                if (entry.Advance(left, out left))
                {
                    justCompleted.Add(entry);
                }

                if (entry.Next is null || entry.Time < entry.Next.StartsAt)
                {
                    break;
                }

                changing();
                playing[i] = entry.Next;
            }
        }
    }

    public void Apply(Pose pose)
    {
        foreach (TrackEntry entry in playing)
        {
            pose.Apply(entry.Clip, entry.Clip.Wrap(entry.Time, entry.Loop));
        }
    }

    /// <summary>Comes after the pose is final, so that listeners see the last frame and may change the tracks.</summary>
    public void ReportCompletions()
    {
        while (justCompleted.Count > 0)
        {
            TrackEntry entry = justCompleted[0];
            justCompleted.RemoveAt(0);
            entry.RaiseCompleted();
            completed(entry);
        }
    }

    /// <summary>The track's index, or the complement of where it belongs.</summary>
    private int IndexOf(int track)
    {
        int index = 0;
        while (index < playing.Count && playing[index].Track < track)
        {
            index++;
        }

        return index < playing.Count && playing[index].Track == track ? index : ~index;
    }
}
