using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

public class FramePacerTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    public void TheWindowKeepsToTheDisplaysRateOrSixtyWhereItCannotTell(int reported, int kept) => Assert.Equal(kept, FramePacer.RateFor(reported));

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(30)]
    public void ItSleepsThroughTheRestOfEachFrameAndKeepsTheRate(double workMilliseconds)
    {
        // Every look at the clock takes a little time, as it does for real, so that a pacer that spins ends too.
        var now = TimeSpan.Zero;
        int looks = 0, sleeps = 0;
        var pacer = new FramePacer(
            () =>
            {
                looks++;
                return now += TimeSpan.FromMicroseconds(1);
            },
            wait =>
            {
                sleeps++;
                now += wait;
            });

        for (int frame = 0; frame < 60; frame++)
        {
            now += TimeSpan.FromMilliseconds(workMilliseconds);
            pacer.Wait(60);
        }

        // A frame that takes longer than its share is followed at once, and not by a hurried one.
        bool keepsUp = workMilliseconds < 1000 / 61.0;
        if (keepsUp)
        {
            Assert.InRange(60 / now.TotalSeconds, 60 * 0.98, 60 * 1.10);
        }
        else
        {
            Assert.InRange(now.TotalSeconds, 60 * workMilliseconds / 1000, (60 * workMilliseconds / 1000) + 0.002);
        }

        Assert.Equal(keepsUp ? 60 : 0, sleeps);
        Assert.InRange(looks, 0, 61);
    }

    /// <summary>
    /// Ten minutes of the window's loop (work, present, <see cref="FramePacer.Wait"/>) on a display that refreshes at
    /// <paramref name="displayHz"/> and tells the system the whole number <paramref name="reported"/>.
    /// Where presenting waits for the next refresh, every refresh must show a new frame.
    /// </summary>
    [Theory]
    [InlineData(59.94, 59, true)]
    [InlineData(59.94, 60, true)]
    [InlineData(60, 60, true)]
    [InlineData(143.98, 143, true)]
    [InlineData(59.94, 59, false)]
    [InlineData(60, 60, false)]
    [InlineData(144, 144, false)]
    public void TheDisplaySetsThePaceWhereItHoldsTheLoopAndThePacerWhereNothingDoes(double displayHz, int reported, bool presentWaits)
    {
        var display = new SimulatedDisplay(displayHz, presentWaits);
        var pacer = new FramePacer(display.Look, display.Sleep);
        int rate = FramePacer.RateFor(reported);
        while (display.Now < SimulatedDisplay.Length)
        {
            display.Work();
            display.Present();
            pacer.Wait(rate);
        }

        if (presentWaits)
        {
            Assert.Equal(0, display.RefreshesWithoutANewFrame);
        }
        else
        {
            Assert.InRange(display.Presents / SimulatedDisplay.Length.TotalSeconds, rate * 0.98, rate * 1.10);
        }
    }

    /// <summary>
    /// A clock, a sleep that wakes a little late, frames whose work takes from a tenth to a half of a refresh,
    /// and a present that may wait for the next refresh.
    /// </summary>
    private sealed class SimulatedDisplay(double hz, bool presentWaits)
    {
        public static readonly TimeSpan Length = TimeSpan.FromMinutes(10);

        private readonly double refresh = 1 / hz;
        private readonly Random work = new(7);
        private double now;
        private long lastShown = -1;
        private long shown;

        public TimeSpan Now => TimeSpan.FromSeconds(now);

        public int Presents { get; private set; }

        /// <summary>Refreshes in the run that showed the frame before again.</summary>
        public long RefreshesWithoutANewFrame => (long)(Length.TotalSeconds / refresh) - shown;

        public TimeSpan Look() => TimeSpan.FromSeconds(now += 1e-6);

        public void Sleep(TimeSpan wait) => now += wait.TotalSeconds + (work.NextDouble() * 0.3e-3);

        public void Work() => now += refresh * (0.1 + (work.NextDouble() * 0.4));

        public void Present()
        {
            Presents++;
            long refreshIndex = (long)Math.Floor(now / refresh) + 1;
            if (presentWaits)
            {
                // The frame is swapped in at the next refresh, and the call returns then.
                now = refreshIndex * refresh;
            }

            if (refreshIndex != lastShown && refreshIndex * refresh <= Length.TotalSeconds)
            {
                (lastShown, shown) = (refreshIndex, shown + 1);
            }
        }
    }
}
