namespace Lanterns.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. An exception in a hook is logged and the frame goes on.</summary>
public abstract partial class Component : IDestroyable
{
    private bool created, started, dying;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (created)
            {
                Reconcile();
            }
        }
    } = true;

    /// <summary>Whether it is between its enable and disable hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Engine parts such as cameras wake before the rest of their tree, so that any creation hook finds them ready.</summary>
    internal virtual bool WakesEarly => false;

    /// <summary>Runs a routine up to its first wait. It dies when the owner is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Removes this component, and only this, at the end of the frame.</summary>
    public void Destroy() => Graveyard.Add(this);

    /// <summary>Removes this component at once.</summary>
    public void DestroyNow()
    {
        Finish();
        Owner.Detach(this);
    }

    /// <summary>Once, when the owner first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Each frame, after routines, tweens and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation hook has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The application goes to the background (true) or comes back.</summary>
    protected virtual void OnBackgroundChanged(bool inBackground) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever hooks bring this component into line with its flags. Hooks may change those flags.</summary>
    internal void Reconcile()
    {
        if (!created && !dying && Owner.ActiveInHierarchy)
        {
            created = true;
            Call(Hook.Create);
        }

        bool shouldRun = created && !dying && Enabled && Owner.ActiveInHierarchy;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            HookScheduler.SetRunning(this, shouldRun, needsStart: !started);
            Call(shouldRun ? Hook.Enable : Hook.Disable);
        }
    }

    internal void Finish()
    {
        if (dying)
        {
            return;
        }

        dying = true;
        Reconcile();
        if (created)
        {
            Call(Hook.Destroy);
        }

        IsDestroyed = true;
        StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update when started: OnUpdate(); break;
            case Hook.LateUpdate when started: OnLateUpdate(); break;
            case Hook.PhysicsStep when started: OnPhysicsStep(); break;
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Focus when created: OnFocusChanged(App.HasFocus); break;
            case Hook.Background when created: OnBackgroundChanged(!App.HasFocus); break;
            case Hook.Quit when created: OnQuit(); break;
            case Hook.Start when !started:
                started = true;
                OnStart();
                break;
        }
    }
}
