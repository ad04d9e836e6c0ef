using System.Diagnostics;

namespace Lanterns.Desktop;

/// <summary>
/// Holds a window's loop to so many frames a second, sleeping through what is left of each frame.
/// A drawing driver that keeps step with the display does this itself; one that draws on the processor does not.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The rate to keep to where the display does not tell its own.</summary>
    public const int UsualRefreshRate = 60;

    private readonly Func<TimeSpan> clock;
    private readonly Action<TimeSpan> sleep;
    private TimeSpan due;

    public FramePacer()
        : this(static () => Stopwatch.GetElapsedTime(0), Thread.Sleep)
    {
    }

    /// <param name="clock">The time now, from any fixed start.</param>
    /// <param name="sleep">Gives up the processor for at least this long.</param>
    public FramePacer(Func<TimeSpan> clock, Action<TimeSpan> sleep)
    {
        (this.clock, this.sleep) = (clock, sleep);
        due = clock();
    }

    /// <summary>Frames a second for a display that reports this refresh rate, 0 when it cannot tell.</summary>
    public static int RateFor(int refreshRate) => refreshRate > 0 ? refreshRate : UsualRefreshRate;

    /// <summary>Frames a second for the display that shows this window.</summary>
    public static int RateFor(nint window) => RateFor(Sdl.RefreshRate(window));

    /// <summary>Waits until the next frame may begin, at most one frame from the start of the last.</summary>
    public void Wait(double framesPerSecond)
    {
        due += TimeSpan.FromSeconds(1 / framesPerSecond);
        var now = clock();
        if (due <= now)
        {
            // A slow frame is not made up for by a burst of quick ones.
            due = now;
            return;
        }

        // The sleep counts whole milliseconds; waking a little late keeps the rate, since the next frame is due from this one's due time.
        sleep(TimeSpan.FromMilliseconds(Math.Ceiling((due - now).TotalMilliseconds)));
    }
}
