namespace Dravik;

/// <summary>Speaks a scene's voice lines one at a time. With sounds off they take just as long, unheard, so nothing that waits for them sticks.</summary>
public sealed class Talker : Component
{
    public static Talker instance = null!;

    /// <summary>The head is the line being spoken.</summary>
    public readonly List<TalkParams> list_TalkQueue = [];

    public readonly List<string> list_usedPhrases = [];

    public delegate void TalkEvent(TalkParams line);

    public static event TalkEvent? OnTalkStarted;

    public static event TalkEvent? OnTalkFinished;

    public bool isTalkingNow { get; private set; }

    public string? lastRandomPhrase { get; private set; }

    public void TalkQueue(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            TalkQueue(name, checkIsPhraseUsed: false);
        }
    }

    /// <param name="checkIsPhraseUsed">Leaves out a line that has been queued before in this scene.</param>
    public void TalkQueue(string name, bool checkIsPhraseUsed = false)
    {
        if (!list_usedPhrases.Contains(name))
        {
            list_usedPhrases.Add(name);
        }
        else if (checkIsPhraseUsed)
        {
            return;
        }

        list_TalkQueue.Add(new(name));
        if (!isTalkingNow)
        {
            StartHead();
        }
    }

    /// <summary>Queues one of the lines, never the same one twice running if there is a choice.</summary>
    public void TalkQueueRandom(IReadOnlyList<string> names, bool checkIsPhraseUsed = false)
    {
        string[] fresh = [.. names.Where(name => name != lastRandomPhrase).DefaultIfEmpty(names[0])];
        lastRandomPhrase = fresh[Rng.Range(0, fresh.Length)];
        TalkQueue(lastRandomPhrase, checkIsPhraseUsed);
    }

    public void StopTalkingAndClearQueue()
    {
        var started = list_TalkQueue.FindAll(line => line.track is not null);
        list_TalkQueue.Clear();
        isTalkingNow = false;
        foreach (var line in started)
        {
            line.track!.Stop();
            OnTalkFinished?.Invoke(line);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnUpdate()
    {
        // A developer's shortcut.
        if (Input.WasPressed(Key.Q))
        {
            StopTalkingAndClearQueue();
        }
    }

    protected override void OnDestroy() => StopTalkingAndClearQueue();

    private void StartHead()
    {
        isTalkingNow = list_TalkQueue.Count > 0;
        if (list_TalkQueue is [{ track: null } head, ..])
        {
            DoTalk(head);
        }
    }

    private void DoTalk(TalkParams line)
    {
        line.targetName = line.targetName.Replace(" ", "");
        line.track = SoundTrack.PlaySound(line.targetName);
        line.track.OnPlayEnded += OnTrackEnded;
        OnTalkStarted?.Invoke(line);
    }

    private void OnTrackEnded(SoundTrack track)
    {
        if (list_TalkQueue.Find(queued => queued.track == track) is { } line)
        {
            list_TalkQueue.Remove(line);
            OnTalkFinished?.Invoke(line);
        }

        StartHead();
    }

    /// <summary>A queued line. It has a track from the moment it starts.</summary>
    public sealed class TalkParams(string name)
    {
        public string targetName = name;
        public SoundTrack? track;
    }
}
