namespace Kelto.SceneManagement;

/// <summary>A change of scene that unloads the old scene before the offers are asked and the new one is loaded.</summary>
public sealed class TransitionViaEmpty(string target_scene) : SceneChangeTransition(target_scene, SceneLoaderBase.DefaultDuration)
{
    /// <summary>Unloading fills the first half of the progress, loading the second.</summary>
    private const float Half = 0.5f;

    private string current_scene = "";

    protected override void PrepareTransition()
    {
        Channel.Log("Prepare transition via empty");
        FadeToDark(SceneFaded);
    }

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1);
        yield return LoadTarget(progressOffset: 0.6f, progressScale: Half);
    }

    private void SceneFaded()
    {
        ScreenObscured();
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        current_scene = SceneLoaderBase.GetCurrentSceneName();
        CoroutineHandler.Start(LoadEmptyScene());
    }

    private IEnumerator LoadEmptyScene()
    {
        Channel.Log("Load empty scene");
        Stage.CreateEmpty(SceneLoaderBase.none_scene);
        var unload = Stage.UnloadAsync(current_scene);
        while (unload is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * Half);
            yield return null;
        }

        if (IsRunning && CheckAllOffers(current_scene) == OfferReply.ShowWithAds)
        {
            ServiceFade.SetAlpha(0);
        }
    }
}
