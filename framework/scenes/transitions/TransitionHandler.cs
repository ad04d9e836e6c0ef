using Kelto.ADS.Core;

namespace Kelto.SceneManagement;

/// <summary>One passage through a dark screen. Its setters can be chained in the frame in which it was requested.</summary>
public abstract class TransitionHandler
{
    public const byte loadStateAwake = 0, loadStateWaitOfPrepare = 1, loadStatePrepare = 2;

    protected const KeltoDebug Channel = KeltoDebug.SceneLoader;

    /// <summary>Seconds back to the scene, and to dark.</summary>
    protected float fade_out_duration, fade_in_duration;

    /// <summary>The least real time that loading takes.</summary>
    protected float animation_duration;
    protected bool visible_loading_ui = true;
    protected bool handle_loadables = true;
    protected bool allow_screen_obscured_event = true;

    /// <summary>Clear stands for the fade screen's own colour.</summary>
    protected Color fade_color = Color.Clear;
    protected byte loadState = loadStateAwake;
    protected bool allow_done_transition = true;
    protected Routine? loadAction;

    private float lingerSeconds;

    protected TransitionHandler(string target_scene, float fade_duration)
    {
        this.target_scene = target_scene;
        fade_in_duration = fade_out_duration = OrDefault(fade_duration);
    }

    public string target_scene { get; protected internal set; }

    /// <summary>A stopped transition may still be woken by its fade or its advert, and must then do nothing.</summary>
    protected bool IsRunning => SceneLoaderBase.GetTransitionHandler() == this;

    /// <summary>Abandons the running transition and clears the screen at once.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } running)
        {
            Channel.Log("Stop transition action");
            CoroutineHandler.Stop(running.loadAction);
            running.fade_out_duration = 0;
            running.Complete();
        }
    }

    /// <summary>Leaves the old scene in view for some real seconds before the screen starts to darken.</summary>
    public TransitionHandler Linger(float seconds)
    {
        lingerSeconds = seconds;
        return this;
    }

    public TransitionHandler FadeInDuration(float in_fade)
    {
        fade_in_duration = OrDefault(in_fade);
        return this;
    }

    public TransitionHandler FadeOutDuration(float out_fade)
    {
        fade_out_duration = OrDefault(out_fade);
        return this;
    }

    public TransitionHandler FadeColor(Color fade_color)
    {
        this.fade_color = fade_color;
        return this;
    }

    public TransitionHandler VisibleLoading(bool visible_loading_ui)
    {
        this.visible_loading_ui = visible_loading_ui;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle_all_resources)
    {
        handle_loadables = handle_all_resources;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        Channel.Log("Set Wait of allowance to complete transition");
        allow_screen_obscured_event = allow;
        return this;
    }

    public TransitionHandler AnimationDuration(float duration)
    {
        animation_duration = duration;
        return this;
    }

    /// <summary>While this is withheld the screen stays dark.</summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow)
    {
        Channel.Log("Allow scene activation state changed to " + allow);
        allow_done_transition = allow;
        return this;
    }

    public virtual TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

    public bool IsSceneActivationAllowed() => allow_done_transition;

    public virtual void CompleteOffer(ISceneOffer sceneOffer)
    {
    }

    /// <summary>Checks the request and, if it is sound, queues its start for the next frame.</summary>
    internal bool IsValid()
    {
        if (string.IsNullOrEmpty(target_scene) || target_scene == SceneLoaderBase.none_scene)
        {
            Channel.Error("Switch to Null scene is impossible!");
            return false;
        }

        if (loadAction is not null)
        {
            Channel.Error("The current transition is considered completed and cannot be reused.");
            return false;
        }

        loadState = loadStateWaitOfPrepare;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    protected abstract void PrepareTransition();

    protected abstract IEnumerator LoadAction();

    /// <summary>Starts the fade back. A new transition may be requested from here on.</summary>
    protected virtual void Complete()
    {
        CanvasConstructor.CreateEventSystemIfNotExist();
        if (visible_loading_ui)
        {
            ServiceFade.HideLoadingUI();
        }

        SceneLoaderBase.CompleteTransition();
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
    }

    protected void FadeToDark(Action whenDark) => ServiceFade.FadeScreen(1, fade_in_duration, background_color: fade_color, callback: () =>
    {
        if (IsRunning)
        {
            whenDark();
        }
    });

    protected void ShowLoadingUI()
    {
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }
    }

    protected void ScreenObscured()
    {
        if (allow_screen_obscured_event)
        {
            SceneLoaderBase.ScreenObscured();
        }
    }

    protected OfferReply CheckAllOffers(string current_scene)
    {
        var reply = AskOffers(current_scene, target_scene);
        if (reply != OfferReply.ShowWithAds)
        {
            ContinueLoad();
        }

        return reply;
    }

    /// <summary>Asks the offers; if one shows an advert, loading goes on when that has closed.</summary>
    protected OfferReply AskOffers(string current_scene, string target)
    {
        // An advert that fails to show may report its end before its offer has even answered.
        bool advertEnded = false;
        void Watch(bool visible) => advertEnded = !visible;
        AdsInterop.OnFullscreenAdVisibilityChanged += Watch;
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target);
        AdsInterop.OnFullscreenAdVisibilityChanged -= Watch;

        if (reply != OfferReply.ShowWithAds)
        {
            return reply;
        }

        if (advertEnded)
        {
            return OfferReply.Skipped;
        }

        AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
        return reply;
    }

    protected void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (!adsVisible)
        {
            AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
            Channel.Log("Continue transition after all offers done");
            ContinueLoad();
        }
    }

    protected void ContinueLoad()
    {
        if (loadAction is not null)
        {
            Channel.Log("The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
        }
        else if (IsRunning)
        {
            Channel.Log("Start load action");
            loadAction = CoroutineHandler.Start(LoadAction());
        }
    }

    /// <summary>Waits until <see cref="animation_duration"/> has passed since the given unscaled time.</summary>
    protected IEnumerator WaitOutAnimation(float startTime)
    {
        while (Time.RealNow < startTime + animation_duration)
        {
            yield return null;
        }
    }

    private static float OrDefault(float duration) => duration < 0 ? SceneLoaderBase.transition_duration : duration;

    private void NextFrameInit()
    {
        if (loadState != loadStateWaitOfPrepare)
        {
            Channel.Log("The call init the scene transition, was ignored since init already started.");
        }
        else if (IsRunning)
        {
            loadState = loadStatePrepare;
            if (lingerSeconds > 0)
            {
                CoroutineHandler.Start(PrepareAfterLingering());
            }
            else
            {
                PrepareTransition();
            }
        }
    }

    private IEnumerator PrepareAfterLingering()
    {
        yield return Wait.RealSeconds(lingerSeconds);
        if (IsRunning)
        {
            PrepareTransition();
        }
    }
}
