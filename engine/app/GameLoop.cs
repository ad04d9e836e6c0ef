namespace Lanterns.Engine;

/// <summary>One frame, in order. Every host calls this and nothing else to make time pass.</summary>
public static class GameLoop
{
    /// <param name="seconds">The real time since the last frame.</param>
    public static void Step(float seconds)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        WebRequest.CompleteArrived();
        AudioSource.AdvanceAll();
        Stage.AdvanceOperations();
        HookScheduler.RunStarts();

        while (Time.NextPhysicsStep())
        {
            HookScheduler.RunPhysicsStep();
            Physics2D.Step();
            Routines.Resume(RoutinePhase.PhysicsStep);
        }

        Physics2D.ShowBodies();
        Input.RaiseGestures();
        HookScheduler.RunUpdate();
        Routines.Resume(RoutinePhase.Frame);
        HookScheduler.RunLateUpdate();

        Routines.Resume(RoutinePhase.EndOfFrame);
        Graveyard.DestroyDue();
    }
}
