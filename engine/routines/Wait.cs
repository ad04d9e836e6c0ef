namespace Lanterns.Engine;

/// <summary>
/// Something a routine can yield, besides null (the next frame) and another enumerator (run it to its end).
/// The waits made here hold no state, so a loop can make one once and yield it again and again.
/// </summary>
public abstract class Wait
{
    /// <summary>Until this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new PhaseWait(RoutinePhase.EndOfFrame);

    /// <summary>Until the next physics step has been simulated.</summary>
    public static readonly Wait PhysicsStep = new PhaseWait(RoutinePhase.PhysicsStep);

    /// <summary>Asked when it is yielded and then once a frame.</summary>
    public abstract bool IsDone { get; }

    /// <summary>For game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, realTime: false);

    /// <summary>For real time, and at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);

    internal sealed class PhaseWait(RoutinePhase phase) : Wait
    {
        public RoutinePhase Phase => phase;

        public override bool IsDone => true;
    }

    internal sealed class TimedWait(float seconds, bool realTime) : Wait
    {
        public double Now => realTime ? Time.PreciseRealNow : Time.PreciseNow;

        // The allowance keeps sixty frames of 1/60 s from falling just short of a second.
        public double Deadline => Now + seconds - 1e-5;

        public override bool IsDone => true;
    }

    private sealed class ConditionWait(Func<bool> condition, bool wanted) : Wait
    {
        public override bool IsDone => condition() == wanted;
    }
}
