using Kelto;
using Kelto.Localization;
using Kelto.SceneManagement;

namespace Lanterns.Tests.Framework;

/// <summary>Small scenes and helpers for testing the framework apart from the game.</summary>
public static class Fixtures
{
    /// <summary>Registers empty scenes "Home" (the first scene), "A" and "B" and any others named, and enters "Home".</summary>
    public static void EnterHome(this TestHost host, params string[] others)
    {
        foreach (string name in (string[])["Home", "A", "B", .. others])
        {
            Stage.Register(name, () => [new SceneObject("Inside " + name)]);
        }

        KeltoSettings.settings.first_scene_name = "Home";
        Stage.Load("Home");
        host.Step();
    }

    /// <summary>Launches the game straight into a scene, and waits for the screen to clear.</summary>
    public static void LaunchInto(this TestHost host, string scene)
    {
        KeltoSettings.settings.first_scene_name = scene;
        host.Launch();
        host.RunUntil(() => Stage.ActiveScene.Name == scene);
        host.Settle();
    }

    /// <summary>Readies the clip store, as start-up would.</summary>
    public static void LoadSounds() => LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);

    /// <summary>Runs until no transition is left and the screen is clear.</summary>
    public static void Settle(this TestHost host) => host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsCovering);

    public static void Go(this TestHost host, string scene)
    {
        SceneLoaderBase.SwitchToScene(scene);
        host.Settle();
    }

    /// <summary>Taps the middle of the active interface element of that name.</summary>
    public static void TapOn(this TestHost host, string name)
    {
        var element = Stage.Find(name);
        Assert.True(element is not null, $"No \"{name}\" is on screen.");
        host.Tap(element.Rect().ScreenRect.Center);
    }

    public static bool HasLogged(this TestHost host, string text) => host.Logged.Any(entry => entry.Message.Contains(text));

    public static string[] VisibleTexts() => [.. Stage.FindAll<UiText>().Select(text => text.Text)];
}
