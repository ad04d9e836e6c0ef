namespace Lanterns.Engine;

/// <summary>The moment of the frame at which a routine goes on.</summary>
internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>A running, resumable script. Yielding one waits for its end.</summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> calls = new();
    private Wait? awaited;
    private double deadline;
    private int earliestFrame;
    private bool done;
    private List<Routine>? followers;

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        calls.Push(steps);
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public override bool IsDone => done;

    internal Component Host { get; }

    internal RoutinePhase Phase { get; private set; }

    public void Stop()
    {
        done = true;
        Routines.Forget(this);
    }

    /// <summary>Goes on to the next wait, if the present one is over.</summary>
    internal void Resume()
    {
        try
        {
            if (done || Time.Frame < earliestFrame || !WaitIsOver())
            {
                return;
            }

            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    private bool WaitIsOver() => awaited is TimedWait timed ? timed.Now >= deadline : awaited?.IsDone ?? true;

    private void RunToNextWait()
    {
        awaited = null;
        while (!done && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop();
            }
            else if (call.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else if (BeginWait(call.Current as Wait))
            {
                return;
            }
        }

        Stop();
        followers?.ForEach(static follower => follower.Resume());
    }

    /// <summary>False when there is nothing to wait for.</summary>
    private bool BeginWait(Wait? wait)
    {
        awaited = wait;
        Phase = wait is PhaseWait phased ? phased.Phase : RoutinePhase.Frame;
        earliestFrame = wait is null or TimedWait ? Time.Frame + 1 : 0;
        switch (wait)
        {
            case TimedWait timed:
                deadline = timed.Deadline;
                return true;
            case Routine { IsDone: false } other:
                (other.followers ??= []).Add(this);
                return true;
            default:
                return wait is null or PhaseWait || !wait.IsDone;
        }
    }
}
