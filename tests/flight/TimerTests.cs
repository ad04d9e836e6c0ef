/*
 * Drives one countdown, wired to a ring and a label, through a simulated game and checks its
 * display and its events.
 */
using Timer = Lanterns.Game.Timer;

namespace Lanterns.Tests.Flight;

public class TimerTests
{
    [Fact]
    public void AMarkIsRaisedEachTimeItIsPassedAndTheEndOnce() => Sandbox.Bare(host =>
    {
        var (ring, label) = (new UiImage(), new UiText());
        var timer = new Timer { timerRing = ring, timerRingImage = ring, text = label };
        new SceneObject().With(UiRect.Stretch(0), ring, timer).AddChildren(new SceneObject().With(UiRect.Stretch(0), label)).Spawn();
        List<float> events = [];
        timer.TimeEvent += events.Add;
        timer.FinishedEvent += () => events.Add(0);
        timer.StartTimer(10, [8]);
        // The running timer keeps the marks of the first call, so neither 5 nor 12 is heard. It
        // falls from 10 to 7 past 8, is refilled to 10, falls to 4 past 8 again, then ends.
        timer.StartTimer(10, [5, 12]);

        host.Run(3);
        Assert.Equal("7", label.Text);
        timer.AddTime(50);
        Assert.Equal((1, Color.Green), (ring.FillAmount, ring.Color));
        timer.AddTime(-6);
        timer.AddTime(-6);
        Assert.Equal([8, 8, 0], events);

        // Five of ten seconds give 50 percent, and GameOver freezes that value.
        timer.AddTime(5);
        timer.GameOver();
        timer.AddTime(-9);
        host.Run(6);
        Assert.Equal((50, 3), (timer.Percent, events.Count));
    });
}
