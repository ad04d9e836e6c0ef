using Kelto.ADS.Core;

namespace Kelto;

/// <summary>The global pause: game time and sound stand still. Going to the background pauses too.</summary>
public static class PauseManager
{
    private static readonly SafeEvent<Action<bool>> pauseEvent = new();
    private static bool pauseState, inBackground;

    /// <summary>False while the game itself has paused, so that coming back to the front does not resume it.</summary>
    private static bool allowAppPause = true;
    private static Routine? timeScaleGuard;

    public static event Action<bool> OnPause
    {
        add => pauseEvent.Add(value);
        remove => pauseEvent.Remove(value);
    }

    [StartUp]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += OnApplicationPause;
    }

    public static bool IsPaused() => pauseState;

    public static void TogglePause() => SetPause(!pauseState);

    public static void SetPause(bool pause)
    {
        if (allowAppPause == pause)
        {
            allowAppPause = !pause;
            KeltoDebug.SceneLoader.Log("App pause " + (pause ? "locked" : "unlocked"));
        }

        // A scene that ends while the player is away must not leave the next one running unwatched.
        ApplyPauseState(pause || (pauseState && inBackground));
    }

    public static void ApplyPauseState(bool newState)
    {
        if (newState == pauseState)
        {
            return;
        }

        pauseState = newState;
        Time.Scale = newState ? 0 : 1;
        AudioListener.Paused = newState;
        timeScaleGuard.Kill();
        timeScaleGuard = newState ? CoroutineHandler.Start(UpdateTimeScale()) : null;
        pauseEvent.Invoke(newState);
    }

    private static void OnApplicationPause(bool appPause)
    {
        inBackground = appPause;

        // Coming back counts even during an advert: one that opened while the app was away would leave the game frozen.
        if (allowAppPause && !(appPause && AdsInterop.isFullscreenAdVisible))
        {
            KeltoDebug.SceneLoader.Log($"App pause changed to {appPause} by OnBackgroundChanged");
            ApplyPauseState(appPause);
        }
    }

    /// <summary>Overrules anything that restarts time during the pause.</summary>
    private static IEnumerator UpdateTimeScale()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            Time.Scale = 0;
        }
    }
}
