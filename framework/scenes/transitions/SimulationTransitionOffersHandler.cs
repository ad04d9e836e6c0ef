/*
 * Fades to black, then asks the offers under the transition's own name in place of a scene name.
 * If they all skip, LoadAction waits in the dark and completes. If one redirects, its scene is
 * loaded additively and faded in, and the transition stays open until CompleteOffer darkens the
 * screen again. LoadAction then unloads that scene before it finishes, so the scene underneath is
 * never reloaded.
 */
namespace Kelto.SceneManagement;

/// <summary>Hides a cut within a scene and asks the offers; an offer's scene is shown on top of the present one.</summary>
public sealed class SimulationTransitionOffersHandler : SimulatedTransition
{
    private readonly string transition_name;

    public SimulationTransitionOffersHandler(string transition_name, Action? screen_changed, float override_duration)
        : base(transition_name, screen_changed, override_duration)
    {
        this.transition_name = transition_name;
    }

    public override void CompleteOffer(ISceneOffer sceneOffer)
    {
        Channel.Log("Complete offer");
        FadeToDark(ContinueLoad);
    }

    protected override void OnScreenDark()
    {
        // ShowWithAds has no case: the screen stays dark and nothing is started here while the
        // advert is up.
        switch (AskOffers(transition_name, SceneLoaderBase.transition_simulation))
        {
            case OfferReply.Skipped:
                ContinueLoad();
                break;
            case OfferReply.ShownNoAds:
                LoadOfferScene();
                break;
        }
    }

    protected override IEnumerator LoadAction()
    {
        float startTime = Time.RealNow;
        // The two names differ only after an offer has changed the target. The offer's scene is
        // unloaded while dark, and the name is put back so that the transition completes under its
        // own.
        if (target_scene != transition_name)
        {
            var unload = Stage.UnloadAsync(target_scene);
            while (unload is { IsDone: false })
            {
                yield return null;
            }

            target_scene = transition_name;
        }

        yield return WaitInTheDark(startTime);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
        CompleteAndCallBack();
    }

    private void LoadOfferScene()
    {
        ShowLoadingUI();
        Channel.Log("Load Offer scene: " + target_scene);
        if (Stage.CanLoad(target_scene) && Stage.LoadAsync(target_scene, additive: true) is { } load)
        {
            loadAction = CoroutineHandler.Start(ShowOfferScene(load));
        }
        else
        {
            // An offer scene that cannot be loaded must not hold up the cut, so the transition
            // continues without it.
            ContinueLoad();
        }
    }

    private IEnumerator ShowOfferScene(SceneOperation load)
    {
        yield return WaitOutAnimation(Time.RealNow);
        yield return load;

        // The scene underneath has a listener already.
        var scene = Stage.GetLoaded(target_scene)!;
        scene.Roots.Select(root => root.Get<AudioListener>()).FirstOrDefault(listener => listener is not null)?.Enabled = false;
        Stage.SetActive(scene);
        ServiceFade.HideLoadingUI();
        loadAction = null;
        // Uncovers the offer's scene without completing the transition, which now waits for
        // CompleteOffer.
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
        CanvasConstructor.CreateEventSystemIfNotExist();
    }
}
