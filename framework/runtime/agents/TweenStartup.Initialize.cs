namespace Kelto.Initialize;

/// <summary>The tweens' start-up under its second name. Running both subscribes the one listener once.</summary>
public static class TweenStartup
{
    [StartUp]
    public static void InitDefault() => Kelto.TweenStartup.InitDefault();

    public static void OnPause(bool paused) => Kelto.TweenStartup.OnPause(paused);
}
