/*
 * Darkens or clears the screen by moving the alpha of one overlay, and tells registered receivers
 * when darkening begins and when the screen is clear. FadeScreen hands over to FadeAction, which
 * ends any running fade and then either sets the level at once or starts a FadeJob; both ways
 * finish in EndFade. The static fadeJob holds the one running fade, and ending it early still runs
 * its callback. The receivers are static too, so they do not depend on a particular overlay.
 */
namespace Kelto;

/// <summary>The overlay that darkens the screen, in real time. Its children are the loading interface.</summary>
public class ServiceFade : AgentObject<ServiceFade>
{
    public const string TemplatePath = "FadeScreen";

    private const string LogPrefix = "ServiceFade";
    /// <summary>
    /// DarkAbove is compared with the target before a fade, ClearBelow with the level reached after
    /// it. A fade to 0.5 meets neither, so it leaves the overlay's active state alone and tells no
    /// receiver.
    /// </summary>
    private const float DarkAbove = 0.9f, ClearBelow = 0.01f;

    private static readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new();
    private static FadeJob? fadeJob;

    private UiGroup fade_group = null!;
    private UiGraphic background = null!;
    private Color default_color;
    private SceneObject[] children = [];

    /// <summary>Whether any of the overlay is on screen, where it also takes all taps.</summary>
    public static bool IsCovering => agent is { Owner.Active: true };

    /// <summary>Fades in exactly <paramref name="duration"/>, ending a fade that is under way. A clear colour means the template's own.</summary>
    public static Routine? FadeScreen(float target_alpha, float duration, Action? callback = null, Color background_color = default)
    {
        if (CheckUIAgent(TemplatePath, true))
        {
            return agent!.FadeAction(target_alpha, duration, callback, background_color);
        }

        // Nothing can be seen, but all who wait for the fade must still hear of it.
        if (target_alpha > 0.99f)
        {
            CallEventBeganToGetDark();
        }
        else if (target_alpha < 0.1f)
        {
            CallEventBecameFullyVisible();
        }

        // Runs for every target, even one between the two limits above. The null result means
        // there is no routine to wait for.
        callback?.Invoke();
        return null;
    }

    /// <summary>Sets the level at once, without switching the overlay or telling anyone.</summary>
    public static void SetAlpha(float target_alpha)
    {
        if (CheckUIAgent(TemplatePath, true))
        {
            // A running job would move the level again on its next step, so it must end first. Its
            // callback runs before the new level is set.
            InterruptFade();
            agent!.fade_group.Alpha = target_alpha;
        }
    }

    public static void SceneTransition(bool open, Action? callback, float fade_time) => FadeScreen(open ? 0 : 1, fade_time, callback);

    /// <summary>Kept for older callers; does nothing.</summary>
    public static void SceneTransition(bool open, Action? callback, float fade_time, UiGroup group)
    {
    }

    /// <summary>
    /// Does not create the overlay: without one the call has no effect.
    /// </summary>
    public static void ShowLoadingUI() => agent?.SwitchChildren(true);

    public static void HideLoadingUI() => agent?.SwitchChildren(false);

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        if (FindEqual(receiver) is null)
        {
            fade_receivers.AddLast(receiver);
        }
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver)
    {
        if (FindEqual(receiver) is { } node)
        {
            fade_receivers.Remove(node);
        }
    }

    public static T? FindReceiver<T>() where T : class => fade_receivers.OfType<T>().FirstOrDefault();

    /// <summary>
    /// The matches are copied to an array first, because removing nodes during the enumeration of
    /// the list would make it throw.
    /// </summary>
    public static void RemoveReceiver<T>() => Array.ForEach([.. fade_receivers.Where(receiver => receiver is T)], RemoveReceiver);

    public static void CallEventBeganToGetDark() => TellReceivers(receiver => receiver.OnScreenBeganToGetDark());

    public static void CallEventBecameFullyVisible() => TellReceivers(receiver => receiver.OnScreenBecameFullyVisible());

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the instance that became the agent is set up and hidden.
        if (agent == this)
        {
            // Taken once, so children added later are not switched with the loading interface.
            children = [.. Owner.Children];
            fade_group = Owner.Require<UiGroup>();
            background = Owner.Require<UiGraphic>();
            default_color = background.Color;
            Owner.Active = false;
        }
    }

    private static LinkedListNode<IFadeCallbackReceiver>? FindEqual(IFadeCallbackReceiver receiver)
    {
        for (var node = fade_receivers.First; node is not null; node = node.Next)
        {
            // Stays false if Equals fails, so the search goes on to the next node.
            bool equal = false;
            Utils.Guard(() => equal = receiver.Equals(node.Value), LogPrefix);
            if (equal)
            {
                return node;
            }
        }

        return null;
    }

    private static void TellReceivers(Action<IFadeCallbackReceiver> tell)
    {
        // The copy lets receivers add or remove entries while being told; one removed during the
        // round is still told. Each has its own guard, so a failure does not silence the rest.
        foreach (var receiver in fade_receivers.ToArray())
        {
            Utils.Guard(() => tell(receiver), LogPrefix);
        }
    }

    private static void InterruptFade()
    {
        // The callback may start a fade of its own, which has to give way too.
        while (fadeJob is { } interrupted)
        {
            KeltoDebug.SceneLoader.Warning("ServieFade ► The current dimming operation is interrupted to start a new one.");
            // Cleared before the callback runs. Otherwise a callback that starts a fade would come
            // back here, find the same job and be called again.
            fadeJob = null;
            interrupted.job?.Stop();
            Utils.Guard(interrupted.callback, "Service Fade Callback");
        }
    }

    private Routine? FadeAction(float target_alpha, float duration, Action? callback, Color background_color)
    {
        InterruptFade();
        // The colour is set for each fade, so a special one does not carry over to the next.
        background.Color = background_color == Color.Clear ? default_color : background_color;
        if (target_alpha > DarkAbove)
        {
            CallEventBeganToGetDark();
            Owner.Active = true;
        }

        if (duration <= 0)
        {
            fade_group.Alpha = target_alpha;
            EndFade(callback);
            return null;
        }

        // Registered before the start because the fade may finish within Start. EndFade then
        // clears the field, and setting it later would leave a finished job in place.
        var fade = fadeJob = new FadeJob(this, MathUtil.Clamp01(target_alpha), duration, callback);
        fade.job = CoroutineHandler.Start(fade);
        return fade.job.IsDone ? null : fade.job;
    }

    private void EndFade(Action? callback)
    {
        // Cleared first, so a callback that starts the next fade does not interrupt this finished
        // one. Receivers hear of the clear screen once the overlay is off, and the callback comes
        // last.
        fadeJob = null;
        if (fade_group.Alpha < ClearBelow)
        {
            Owner.Active = false;
            CallEventBecameFullyVisible();
        }

        callback?.Invoke();
    }

    private void SwitchChildren(bool active) => Array.ForEach(children, child => child.Active = active);

    /// <summary>One fade, a step a frame.</summary>
    private sealed class FadeJob(ServiceFade screen, float alpha, float duration, Action? whenDone) : IEnumerator
    {
        public readonly Action? callback = whenDone;
        public Routine? job;

        private readonly UiGroup target = screen.fade_group;
        /// <summary>
        /// Worked out once from the starting level; MoveNext uses it as the change in alpha per
        /// second of real time.
        /// </summary>
        private readonly float multiplier = Utils.CalcMultiplier(screen.fade_group.Alpha, alpha, duration);

        public object? Current => null;

        public bool MoveNext()
        {
            // A multiplier of 0 could never reach the target, so the fade ends at once. The exact
            // comparison works because MoveTowards stops on the target: from 0 to 1 with a
            // multiplier of 2 and frames of 0.25 s, the level goes to 0.5, then 1, and the third
            // call ends the fade.
            if (multiplier > 0 && target.Alpha != alpha)
            {
                target.Alpha = MathUtil.MoveTowards(target.Alpha, alpha, Time.RealDelta * multiplier);
                return true;
            }

            screen.EndFade(callback);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
