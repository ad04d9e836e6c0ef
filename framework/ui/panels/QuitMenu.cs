namespace Kelto;

/// <summary>Answers the back key by asking whether to quit.</summary>
public class QuitMenu : Component
{
    public string localizationKey = "quit_dialogue";
    public string defaultMessage = "Do you want to quit ?";

    private WarningPanel? panel;

    public void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
        {
            ShowQuitDialogue();
        }
    }

    /// <summary>Opens the question, or closes it if it is still there.</summary>
    public void ShowQuitDialogue()
    {
        if (panel.IsAlive())
        {
            panel.HideMessage();
            return;
        }

        panel = WarningPanel.Show(LocalizationManager.GetString(localizationKey, defaultMessage), layer_above_fade: false, isOrderedView: true)
            .OnAccept(App.Quit, close_on_accept: false)
            .OnCancel(null)
            .OnFadeClick(null);
    }

    public void HideDialogue()
    {
        panel.IfAlive()?.HideMessage();
        panel = null;
    }

    protected override void OnEnable() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    protected override void OnDisable()
    {
        KeyListener.OnKeyPressed -= ShowQuitDialogue;

        // Boxes outlive their scene, and the question would follow the player into the next one.
        if (!App.IsQuitting)
        {
            HideDialogue();
        }
    }
}
