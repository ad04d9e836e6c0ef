/*
 * Input does not open or close the panel directly: the Escape key, a tap on the blocker and going
 * to the background change PauseManager, whose event comes back to OnPause and from there to
 * ShowPannel. OnEnable joins that loop and OnDisable leaves it, lifting any pause still in force.
 * While the panel is up the screen is also kept from sleeping.
 */
using Kelto.ADS.Core;

namespace Kelto;

/// <summary>The panel that is up while the game is paused. Leaving its scene ends the pause.</summary>
public class PausePanel : DialoguePanel
{
    public bool show_on_esc = true;

    /// <summary>When false, the game stays paused on coming back from the background.</summary>
    public bool ignore_application_pause = true;

    /// <summary>
    /// Read once, at the first ShowPannel and before the timeout is changed, so that closing can
    /// restore it; a device already set to NeverSleep is left alone.
    /// </summary>
    private int? defaultSleepTimeout;

    public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        base.ShowPannel(param, use_tween);
        defaultSleepTimeout ??= Screen.SleepTimeout;
        if (defaultSleepTimeout != Screen.NeverSleep)
        {
            Screen.SleepTimeout = param ? Screen.NeverSleep : defaultSleepTimeout.Value;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event reports only changes, so a pause that began before this subscription has to be
        // picked up here.
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        if (show_on_esc)
        {
            KeyListener.AddKey(Key.Escape, OnKeyPressed);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PauseManager.OnPause -= OnPause;
        KeyListener.OnKeyPressed -= OnKeyPressed;
        // Comes after unsubscribing, so that ending the pause does not call ShowPannel on a panel
        // being switched off.
        if (PauseManager.IsPaused())
        {
            PauseManager.SetPause(false);
        }
    }

    protected override void OnBlockerClick() => PauseManager.SetPause(false);

    protected override void OnBackgroundChanged(bool inBackground)
    {
        if (inBackground && !ignore_application_pause)
        {
            // An explicit pause locks out the automatic resume in PauseManager, which is what
            // keeps the game paused on return.
            PauseManager.SetPause(true);
        }
    }

    private void OnPause(bool pause)
    {
        // A pause that changes during a fullscreen advert leaves the panel as it is.
        if (!AdsInterop.isFullscreenAdVisible)
        {
            ShowPannel(pause);
        }
    }

    private void OnKeyPressed(Key key)
    {
        if (key == Key.Escape)
        {
            PauseManager.TogglePause();
        }
    }
}
