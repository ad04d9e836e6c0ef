using System.Diagnostics;
using Lanterns.Desktop;

namespace Lanterns.Playtest;

/// <summary>The headless host with a window to watch it in, when one is asked for.</summary>
public sealed class PlayHost : HeadlessHost
{
    private readonly PlayOptions play;
    private readonly SoundDevice? sound;
    private readonly GameWindow? window;
    private readonly FrameComposer? composer;
    private readonly FramePacer? pacer;
    private Func<bool>? breaksOff;
    private double nextShot;
    private int shotsTaken;

    public PlayHost(AppOptions options, PlayOptions play)
        : base(options)
    {
        this.play = play;
        FramesPerSecond = play.FramesPerSecond;
        DelayShot();
        shotsTaken = Directory.Exists(play.Shots) ? Directory.GetFiles(play.Shots, "*.png").Length : 0;
        if (play.Muted)
        {
            Saves.Mute();
        }

        if (play.Window || play.Shots is not null)
        {
            // As the game does when it starts.
            FrameComposer.WarmUpInBackground();
            window = new(options.Width, options.Height, play.Fullscreen, waitForDisplay: play.InRealTime);
            composer = new() { WaitsForSharpness = !play.Window };
            sound = play.Window ? new() : null;
            if (play.InRealTime)
            {
                FramesPerSecond = window.FramesPerSecond;
                pacer = new();
            }
        }
    }

    public event Action<FrameCost>? Drawn;

    /// <summary>Lets a run in a window leave frames undrawn, to get through them faster.</summary>
    public Func<bool> DrawsNextFrame { get; set; } = () => true;

    public void Resize(int width, int height)
    {
        window?.Resize(width, height);
        Screen.Resize(width, height);
    }

    /// <summary>Has the next frame photographed, if screenshots are being taken.</summary>
    public void RequestShot() => nextShot = 0;

    /// <summary>Starts the wait for the next screenshot anew.</summary>
    public void DelayShot() => nextShot = Time.PreciseRealNow + play.SecondsBetweenShots;

    /// <summary>Runs a piece of play, and breaks it off before the first frame at which the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, Action playing)
    {
        breaksOff = condition;
        try
        {
            playing();
        }
        catch (OperationCanceledException)
        {
            // Broken off, as asked.
        }
        finally
        {
            breaksOff = null;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        sound?.Dispose();
        window?.Dispose();
    }

    protected override void StepFrame()
    {
        if (breaksOff?.Invoke() == true)
        {
            throw new OperationCanceledException();
        }

        bool shoot = play.Shots is not null && Time.PreciseRealNow >= nextShot;
        if (window is null || composer is null || !(shoot || (play.Window && DrawsNextFrame())))
        {
            base.StepFrame();
            return;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        window.Pump(ignorePlayer: true);
        GameLoop.Step(1 / FramesPerSecond, composer);
        var beforeGpu = Stopwatch.GetElapsedTime(start);
        window.Draw(composer.List);
        if (shoot)
        {
            window.SaveShot(Path.Combine(play.Shots!, $"{++shotsTaken:0000}-{Stage.ActiveScene.Name}.png"));
            DelayShot();
        }

        window.Present();
        var total = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Drawn?.Invoke(new(
            beforeGpu.TotalMilliseconds,
            total.TotalMilliseconds,
            allocated,
            composer.List.Commands.Count,
            composer.List.Commands.Sum(command => command.Mesh?.TriangleCount ?? command.IndexCount / 3)));
        pacer?.Wait(FramesPerSecond);
    }
}
