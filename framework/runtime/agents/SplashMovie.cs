namespace Kelto.SceneManagement;

/// <summary>Opens the app with a movie, if the settings name one.</summary>
public static class SplashMovie
{
    [StartUp(StartUpPhase.BeforeFirstScene, Order = -1)]
    public static void Play()
    {
        if (KeltoSettings.settings.splash_video_path is { Length: > 0 } path)
        {
            Movie.PlayFullScreen(path, Color.White);
        }
    }
}
