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
    /// Ten minutes of the window's loop (work, present, <see cref="FramePacer.Wait"/>) on an ideal display that refreshes at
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
        var display = new SimulatedDisplay(displayHz, presentWaits, new(WorkFrom: 0.1, WorkTo: 0.5, PresentLate: 0, SleepLateFrom: 0, SleepLateTo: 0.3));
        int rate = FramePacer.RateFor(reported);
        display.Run(new FramePacer(display.Look, display.Sleep), rate);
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
    /// As a real system runs the loop where presenting waits for the display: presents that return a little after the refresh,
    /// sleeps that wake late, and frames that fill anything from a sliver of a refresh to nearly all of it. Every refresh that
    /// the same loop shows without a pacer, it must show with one.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(59.94, 59)]
    [InlineData(59.94, 60)]
    [InlineData(60, 60)]
    [InlineData(74.97, 74)]
    [InlineData(74.97, 75)]
    [InlineData(119.88, 119)]
    [InlineData(119.88, 120)]
    [InlineData(143.86, 143)]
    [InlineData(143.86, 144)]
    [InlineData(165, 165)]
    [InlineData(239.76, 239)]
    [InlineData(239.76, 240)]
    public void WhereTheDisplayHoldsTheLoopThePacerCostsNoRefresh(double displayHz, int reported)
    {
        var losses = WobblingLoads.Select(load =>
        {
            var unpaced = new SimulatedDisplay(displayHz, presentWaits: true, load);
            unpaced.Run(pacer: null, FramePacer.RateFor(reported));
            var paced = new SimulatedDisplay(displayHz, presentWaits: true, load);
            paced.Run(new FramePacer(paced.Look, paced.Sleep), FramePacer.RateFor(reported));
            long lost = unpaced.ShownRefreshes.Count(shown => !paced.ShownRefreshes.Contains(shown));
            return (lost, Line: $"{lost} lost to the pacer with {load}: "
                + $"{paced.RefreshesWithoutANewFrame} of {paced.Refreshes} without a new frame, {unpaced.RefreshesWithoutANewFrame} with no pacer");
        }).ToList();
        Assert.True(losses.All(loss => loss.lost == 0), string.Join("\n", losses.Select(loss => loss.Line)));
    }

    /// <summary>Where nothing waits, as in a window that no display paces, the pacer alone keeps the rate, light frames or heavy.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(59)]
    [InlineData(144)]
    [InlineData(240)]
    public void WhereNothingHoldsTheLoopItKeepsNearTheReportedRate(int reported)
    {
        var rates = WobblingLoads.Append(new(WorkFrom: 0.7, WorkTo: 0.95, PresentLate: 0, SleepLateFrom: 0, SleepLateTo: 2)).Select(load =>
        {
            var display = new SimulatedDisplay(reported, presentWaits: false, load);
            display.Run(new FramePacer(display.Look, display.Sleep), FramePacer.RateFor(reported));
            return (Share: display.Presents / SimulatedDisplay.Length.TotalSeconds / reported, load);
        }).ToList();
        Assert.True(rates.All(rate => rate.Share is >= 0.98 and <= 1.10), string.Join("\n", rates.Select(rate => $"{rate.Share:P1} of the rate with {rate.load}")));
    }

    /// <summary>Work as shares of a refresh; lateness in milliseconds.</summary>
    private static readonly Load[] WobblingLoads =
    [
        new(WorkFrom: 0.1, WorkTo: 0.9, PresentLate: 1, SleepLateFrom: 0, SleepLateTo: 1.5),
        new(WorkFrom: 0.05, WorkTo: 0.5, PresentLate: 2, SleepLateFrom: 0.5, SleepLateTo: 2),
        new(WorkFrom: 0.05, WorkTo: 0.95, PresentLate: 2, SleepLateFrom: 0, SleepLateTo: 2),
    ];

    private sealed record Load(double WorkFrom, double WorkTo, double PresentLate, double SleepLateFrom, double SleepLateTo);

    /// <summary>
    /// A clock, a sleep that wakes a little late, frames whose work takes a share of a refresh, and a present that may wait for
    /// the next refresh and return a little after it. The work and the presents draw from streams of their own, so that a loop
    /// with a pacer and one without see the same frames.
    /// </summary>
    private sealed class SimulatedDisplay(double hz, bool presentWaits, Load load)
    {
        public static readonly TimeSpan Length = TimeSpan.FromMinutes(10);

        private readonly double refresh = 1 / hz;
        private readonly Random work = new(7);
        private readonly Random presentLate = new(11);
        private readonly Random sleepLate = new(13);
        private double now;
        private long lastShown = -1;

        public TimeSpan Now => TimeSpan.FromSeconds(now);

        public int Presents { get; private set; }

        /// <summary>The refreshes in the run that showed a new frame.</summary>
        public HashSet<long> ShownRefreshes { get; } = [];

        public long Refreshes => (long)(Length.TotalSeconds / refresh);

        public long RefreshesWithoutANewFrame => Refreshes - ShownRefreshes.Count;

        public TimeSpan Look() => TimeSpan.FromSeconds(now += 1e-6);

        public void Sleep(TimeSpan wait) => now += wait.TotalSeconds + (Between(sleepLate, load.SleepLateFrom, load.SleepLateTo) / 1000);

        /// <summary>The window's loop for the whole run: work, present, and the pacer's wait where there is one.</summary>
        public void Run(FramePacer? pacer, int framesPerSecond)
        {
            while (now < Length.TotalSeconds)
            {
                now += refresh * Between(work, load.WorkFrom, load.WorkTo);
                Present();
                if (pacer is null)
                {
                    // As long as the pacer's own look at the clock, so that both loops see the same frames.
                    Look();
                }
                else
                {
                    pacer.Wait(framesPerSecond);
                }
            }
        }

        private void Present()
        {
            Presents++;
            long refreshIndex = (long)Math.Floor(now / refresh) + 1;
            double late = Between(presentLate, 0, load.PresentLate) / 1000;
            if (presentWaits)
            {
                // The frame is swapped in at the next refresh, and the call returns then, or a little after.
                now = (refreshIndex * refresh) + late;
            }

            if (refreshIndex != lastShown && refreshIndex * refresh <= Length.TotalSeconds)
            {
                lastShown = refreshIndex;
                ShownRefreshes.Add(refreshIndex);
            }
        }

        private static double Between(Random random, double from, double to) => from + (random.NextDouble() * (to - from));
    }
}
