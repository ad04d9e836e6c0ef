namespace Lanterns.Engine;

/// <summary>
/// Plays the clips of a <see cref="Engine.Rig"/> on numbered tracks, of which the higher win.
/// While it is disabled it keeps its pose, is still drawn, and can be advanced by hand.
/// </summary>
public sealed partial class Skeleton : AnimationPlayer
{
    private const float DefaultBlendSeconds = 0.14f;

    private readonly TrackSet tracks;
    private Rig rig = null!;
    private Pose pose = null!;
    private float constantClipTime;
    private bool hasPlayed, isPoseStale;

    public Skeleton()
    {
        tracks = new TrackSet(() => StartBlend(BlendSeconds), entry => Completed?.Invoke(entry));
    }

    /// <summary>Raised when an animation, or a loop of it, ends on any track.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Setting it starts afresh, in the new rig's rest pose.</summary>
    public required Rig Rig
    {
        get => rig;
        set
        {
            rig = value;
            ResetBones();
            Initialize(overwrite: true);
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>How long a change of animation takes.</summary>
    public float BlendSeconds { get; set; } = DefaultBlendSeconds;

    public SkeletonRenderer Renderer => Owner.Require<SkeletonRenderer>();

    /// <summary>An animator on the same object, whose states lie beneath the tracks.</summary>
    internal Animator? Driver { get; set; }

    /// <summary>Brings the pose up to date; with <paramref name="overwrite"/>, first forgets all tracks, the skin and the attachments.</summary>
    public void Initialize(bool overwrite = false)
    {
        if (overwrite)
        {
            pose = new Pose(rig.TargetCount, rig.FindTarget);
            tracks.ClearAll();
            hasPlayed = false;
            ResetSlots();
        }

        Repose(0);
    }

    /// <summary>Replaces what plays and what is queued on the track.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        if (TryMakeEntry(track, name, loop, out TrackEntry entry))
        {
            tracks.Set(entry);
        }

        return entry;
    }

    /// <summary>
    /// Queues an animation. A delay above 0 counts from the start of the entry before; otherwise it starts when that one
    /// ends, or ends its loop.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        if (TryMakeEntry(track, name, loop, out TrackEntry entry))
        {
            tracks.Queue(entry, delay);
        }

        return entry;
    }

    public TrackEntry? GetCurrent(int track) => tracks.Current(track);

    public void ClearTrack(int track) => tracks.Clear(track);

    /// <summary>Moves all tracks on and poses the bones. The engine calls it each frame while the skeleton is enabled.</summary>
    public override void Advance(float seconds)
    {
        seconds *= TimeScale;
        constantClipTime += seconds;
        tracks.Advance(seconds);
        Repose(seconds);
        hasPlayed = true;
        tracks.ReportCompletions();
    }

    internal void StartBlend(float seconds)
    {
        // What is set before the first frame is simply the first pose.
        pose.StartBlend(hasPlayed ? seconds : 0);
        isPoseStale = true;
    }

    protected override void OnCreate()
    {
        // Or a whole crowd would blink as one.
        constantClipTime = rig.ConstantClips.Count > 0 ? Rng.Cosmetic.Range(0, rig.ConstantClips[0].Duration) : 0;
    }

    private void Repose(float seconds)
    {
        pose.Reset();
        foreach (Clip clip in rig.ConstantClips)
        {
            pose.Apply(clip, clip.Wrap(constantClipTime, loop: true));
        }

        Driver?.Apply(pose);
        tracks.Apply(pose);
        pose.Blend(seconds);
        PlaceBones();
        isPoseStale = false;
    }

    /// <summary>An unknown name still gives an entry, which never plays, so that callers need no check.</summary>
    private bool TryMakeEntry(int track, string name, bool loop, out TrackEntry entry)
    {
        Clip? clip = rig.FindClip(name);
        if (clip is null)
        {
            ReportUnknown("animation", name);
        }

        entry = new TrackEntry(track, clip ?? new Clip(name, 0), loop);
        return clip is not null;
    }

    private void ReportUnknown(string kind, string name) => Log.Error($"Skeleton \"{rig.Sheet}\" has no {kind} \"{name}\".");
}
