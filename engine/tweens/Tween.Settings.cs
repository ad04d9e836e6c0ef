namespace Lanterns.Engine;

// The fluent setters. Use them in the frame the tween is made, and before it joins a sequence. Callbacks add up.
public abstract partial class Tween
{
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Waits before the first pass; the start values are read after the wait.</summary>
    public Tween After(float seconds)
    {
        delay = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Sets the number of passes; a negative count or <see cref="int.MaxValue"/> is endless.</summary>
    public Tween Loop(int count = Forever, LoopType type = LoopType.Restart)
    {
        passes = count == 0 ? 1 : count;
        loopType = type;
        return this;
    }

    /// <summary>Goes there and back without end.</summary>
    public Tween Yoyo() => Loop(Forever, LoopType.Yoyo);

    /// <summary>Ignores the time scale. A sequence's children follow the sequence instead.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        CountsRealTime = realTime;
        return this;
    }

    /// <summary>Reads the duration that was given as a speed, in units a second.</summary>
    public Tween AtSpeed(bool speedBased = true)
    {
        measuresSpeed = speedBased;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Runs at the end of every pass, the last one too.</summary>
    public Tween OnLoop(Action? callback)
    {
        onLoop += callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete += callback;
        return this;
    }

    public Tween OnPause(Action? callback)
    {
        onPause += callback;
        return this;
    }

    /// <summary>Runs with the index of each point that a path reaches. Other tweens have no points.</summary>
    public virtual Tween OnWaypoint(Action<int>? callback) => this;
}
