/*
 * Show makes a box from the template, or a bare component when that fails, and the setters fill in
 * whichever parts exist. A box below the fade may join OrderedViewsManager, which then switches it
 * off and on through OnVisibilityChanged. Buttons, taps beside the panel and the timer in OnUpdate
 * all close through HideMessage, which runs once, plays the exit and leaves the destruction to
 * Remove half a second later. The shared agent follows the box that was opened or shown again
 * last, and is null once that one closes.
 */
namespace Kelto;

/// <summary>A message box, filled in by chained setters. The newest open box is the agent; older ones stay until closed.</summary>
public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClick
{
    public const string TemplatePath = "WarningPanel";

    private const float SecondsToVanish = 0.5f;

    /// <summary>A delay of this or less takes a timed close back.</summary>
    private const float NeverClose = -10;
    private const float BlinkAlpha = 0.25f, BlinkSeconds = 1;

    // The template's parts. All are null in the stand-in made when there is no template, and the setters then do nothing.
    public Animator? animator;
    public UiRect? panel;
    public UiText? tigle_text, warning_text, toggle_text;
    public UiToggle? toggle;
    public UiImage? image, process_indicator;
    public UiButton? accept_button, cancel_button;

    /// <summary>
    /// Built up by OnFadeClick, run by OnPointerClick and cleared when the box starts to close.
    /// </summary>
    private Action? click_on_fade;
    private bool endless_process_enabled, disposed;

    /// <summary>Real seconds until it closes by itself, if it is to.</summary>
    private float? close_delay;

    public static bool IsShown => agent is not null;

    private bool IsEmptyAgent => panel is null;

    /// <summary>Opens a new box. Only one below the fade can be an ordered overlay.</summary>
    public static WarningPanel Show(bool layer_above_fade, bool isOrderedView)
    {
        // Letting go of the present agent makes room for a new box; the older one stays open and
        // is no longer what Hide closes.
        agent = null;
        if (!CheckUIAgent(TemplatePath, add_beginning: !layer_above_fade))
        {
            return ServiceContainer.AddComponent<WarningPanel>();
        }

        var box = agent!;
        if (isOrderedView && !layer_above_fade)
        {
            // Order 0 puts the box on top: above a top order of 3 it gets 4, and the views of
            // order 3 are told to hide. During a fullscreen advert the box itself is switched off
            // at once.
            OrderedViewsManager.AddView(box);
        }

        box.animator?.SetTrigger("Show");
        return box;
    }

    public static WarningPanel Show(string message, bool layer_above_fade = false, bool isOrderedView = true) =>
        Show(layer_above_fade, isOrderedView).SetMessage(message);

    /// <summary>Closes the newest box.</summary>
    public static void Hide() => agent?.HideMessage();

    public WarningPanel SetTitle(string message) => ShowLine(tigle_text, message);

    public WarningPanel SetMessage(string message) => ShowLine(warning_text, message);

    /// <summary>Shows a picture; a tap on it counts as accepting.</summary>
    public WarningPanel SetImage(Sprite? sprite, bool isBlinking = false)
    {
        if (image is null)
        {
            return this;
        }

        image.Owner.Active = true;
        image.Sprite = sprite;
        var taps = image.Owner.GetOrAdd<PointerClickHandler>();
        // Removed first so that a second SetImage leaves one subscription; with two, a single tap
        // would click accept twice.
        taps.click -= OnImageClick;
        taps.click += OnImageClick;
        if (isBlinking)
        {
            // A picture at full alpha swings between 1 and 0.25; one at any other alpha swings
            // between that and 1.
            Animate(new DoSmoothInstruction(image.Alpha, image.Alpha == 1 ? BlinkAlpha : 1, BlinkSeconds, alpha => image.Alpha = alpha)
                .SetUnscaleTime(true)
                .SetLoop(-1, likeYoyo: true));
        }

        return this;
    }

    /// <summary>Shows a check box, or with no message hides it.</summary>
    public WarningPanel SetToggle(string? toggle_message, Action<bool>? on_toggle, bool def_value)
    {
        toggle?.Owner.Active = !string.IsNullOrEmpty(toggle_message);
        if (toggle is not null && !string.IsNullOrEmpty(toggle_message))
        {
            toggle_text?.Text = toggle_message;
            // The old listeners go before IsOn is set and the new one comes after, so neither
            // hears the default as a choice by the player.
            toggle.ClearListeners();
            toggle.IsOn = def_value;
            toggle.Changed += on_toggle;
        }

        return this;
    }

    /// <summary>
    /// True means that the template has a check box, even if it is hidden; without one the value is
    /// false.
    /// </summary>
    public bool TryGetToggleValue(out bool value)
    {
        value = toggle?.IsOn ?? false;
        return toggle is not null;
    }

    public WarningPanel OnAccept(Action? on_accept, bool close_on_accept = true) => Bind(accept_button, on_accept, close_on_accept);

    public WarningPanel OnCancel(Action? on_cancel, bool cloase_on_cancel = true) => Bind(cancel_button, on_cancel, cloase_on_cancel);

    /// <summary>Adds to what a tap beside the box does.</summary>
    public WarningPanel OnFadeClick(Action? on_fade_click, bool close_on_click = true)
    {
        // Taking the close out and adding it again keeps it single and last: after calls with a
        // and then b, a tap runs a, b, HideMessage. A later call with close_on_click false takes
        // an earlier close away.
        click_on_fade -= HideMessage;
        click_on_fade += on_fade_click;
        click_on_fade += close_on_click ? HideMessage : null;
        return this;
    }

    public WarningPanel SetEndlessProgress(bool with_rotation)
    {
        if (process_indicator is not null && !endless_process_enabled)
        {
            // Set even if the box is inactive and Animate starts nothing, since
            // OnVisibilityChanged reads it to start the fill on return.
            endless_process_enabled = true;
            process_indicator.Owner.Active = true;
            if (with_rotation)
            {
                process_indicator.Owner.Add(new EndlessRotation());
            }

            Animate(EndlessIndicatorAction(process_indicator));
        }

        return this;
    }

    public WarningPanel SetProgress(float percent)
    {
        Utils.Guard(
            () =>
            {
                // The endless routine writes FillAmount each frame and would overwrite the
                // percentage, so it has to stop first.
                StopEndlessProgress();
                process_indicator?.Owner.Active = true;
                process_indicator?.FillAmount = percent;
            },
            "Warning Panel progress");
        return this;
    }

    public WarningPanel HideProgressIndicator()
    {
        StopEndlessProgress();
        process_indicator?.Owner.Active = false;
        return this;
    }

    /// <summary>Closes the box after this much real time.</summary>
    public WarningPanel HideMessage(float delay)
    {
        close_delay = IsEmptyAgent || delay <= NeverClose ? null : delay;
        return this;
    }

    public void HideMessage()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // An older box that closes must not take the agent from a newer one.
        if (agent == this)
        {
            agent = null;
        }

        if (IsEmptyAgent)
        {
            Remove();
            return;
        }

        // It has had its answer: a second tap while it fades must not give another.
        panel!.Owner.GetOrAdd<UiGroup>().BlocksPointer = false;
        // The group covers only the panel; taps beside it reach this component directly, so their
        // action is dropped separately.
        click_on_fade = null;
        animator?.SetTrigger("Hide");
        // Real time lets the box go even while the game is paused at time scale 0. It stays in the
        // ordered list until Remove, so lower views come back only after the fade.
        this.Invoke(Remove, SecondsToVanish, realtime: true, undestroyable: true);
    }

    public virtual void OnVisibilityChanged(bool param)
    {
        // Read before Owner.Active is assigned below, or a return from hiding could not be told
        // from a repeated show.
        bool returning = param && !Owner.Active;
        if (disposed)
        {
            // A closing box can still be hidden but not brought back, and it does not become the
            // agent again.
            Owner.Active &= param;
            return;
        }

        Owner.Active = param;
        agent = param ? this : agent;
        if (returning)
        {
            animator?.SetTrigger("Show");
            if (endless_process_enabled)
            {
                Animate(EndlessIndicatorAction(process_indicator!));
            }
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (panel is not null && !pointer.Target.IsWithin(panel.Owner))
        {
            click_on_fade?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        // Without a timer both this comparison and the subtraction below leave null alone. As the
        // test comes first, a delay of 0 closes on the second update.
        if (close_delay < 0)
        {
            HideMessage();
        }

        close_delay -= Time.RealDelta;
    }

    /// <summary>Fills and empties in turn, mirrored on the way back, so that the arc seems to chase its own tail.</summary>
    private static IEnumerator EndlessIndicatorAction(UiImage fillImage)
    {
        while (true)
        {
            // At 0.3 seconds the fill is 0.3 unmirrored; at 1.3 it is 0.7 on its way down, with x
            // scaled by -1.
            fillImage.FillAmount = MathUtil.PingPong(Time.RealNow, 1);
            fillImage.Owner.Scale = new(Time.RealNow % 2 < 1 ? 1 : -1, 1, 1);
            yield return null;
        }
    }

    private WarningPanel ShowLine(UiText? line, string message)
    {
        line?.Owner.Active = true;
        line?.Text = message;
        return this;
    }

    private WarningPanel Bind(UiButton? button, Action? action, bool close)
    {
        if (button is not null)
        {
            button.Owner.Active = true;
            button.Clicked += action;
            // Moves the close behind the new action. Unlike in OnFadeClick, a later call with
            // close false keeps an earlier close.
            button.Clicked -= close ? HideMessage : null;
            button.Clicked += close ? HideMessage : null;
        }

        return this;
    }

    private void Animate(IEnumerator animation)
    {
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(animation);
        }
    }

    private void StopEndlessProgress()
    {
        if (endless_process_enabled)
        {
            endless_process_enabled = false;
            var indicator = process_indicator!.Owner;
            indicator.Get<EndlessRotation>()?.DestroyNow();
            (indicator.Rotation, indicator.Scale) = (Quaternion.Identity, Vector3.One);
            // This ends every routine of the box, including a blink begun by SetImage.
            StopAllRoutines();
        }
    }

    /// <summary>
    /// Going through the button runs whatever OnAccept bound, the close included.
    /// </summary>
    private void OnImageClick(PointerEvent pointer) => accept_button?.Click();

    private void Remove()
    {
        // Leaves the list before being destroyed, which also shows what the box covered; a box
        // that was never listed passes through harmlessly.
        OrderedViewsManager.RemoveView(this);
        Destroy(IsEmptyAgent ? this : Owner);
    }
}
