using Kelto.SceneManagement;
using Lanterns.Game;
using Lanterns.Platform;

namespace Kelto;

/// <summary>The framework's scene loader, spoken to in the game's own <see cref="Scenes"/>.</summary>
public class SceneLoader : SceneLoaderBase
{
    private static Action<Scenes, Scenes>? sceneLoaded;

    /// <summary>Raised with the old and the new scene whenever the active scene changes.</summary>
    public static event Action<Scenes, Scenes> OnSceneLoaded
    {
        add => SetListeners(sceneLoaded + value);
        remove => SetListeners(sceneLoaded - value);
    }

    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration = DefaultDuration) =>
        SwitchToScene(target_scene.ToString(), fade_duration);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, float fade_duration, LoadSceneMode scene_load_mode) =>
        SwitchToScene(target_scene.ToString(), fade_duration, scene_load_mode);

    public static TransitionHandler? SwitchToScene(Scenes target_scene, TransitionMethod transition_type, float fade_duration, LoadSceneMode scene_load_mode) =>
        SwitchToScene(target_scene.ToString(), transition_type, fade_duration, scene_load_mode);

    /// <summary>Fades to dark and back without leaving the scene.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads = false, float override_duration = DefaultDuration) =>
        SimulateTransition(on_screen_obscured, show_ads ? () => AdsManager.ShowInterstitial() : null, override_duration);

    public static Scenes GetCurrentScene() => GetCurrentSceneName().ToEnum(Scenes.None);

    /// <summary>Moves the banner and, when <paramref name="visible"/> is given, shows or hides it.</summary>
    public static void OverrideBannerSettings(bool? visible, AdPosition pos)
    {
        AdsManager.SetBannerPosition(pos);
        if (visible == true)
        {
            AdsManager.ShowSmallBanner();
        }
        else if (visible == false)
        {
            AdsManager.HideSmallBanner();
        }
    }

    private static void SetListeners(Action<Scenes, Scenes>? listeners)
    {
        sceneLoaded = listeners;
        Stage.ActiveSceneChanged -= RaiseSceneLoaded;
        if (listeners is not null)
        {
            Stage.ActiveSceneChanged += RaiseSceneLoaded;
        }
    }

    private static void RaiseSceneLoaded(Scene from, Scene to) => sceneLoaded?.Invoke(from.Name.ToEnum(Scenes.None), to.Name.ToEnum(Scenes.None));
}
