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
        double seconds = Math.Max(1, 60 * workMilliseconds / 1000);
        Assert.InRange(now.TotalSeconds, seconds, seconds + 0.002);
        Assert.Equal(workMilliseconds < 1000 / 60.0 ? 60 : 0, sleeps);
        Assert.InRange(looks, 0, 61);
    }
}
