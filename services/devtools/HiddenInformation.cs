namespace Kelto;

/// <summary>An unmarked area that opens the developer menu when it is tapped often enough, quickly enough.</summary>
public sealed partial class HiddenInformation : Component, IPointerClick, IColliderPointer
{
    public const string SceneName = "HiddenMenu";

    private const int TapsOnDevice = 6, TapsInEditor = 4;
    private const float SecondsToTap = 8;

    public static bool isOpened;

    public bool active = true;

    private int clicksInRow;
    private Routine? reset;

    /// <summary>Each listener may add one line to the container it is given.</summary>
    public static event Action<UiRect>? onCreateGUI;

    private static string passValue => KeltoSettings.settings.hidden_menu_access_code;

    /// <summary>Leaves the present scene for an empty one and asks for the access code.</summary>
    public static void ShowAccessWindow()
    {
        string sceneName = Stage.ActiveScene.Name;
        Stage.SetActive(Stage.CreateEmpty(SceneName));
        Stage.UnloadAsync(sceneName);
        new SceneObject("Camera").With(new AudioListener(), new Camera { Background = Color.Hex(0x8c3939) }).Spawn();

        if (App.IsEditor)
        {
            ShowWindow(sceneName);
        }
        else
        {
            _ = new AccessWindow(passValue, ShowWindow, sceneName, destroyWindowOnSuccses: true);
        }
    }

    public static void ShowWindow(string backToSceneName) => _ = new HiddenWindow(backToSceneName);

    public void OnPointerClick(PointerEvent pointer) => CountTap();

    public void OnColliderPressed() => CountTap();

    public void ClearCountClicks() => clicksInRow = 0;

    private void CountTap()
    {
        // A running transition would wait for ever for the scene that the menu unloads.
        if (!active || SceneManagement.SceneLoaderBase.IsLoadingLevel())
        {
            return;
        }

        if (clicksInRow == 0)
        {
            reset = this.Invoke(ClearCountClicks, SecondsToTap);
        }

        if (++clicksInRow >= (App.IsEditor ? TapsInEditor : TapsOnDevice))
        {
            DelayedCallHandler.StopDelayedCall(reset);
            ClearCountClicks();
            ShowAccessWindow();
        }
    }

    public sealed class AccessWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
        : Utility.AccessGateWindow(password, OnSuccess, sceneOnCancel, destroyWindowOnSuccses);
}
