using System.Diagnostics;

namespace Lanterns.Desktop;

/// <summary>
/// Holds a window's loop to so many frames a second, sleeping through what is left of each frame.
/// A drawing driver that keeps step with the display does this itself; one that draws on the processor does not.
/// </summary>
/// <remarks>
/// A display tells its rate as a whole number, often less than it runs at (59.94 Hz as 59). The pacer allows one frame a
/// second more than it is told, so that where presenting waits for the refresh, the display is always the slower clock
/// and every refresh gets a new frame; where nothing waits, the loop runs a little over the rate it was told.
/// Its schedule may trail the clock by a frame, so that a loop that the display holds never finds itself ahead of it and
/// never sleeps: a present returns a millisecond or two after the refresh, more after one than after the next, and a sleep
/// on top of that wait would cost the next refresh whenever the frame's work fills most of it.
/// </remarks>
public sealed class FramePacer
{
    /// <summary>The rate to keep to where the display does not tell its own.</summary>
    public const int UsualRefreshRate = 60;

    /// <summary>How much faster than the whole number it reports a display may refresh, in frames a second.</summary>
    private const double RateLeeway = 1;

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
    /// <param name="framesPerSecond">The rate that the display reports, or the one to keep to where nobody watches.</param>
    public void Wait(double framesPerSecond)
    {
        var frame = TimeSpan.FromSeconds(1 / (framesPerSecond + RateLeeway));
        due += frame;
        var now = clock();
        if (due <= now)
        {
            // The schedule falls behind by one frame at most, so a slow frame is made up for by one quick one at most.
            if (due < now - frame)
            {
                due = now - frame;
            }

            return;
        }

        // The sleep counts whole milliseconds; waking a little late keeps the rate, since the next frame is due from this one's due time.
        sleep(TimeSpan.FromMilliseconds(Math.Ceiling((due - now).TotalMilliseconds)));
    }
}
