namespace Kelto.SceneManagement;

/// <summary>What the transitions that fade to black and back within one scene have in common.</summary>
public abstract class SimulatedTransition : TransitionHandler
{
    private readonly Action? screen_changed;

    protected SimulatedTransition(string target_scene, Action? screen_changed, float override_duration) : base(target_scene, override_duration)
    {
        this.screen_changed = screen_changed;
        visible_loading_ui = false;
        fade_color = Color.Black;
    }

    protected sealed override void PrepareTransition()
    {
        Channel.Log("Prepare simulation transition without change scene");
        FadeToDark(() =>
        {
            ScreenObscured();
            OnScreenDark();
        });
    }

    protected abstract void OnScreenDark();

    /// <summary>Stays dark for the loadables, the least duration and the permission to finish.</summary>
    protected IEnumerator WaitInTheDark(float startTime)
    {
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        yield return WaitOutAnimation(startTime);
        while (!allow_done_transition)
        {
            yield return null;
        }
    }

    protected void CompleteAndCallBack()
    {
        Complete();
        Channel.Log("Simulation call Screen Changed event");
        Channel.Guard("On Screen Changed", screen_changed);
    }
}
