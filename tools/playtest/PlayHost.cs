using Lanterns.Desktop;

namespace Lanterns.Playtest;

/// <summary>The headless host with a window to watch it in, when one is asked for.</summary>
public class PlayHost : HeadlessHost
{
    private readonly PlayOptions play;
    private readonly SoundDevice? sound;
    private double nextShot;
    private int shotsTaken;

    public PlayHost(AppOptions options, PlayOptions play)
        : base(options)
    {
        this.play = play;
        FramesPerSecond = play.FramesPerSecond;
        nextShot = play.SecondsBetweenShots;
        sound = play.Window ? new() : null;
        if (play.Window || play.Shots is not null)
        {
            Window = new(options.Width, options.Height, play.Fullscreen, waitForDisplay: false);
            Composer = new() { WaitsForSharpness = !play.Window };
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    protected GameWindow? Window { get; }

    protected FrameComposer? Composer { get; }

    public void Resize(int width, int height)
    {
        Window?.Resize(width, height);
        Screen.Resize(width, height);
    }

    /// <summary>Has the next frame photographed, if screenshots are being taken.</summary>
    public void RequestShot() => nextShot = 0;

    public override void Dispose()
    {
        base.Dispose();
        sound?.Dispose();
        Window?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected override void StepFrame()
    {
        bool shoot = play.Shots is not null && Time.PreciseRealNow >= nextShot;
        if (Window is null || !(shoot || play.Window))
        {
            base.StepFrame();
        }
        else
        {
            StepDrawnFrame(Window, shoot);
        }

        Stepped?.Invoke();
    }

    private void StepDrawnFrame(GameWindow window, bool shoot)
    {
        window.Pump(ignorePlayer: true);
        GameLoop.Step(1 / FramesPerSecond, Composer);
        window.Draw(Composer!.List);
        if (shoot)
        {
            window.SaveShot(Path.Combine(play.Shots!, $"{++shotsTaken:0000}-{Stage.ActiveScene.Name}.png"));
            nextShot = Time.PreciseRealNow + play.SecondsBetweenShots;
        }

        window.Present();
    }
}
