namespace Kelto;

/// <summary>Runs actions on the main thread in the next frame. This is the one door for other threads.</summary>
public class NextFrameCall : AgentObject<NextFrameCall>
{
    public const string debugModePref = "Editor.Nextframe.debugmode";

    private const string LogPrefix = "NextFrameCall";

    private static readonly bool debugMode = EditorBridge.GetBoolEditorPrefs(debugModePref, false);
    private static readonly List<Action> queue = new(8);
    private static readonly List<Action> buffer = new(8);
    private static volatile bool pending;

    public static void Add(Action? action) => Post(action, once: false);

    /// <summary>Queues the action unless an equal one is already waiting.</summary>
    public static void AddOneTimeCall(Action? action) => Post(action, once: true);

    public static bool Contains(Action action)
    {
        lock (queue)
        {
            return queue.Contains(action);
        }
    }

    /// <summary>Writes the preferences once in the next frame, however often it is asked in this one.</summary>
    public static void SavePrefs() => AddOneTimeCall(Prefs.Save);

    protected override void OnUpdate()
    {
        if (!pending)
        {
            return;
        }

        lock (queue)
        {
            buffer.AddRange(queue);
            queue.Clear();
            pending = false;
        }

        foreach (var action in buffer)
        {
            Utils.Guard(action, LogPrefix);
        }

        buffer.Clear();
    }

    private static void Post(Action? action, bool once)
    {
        if (!ValidateCall(action))
        {
            return;
        }

        lock (queue)
        {
            if (!once || !queue.Contains(action))
            {
                queue.Add(action);
            }

            pending = true;
        }

        if (debugMode)
        {
            Log.Info($"{LogPrefix} added {action.Method.Name}");
        }

        Utils.Guard(CheckAgent, LogPrefix);
    }

    private static bool ValidateCall([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Action? action)
    {
        if (action is null)
        {
            Log.Error("NextFrameCall Please remove call to empty Action");
        }

        return action is not null;
    }
}
