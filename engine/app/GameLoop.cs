namespace Lanterns.Engine;

/// <summary>One frame, in order. Every host calls this and nothing else to make time pass.</summary>
public static class GameLoop
{
    /// <param name="seconds">The real time since the last frame.</param>
    /// <param name="composer">Null when this frame will not be shown.</param>
    public static void Step(float seconds, FrameComposer? composer = null)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        WebRequest.CompleteArrived();
        AudioSource.AdvanceAll();
        Stage.AdvanceOperations();
        HookScheduler.RunStarts();

        while (Time.NextPhysicsStep())
        {
            Physics3D.BeginStep();
            HookScheduler.RunPhysicsStep();
            Physics2D.Step();
            Physics3D.Step();
            Routines.Resume(RoutinePhase.PhysicsStep);
        }

        Physics2D.ShowBodies();
        Physics3D.ShowBodies();
        Input.RaiseGestures();
        ColliderPointer.Dispatch();
        UiPointer.Dispatch();
        HookScheduler.RunUpdate();
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Step();
        AnimationPlayer.AdvanceAll();
        HookScheduler.RunLateUpdate();
        Canvas.LayOutAll();

        composer?.Compose();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Graveyard.DestroyDue();
    }
}
