namespace Dravik;

// Talking, and what else the animator is asked to show.
public partial class PlayerController
{
    /// <summary>One of this character's own lines is being spoken.</summary>
    public bool amITalkingSomethingNow { get; private set; }

    /// <summary>The lines that this character has queued and not finished.</summary>
    private readonly List<string> list_TalkQueue = [];

    /// <summary>Queues a voice line, during which this character's mouth moves.</summary>
    public void TalkQueue(string _clipName, bool _checkIsPhraseUsed)
    {
        list_TalkQueue.Add(_clipName);
        Talker.instance?.TalkQueue(_clipName, _checkIsPhraseUsed);
    }

    public bool IsTalkingNow() => amITalkingSomethingNow;

    /// <summary>Leaves the talker's queue as it is.</summary>
    public void StopTalking()
    {
        animPlayer?.SetBool("IdleTalking", false);
        amITalkingSomethingNow = false;
    }

    /// <summary>Moves the mouth, or stops it, without a voice line.</summary>
    public void SetFakeAnimTalk(bool _talk) => animPlayer?.SetBool("Talking", _talk);

    public void SetTriggerEmotion(EmotionTriggerType _emotion) => animPlayer?.SetTrigger(_emotion.ToString());

    public void SetRope(bool _isTrue) => animPlayer?.SetBool("isOnRope", _isTrue);

    /// <summary>Whether the animator is in that state and has played it through.</summary>
    public bool CheckAnim(string _animNameCompare) =>
        animPlayer is not null && !animPlayer.IsInTransition()
        && animPlayer.CurrentState() is { NormalizedTime: > 1 } state && state.NameHash == Animator.Hash(_animNameCompare);

    /// <summary>A clip's length in seconds; 0 for one that the animator lacks.</summary>
    public float GetAnimTime(string _clipName) => animPlayer?.FindClip(_clipName)?.Duration ?? 0;

    /// <summary>Varies the animator's speed for good, so that a crowd falls out of step.</summary>
    public IEnumerator ChangeAnimRandomSpeedOtherChars()
    {
        while (true)
        {
            animPlayer?.Speed = Rng.Range(0.6f, 1.5f);
            yield return Wait.Seconds(Rng.Range(3, 6));
        }
    }

    private void TalkStarted(Talker.TalkParams line)
    {
        if (list_TalkQueue.Contains(line.targetName))
        {
            SetTalking(true);
        }
    }

    private void TalkFinished(Talker.TalkParams line)
    {
        if (list_TalkQueue.Remove(line.targetName))
        {
            SetTalking(false);
        }
    }

    private void SetTalking(bool talking)
    {
        amITalkingSomethingNow = talking;
        SetFakeAnimTalk(talking);
    }
}
