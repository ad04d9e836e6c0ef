using Kelto;
using Lanterns.Game;

namespace Dravik;

/// <summary>A panel of the side-view games. Its buttons act after a moment, so that their click is seen and heard.</summary>
public class PanelUIBase : Component
{
    /// <summary>In real seconds.</summary>
    public const float clickDelay = 0.6f;

    private const float HideDelay = 0.2f;

    public required SceneObject PanelObj;
    public Animator? anim;

    public delegate void Save();

    public static event Save? OnSave, OnAgain, OnCancel;

    public virtual void ShowHide(bool show)
    {
        if (show)
        {
            PanelObj.Active = true;
        }

        StartRoutine(show ? IeDelayAppear() : IeDelay());
    }

    public virtual IEnumerator IeDelayAppear()
    {
        yield return Wait.EndOfFrame;
    }

    public virtual IEnumerator IeDelay()
    {
        yield return Wait.Seconds(HideDelay);
        PanelObj.Active = false;
    }

    public void ButtonSaveClick() => HideThen(static () => OnSave?.Invoke());

    public void ButtonAgainClick() => HideThen(static () => OnAgain?.Invoke());

    public void ButtonCancelClick() => HideThen(static () => OnCancel?.Invoke());

    public void ButtonMenuClick() => AfterClick(static () => SceneLoader.SwitchToScene(Scenes.SelectLevelMenu));

    private void HideThen(Action announce) => AfterClick(() =>
    {
        ShowHide(false);
        announce();
    });

    /// <summary>The buttons stay within reach during the delay, so an earlier click may be leaving the scene by its end.</summary>
    private void AfterClick(Action act) => Tween.Delay(this, clickDelay, () =>
    {
        if (!SceneLoader.IsLoadingLevel())
        {
            act();
        }
    });
}
