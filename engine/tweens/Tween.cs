namespace Lanterns.Engine;

/// <summary>A change over time. It plays from the moment it is made until it completes, is killed or loses its owner.</summary>
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Forever = -1;

    /// <summary>Seconds of slack, so that sixty frames of a sixtieth make a whole second.</summary>
    private const double Slack = 1e-5;

    private float delay;
    private int passes = 1;
    private LoopType loopType;
    private bool measuresSpeed;
    private Action? onStart, onUpdate, onLoop, onComplete, onPause;

    private double clock;
    private long passesDone;
    private bool captured, begun, atEnd, paused, ended;

    private protected Tween(TweenOwner owner, float seconds, Ease ease = Ease.OutQuad) => Renew(owner, seconds, ease);

    public bool IsPlaying => !HasEnded && !paused;

    /// <summary>Seconds that all passes take, without the delay; infinite for an endless tween.</summary>
    public float Duration => IsEndless ? float.PositiveInfinity : PassLength * passes;

    /// <summary>Seconds played since the delay ran out.</summary>
    public float Elapsed => (float)Math.Clamp(clock - delay, 0, Duration);

    internal TweenOwner Owner { get; private set; }

    internal bool HasEnded => ended || Owner.IsGone;

    /// <summary>Set for a sequence's child, which the sequence moves instead of the frame loop.</summary>
    internal bool IsNested { get; private set; }

    internal bool CountsRealTime { get; private set; }

    private protected Ease Curve { get; private set; }

    /// <summary>Changes when the tween is restarted or killed, which a callback may do in the middle of a step.</summary>
    private protected int Run { get; private set; }

    private protected float PassLength { get; set; }

    private bool IsEndless => passes is < 0 or int.MaxValue;

    private bool IsBackwards => loopType == LoopType.Yoyo && passesDone % 2 == 1;

    public void Play() => paused = false;

    public void Pause()
    {
        if (IsPlaying)
        {
            paused = true;
            Notify(onPause);
        }
    }

    /// <summary>Goes back to the values it started from and plays again, delay included.</summary>
    public void Restart()
    {
        if (!HasEnded)
        {
            Run++;
            paused = false;
            Rewind();
        }
    }

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (!IsEndless)
        {
            TurnSpeedIntoTime();
            Seek((double)delay + PassLength * (double)passes);
        }
    }

    /// <summary>Ends the tween where it is, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        if (!HasEnded)
        {
            Abandon();
            OnKilled();
        }
    }

    /// <summary>Lets a tween that has ended be made into a new one. Only kinds that can be made over keep themselves.</summary>
    internal virtual void Retire()
    {
    }

    /// <summary>Ends the tween without touching its target again.</summary>
    internal void Abandon()
    {
        ended = true;
        Run++;
    }

    internal void Advance(float seconds)
    {
        if (!paused)
        {
            Seek(clock + seconds);
        }
    }

    /// <summary>Hands the tween over to a sequence and tells how long it will take there.</summary>
    internal float Nest()
    {
        if (IsNested || IsEndless)
        {
            throw new InvalidOperationException("An endless tween, or one already in a sequence, cannot join a sequence.");
        }

        IsNested = true;
        TurnSpeedIntoTime();
        return delay + Duration;
    }

    /// <summary>Shows the tween as it is at a time counted from before its delay. Only a sequence goes backwards.</summary>
    internal void Seek(double time)
    {
        if (HasEnded)
        {
            return;
        }

        var thisRun = Run;
        clock = time;
        var played = time - delay;
        if (!begun && (played < -Slack || !Begin()))
        {
            return;
        }

        played = Math.Max(0, played);
        var passesDue = PassesDueAt(played);
        var reachesEnd = !IsEndless && passesDue >= passes;
        if (reachesEnd && atEnd)
        {
            return;
        }

        atEnd = reachesEnd;
        passesDone = Math.Min(passesDone, passesDue);
        while (passesDone < passesDue && Run == thisRun)
        {
            FinishPass(isLast: reachesEnd && passesDone + 1 == passesDue);
        }

        if (Run != thisRun)
        {
            return;
        }

        if (reachesEnd)
        {
            // Ended first, so that the callback sees a finished tween. A child stays for the sequence's next pass.
            ended = !IsNested;
            Notify(onComplete);
        }
        else if (PassLength > 0)
        {
            var inPass = (float)Math.Max(0, played - passesDone * (double)PassLength);
            Show(IsBackwards ? PassLength - inPass : inPass);
            Notify(onUpdate);
        }
    }

    /// <summary>Puts the start values back without running callbacks.</summary>
    internal void Rewind()
    {
        if (begun && !HasEnded)
        {
            ShowStart();
        }

        (clock, passesDone, begun, atEnd) = (0, 0, false, false);
    }

    /// <summary>Sets a tween up as new: the constructor does it, and so does the making over of a retired one.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Owner))]
    private protected void Renew(TweenOwner owner, float seconds, Ease ease = Ease.OutQuad)
    {
        (delay, passes, loopType, measuresSpeed) = (0, 1, LoopType.Restart, false);
        (onStart, onUpdate, onLoop, onComplete, onPause) = (null, null, null, null, null);
        (clock, passesDone, captured, begun, atEnd, paused, ended) = (0, 0, false, false, false, false, false);
        (Owner, PassLength, Curve, IsNested, CountsRealTime) = (owner, MathF.Max(0, seconds), ease, false, false);
        Run++;
        Tweens.Add(this);
    }

    /// <summary>Reads the values to start from; called once, when the tween first begins.</summary>
    private protected virtual void Capture()
    {
    }

    /// <summary>How far the tween has to go from where its target is now, for <see cref="AtSpeed"/>.</summary>
    private protected virtual float MeasureDistance() => 0;

    /// <summary>Shows the state at a time within one pass.</summary>
    private protected abstract void Show(float seconds);

    private protected virtual void ShowStart() => Show(0);

    private protected virtual void OnKilled()
    {
    }

    /// <summary>The eased share of the change at a time within one pass.</summary>
    private protected float ShareAt(float seconds) => PassLength > 0 ? Curve.At(seconds / PassLength) : 1;

    private bool Begin()
    {
        var thisRun = Run;
        begun = true;
        if (!captured)
        {
            captured = true;
            TurnSpeedIntoTime();
            Capture();
        }

        Notify(onStart);
        return Run == thisRun;
    }

    private void TurnSpeedIntoTime()
    {
        if (measuresSpeed)
        {
            measuresSpeed = false;
            PassLength = PassLength > 0 ? MeasureDistance() / PassLength : 0;
        }
    }

    private long PassesDueAt(double played)
    {
        // An endless tween of no length makes one pass a frame.
        var due = PassLength > 0 ? (long)((played + Slack) / PassLength) : IsEndless ? passesDone + 1 : passes;
        return IsEndless ? due : Math.Min(due, passes);
    }

    private void FinishPass(bool isLast)
    {
        var thisRun = Run;
        Show(IsBackwards ? 0 : PassLength);
        if (isLast && Run == thisRun)
        {
            Notify(onUpdate);
        }

        if (Run != thisRun)
        {
            return;
        }

        passesDone++;
        Notify(onLoop);
        if (!isLast && loopType == LoopType.Restart && Run == thisRun)
        {
            ShowStart();
        }
    }

    /// <summary>A callback that throws is logged. Outside safe mode the tween goes on, to the callbacks after it too.</summary>
    private void Notify(Action? callback)
    {
        if (Owner.IsGone)
        {
            return;
        }

        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                if (Tweens.Caught(exception))
                {
                    Abandon();
                    return;
                }
            }
        }
    }
}
