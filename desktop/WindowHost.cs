using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanterns.Desktop;

/// <summary>Runs the game in a window, in real time, until it quits.</summary>
public static class WindowHost
{
    /// <summary>Nobody watches a game in the background: its loop runs on only to notice its return.</summary>
    private const int BackgroundRate = 20;

    /// <summary>The start of the log line that tells how many milliseconds the first picture took.</summary>
    public const string FirstPictureLine = "First picture, milliseconds after start: ";

    internal static TimeSpan SinceProcessStart => DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static void Run(AppOptions options, bool fullscreen)
    {
        // Opening the window is the slowest part of the start, and the game can be launched meanwhile.
        var launching = Task.Run(() => Launch(options));
        using var window = new GameWindow(options.Width, options.Height, fullscreen, waitForDisplay: true);
        using var sound = new SoundDevice();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var composer = launching.GetAwaiter().GetResult();
        App.TakeOverOnThisThread();
        window.SetIcon(Sprite.Load(GameOptions.Icon));

        var pacer = new FramePacer();
        long frameStart = Stopwatch.GetTimestamp();
        bool shownAnything = false;
        while (!App.IsQuitting)
        {
            long now = Stopwatch.GetTimestamp();
            window.Pump();
            GameLoop.Step((float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds, composer);
            window.Draw(composer.List);
            window.Present();
            if (!shownAnything && composer.List.Commands.Count > 0)
            {
                shownAnything = true;
                Log.Info(FirstPictureLine + (int)SinceProcessStart.TotalMilliseconds);
            }

            frameStart = now;
            pacer.Wait(App.HasFocus ? window.FramesPerSecond : BackgroundRate);
        }

        App.Shutdown();
    }

    private static FrameComposer Launch(AppOptions options)
    {
        App.Initialize(options);
        var composer = new FrameComposer();
        App.Launch();
        return composer;
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        App.Quit();
    }
}
