/*
 * Moves a value by frame time multiplied by a fixed speed, and reports it after each step. Numbers
 * travel as the x of a vector, so both kinds share the same loop. MoveNext steps, reports, and on
 * arrival either starts another pass or runs the completion callbacks and ends. The setters return
 * the instance for chaining, and are meant to precede the first step.
 */
namespace Kelto;

/// <summary>A routine that moves a number or a point to its target at constant speed, one step a frame.</summary>
public sealed class DoSmoothInstruction : IEnumerator
{
    /// <summary>A remainder this small is rounding, and not worth another frame.</summary>
    private const float ArrivalDistance = 1e-5f;

    private readonly float multiplier;
    private readonly Action<float>? changeFloat;
    private readonly Action<Vector3>? changeVector;
    private Vector3 startValue, current, target;

    /// <summary>Steps along the way to a point, rather than along x alone.</summary>
    private readonly bool likeVector;
    private bool unscaledTime, likeYoyo;
    private int loopCount;
    private Action? complete;

    public DoSmoothInstruction(float current, float target, float duration, Action<float>? onChange)
        : this(new Vector3(current, 0, 0), new Vector3(target, 0, 0), duration, null)
    {
        // The chained constructor has set this from the duration, so it must be overwritten here.
        likeVector = false;
        changeFloat = onChange;
    }

    public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3>? onChange)
    {
        startValue = current;
        // Without a positive duration the value starts at its target, and the first step reports
        // it.
        this.current = duration > 0 ? current : target;
        this.target = target;
        multiplier = duration > 0 ? Utils.CalcMultiplier(current, target, duration) : 0;
        changeVector = onChange;
        likeVector = duration > 0;
    }

    public object? Current => null;

    public DoSmoothInstruction SetUnscaleTime(bool unscale)
    {
        unscaledTime = unscale;
        return this;
    }

    public DoSmoothInstruction OnComplete(Action? complete)
    {
        this.complete += complete;
        return this;
    }

    /// <summary>Plays <paramref name="loopCount"/> passes; a negative count never ends.</summary>
    public DoSmoothInstruction SetLoop(int loopCount, bool likeYoyo)
    {
        // Holds the passes left after the current one: 3 is stored as 2, while 1 and 0 both give a
        // single pass.
        this.loopCount = loopCount > 0 ? loopCount - 1 : loopCount;
        this.likeYoyo = likeYoyo;
        return this;
    }

    /// <summary>Runs from the target back to the start.</summary>
    public DoSmoothInstruction From()
    {
        (current, target) = (target, current);
        return this;
    }

    public bool MoveNext()
    {
        if (multiplier != 0)
        {
            float step = (unscaledTime ? Time.RealDelta : Time.Delta) * multiplier;
            current = likeVector ? StepVector(step) : current with { X = StepFloat(step) };
        }

        // Reporting comes before the arrival test, so listeners also receive the exact target.
        changeFloat?.Invoke(current.X);
        changeVector?.Invoke(current);
        if (current != target)
        {
            return true;
        }

        if (loopCount == 0)
        {
            complete?.Invoke();
            return false;
        }

        StartNextPass();
        return true;
    }

    public void Reset()
    {
    }

    private Vector3 StepVector(float step) => Vector3.Distance(current, target) < step + ArrivalDistance ? target : current.MoveTowards(target, step);

    /// <summary>
    /// Snapping to the target prevents overshoot and makes the exact comparison in MoveNext
    /// succeed. Towards 10 with a step of 0.5, 9 becomes 9.5 but 9.8 becomes 10; CopySign handles
    /// falling values.
    /// </summary>
    private float StepFloat(float step) =>
        MathF.Abs(target.X - current.X) < step + ArrivalDistance ? target.X : current.X + MathF.CopySign(step, target.X - current.X);

    private void StartNextPass()
    {
        // A yoyo swaps the ends: after 0 to 10, the target is 0 and the start 10. Otherwise the
        // value jumps back to its start.
        if (likeYoyo)
        {
            (target, startValue) = (startValue, current);
        }
        else
        {
            current = startValue;
        }

        if (loopCount > 0)
        {
            loopCount--;
        }
    }
}
