namespace Kelto;

/// <summary>Passes the application's pause, focus and quit on to code that has no component.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    private static readonly SafeEvent<Action<bool>> applicationPause = new(), applicationFocus = new();
    private static readonly SafeEvent<Action> applicationQuit = new();

    /// <summary>True on going to the background.</summary>
    public static event Action<bool> OnPause
    {
        add => Subscribe(applicationPause, value);
        remove => applicationPause.Remove(value);
    }

    public static event Action<bool> OnFocus
    {
        add => Subscribe(applicationFocus, value);
        remove => applicationFocus.Remove(value);
    }

    /// <summary>The preferences are written after the listeners have run.</summary>
    public static new event Action OnQuit
    {
        add => Subscribe(applicationQuit, value);
        remove => applicationQuit.Remove(value);
    }

    private static void Subscribe<TListener>(SafeEvent<TListener> target, TListener listener) where TListener : class
    {
        CheckAgent();
        target.Add(listener);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (agent == this)
        {
            Owner.Add(new QuitHook());
        }
    }

    protected override void OnBackgroundChanged(bool inBackground) => applicationPause.Invoke(inBackground);

    protected override void OnFocusChanged(bool focused) => applicationFocus.Invoke(focused);

    /// <summary>A component of its own, because in the agent the event hides the hook of the same name.</summary>
    private sealed class QuitHook : Component
    {
        protected override void OnQuit()
        {
            applicationQuit.Invoke();
            Prefs.Save();
        }
    }
}
