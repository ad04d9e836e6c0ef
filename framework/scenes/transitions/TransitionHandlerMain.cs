/*
 * Runs the usual scene change: PrepareTransition fades to dark, ChangeScene then reports the
 * hidden screen and asks the offers, and LoadAction starts through ContinueLoad, either at once or
 * after an offered advert has closed.
 */
namespace Kelto.SceneManagement;

/// <summary>The usual change of scene: fade to dark, offers, loadables, load, fade back.</summary>
public sealed class TransitionHandlerMain(string target_scene, float fade_duration) : SceneChangeTransition(target_scene, fade_duration)
{
    protected override void PrepareTransition()
    {
        Channel.Log("Prepare default transition");
        FadeToDark(ChangeScene);
    }

    protected override IEnumerator LoadAction()
    {
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        yield return LoadTarget(progressOffset: 0.05f, progressScale: 1);
    }

    private void ChangeScene()
    {
        ScreenObscured();
        CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
    }
}
