namespace Kelto.SceneManagement;

/// <summary>The one way to change scenes: one transition at a time, behind a dark screen.</summary>
public partial class SceneLoaderBase
{
    public const string zero_scene = "InitScene";
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";

    /// <summary>As a fade duration, stands for the one in the project settings.</summary>
    public const float DefaultDuration = -1;

    private const KeltoDebug Channel = KeltoDebug.SceneLoader;

    private static readonly SafeEvent<Action> screenObscured = new();
    private static TransitionHandler? transition_handler;

    /// <summary>Raised when a transition has darkened the screen, before the offers are asked.</summary>
    public static event Action OnScreenObscured
    {
        add => screenObscured.Add(value);
        remove => screenObscured.Remove(value);
    }

    /// <summary>Progress of the running load, 0 to 1.</summary>
    public static event Action<float>? OnLoadProgressChange;

    public static string first_scene => KeltoSettings.settings.first_scene_name;

    public static float transition_duration => KeltoSettings.settings.transition_duration;

    [StartUp]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        if (GetCurrentSceneName() == zero_scene)
        {
            CoroutineHandler.Start(Wait.EndOfFrame, SwithToFirstScene);
        }
    }

    public static void SwithToFirstScene() => SwitchToScene(first_scene);

    /// <summary>Starts a change of scene in the next frame; until then the result can be adjusted.</summary>
    public static TransitionHandler? SwitchToScene(string? target_scene, float fade_duration = DefaultDuration) =>
        ApplyTransition(new TransitionHandlerMain(target_scene ?? "", fade_duration));

    /// <summary>The load mode is ignored: the target always replaces the present scene.</summary>
    public static TransitionHandler? SwitchToScene(string? target_scene, float fade_duration, LoadSceneMode scene_load_mode) =>
        SwitchToScene(target_scene, fade_duration);

    public static TransitionHandler? SwitchToScene(
        string? target_scene, TransitionMethod transition_type, float fade_duration = DefaultDuration, LoadSceneMode scene_load_mode = LoadSceneMode.Single)
    {
        var method = transition_type == TransitionMethod.Default ? KeltoSettings.settings.transition_method : transition_type;
        return SwitchToScene(target_scene, method == TransitionMethod.None ? 0 : fade_duration);
    }

    /// <summary>Changes scene by way of an empty one, so that the old scene's memory is free first.</summary>
    public static TransitionHandler? SwitchViaEmpty(string target_scene) => ApplyTransition(new TransitionViaEmpty(target_scene));

    /// <summary>Fades to black and back within the scene, with an advert in between if <paramref name="show_ads"/> starts one.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, Action? show_ads, float override_duration = DefaultDuration) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    /// <summary>Fades to black and back within the scene, asking the offers as if leaving a scene called <paramref name="name"/>.</summary>
    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float override_duration = DefaultDuration) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <summary>Returns the transition that runs afterwards: this one, an earlier one, or none.</summary>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        if (transition_handler is not null)
        {
            Channel.Error("There is still a transition to the scene, so the next transition is impossible!");
        }
        else if (handler.IsValid())
        {
            transition_handler = handler;

            // The fade takes all taps, but is not up yet, and a child's second finger lands with the first.
            Input.IgnoreTapsBriefly();
            Channel.Log($"Apply {handler.GetType().Name}: {handler.target_scene}");
        }

        return transition_handler;
    }

    public static void CompleteTransition()
    {
        Channel.Log($"Complete {transition_handler?.GetType().Name}: {transition_handler?.target_scene}");
        transition_handler = null;
    }

    public static bool IsLoadingLevel() => transition_handler is not null;

    public static TransitionHandler? GetTransitionHandler() => transition_handler;

    public static string GetCurrentSceneName() => Stage.ActiveScene.Name;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    public static string GetTargetSceneName() => transition_handler?.target_scene ?? GetCurrentSceneName();

    public static void SetTargetScene(string scene)
    {
        if (transition_handler is null)
        {
            Channel.Error("You can set the target scene only when switching the scene transition.");
            return;
        }

        transition_handler.target_scene = scene;
    }

    /// <summary>Ignores case; the first scene also answers to "None".</summary>
    public static bool IsSceneActive(string scene_name)
    {
        string active = GetCurrentSceneName();
        return active.Equals(scene_name, StringComparison.OrdinalIgnoreCase)
            || (active == zero_scene && none_scene.Equals(scene_name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The loader never keeps a scene loaded beside the active one.</summary>
    public static bool IsSceneLoaded(string scene_name) => false;

    public static void ScreenObscured()
    {
        Channel.Log("Call Screen Obscured event");
        screenObscured.Invoke();
    }

    public static void ChangeLoadProgress(float percent) => Channel.Guard("OnLoadProgressChange", () => OnLoadProgressChange?.Invoke(percent));
}
