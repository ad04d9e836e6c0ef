/*
 * Breaks flights off with an empty battery, lost focus, a pause or an early rocket burst, and
 * checks that play picks up where it should. Flights start from the map through TakeOffFromTheMap,
 * which also gives the hero the one battery that the UseBattery button needs. GoAwayAndPause is
 * the shared disturbance, applied at different stages of the same flight.
 */
using FlyingScene;
using Kelto;
using Lanterns.Game;
using Lanterns.Playtest;

namespace Lanterns.Tests.Flight;

/// <summary>Flights that are broken off at awkward moments, and must still reach the landing.</summary>
public class InterruptionTests
{
    private const int CaveMission = 2, CityMission = 6;

    private static Player Hero => Player.Instance;

    private static Lanterns.Game.Timer Battery => Flights.Hud.battery_status;

    [Theory]
    [InlineData(SegmentType.forward, "UseBattery")]
    [InlineData(SegmentType.turnLeft, "Video")]
    [InlineData(SegmentType.down, "UseBattery")]
    public void AnEmptyBatteryAPauseAndLostFocusOnlyHoldTheFlightUp(SegmentType where, string wayOn) => Sandbox.Game(host =>
    {
        var child = TakeOffFromTheMap(host, CityMission);
        Flights.Hud.PausePath();
        Hero.SetWin();
        // Waits for a regular forward piece before looking for the wanted kind. The current piece
        // may still be null here, which simply keeps the wait going.
        host.RunUntil(() => Hero.CurrentSegment?.Owner.Name == "Forward");
        host.RunUntil(() => Hero.CurrentSegment!.currentSegmentType == where, 90);
        host.Run(0.5f);

        // Far more than a battery holds, so it is empty whatever charge was left.
        Battery.AddTime(-1000);
        GoAwayAndPause(host);
        child.TapButton(wayOn);
        host.Run(1);
        // Strikes a second time one second after the way on was chosen, before the wait for the
        // hero to move again.
        GoAwayAndPause(host);
        host.RunUntil(() => Hero.Mode != TypeOfMove.stop, 60);

        Battery.AddTime(1000);
        host.RunUntil(() => Hero.CurrentSegment!.currentSegmentType == SegmentType.finish, 90);
        GoAwayAndPause(host);
        host.RunUntil(() => Saves.Progress > CityMission);
    });

    [Fact]
    public void NothingIsCaughtBehindTheContinuePanelAndAPieceReachedThereIsEnteredLater() => Sandbox.Game(host =>
    {
        var child = TakeOffFromTheMap(host, CaveMission);
        // Relies on exactly two pieces being on the stage after take-off; Single throws if there
        // are more or fewer.
        var next = Stage.FindAll<SegmentComponent>().Single(piece => piece != Hero.CurrentSegment);
        Battery.AddTime(-1000);
        host.Step(3);
        var booster = Stage.Find<Booster>()!;

        // Puts hero and booster together at the start of the next piece. While the panel is open
        // this must neither collect the booster nor lose the entry into the piece.
        Hero.Owner.WorldPosition = booster.Owner.WorldPosition = next.startPoint.WorldPosition;
        host.Run(1);
        Assert.True(booster.Active);

        child.TapButton("UseBattery");
        host.RunUntil(() => Hero.Mode != TypeOfMove.stop);
        Assert.Same(next, Hero.CurrentSegment);
    });

    [Fact]
    public void ARocketThatBurstsAtItsLauncherIsGivenUpAndBurstsVisiblyAgain() => Sandbox.Game(host =>
    {
        TakeOffFromTheMap(host, CaveMission);
        FireSystem first = Launcher(), second = Launcher();
        first.PrepareNewRocket();
        var rocket = first.missile!;

        rocket.Explosion();
        host.Run(4);
        second.PrepareNewRocket();
        // The first launcher has let go of the burst rocket, and the second gets the very same
        // object, which shows that rockets are reused.
        Assert.Equal((null, rocket), (first.missile, second.missile));

        rocket.Explosion();
        host.Step();
        // The reused rocket must show its explosion again, not only the first time.
        Assert.True(Stage.Find("Explosion")!.HasPlayingParticles());

        static FireSystem Launcher()
        {
            var post = new SceneObject { Position = new(0, 500, 0) }.Spawn();
            return post.Add(new FireSystem { spawnPoint = post });
        }
    });

    private static Child TakeOffFromTheMap(TestHost host, int mission)
    {
        // Progress and batteries are saved before the launch, so that the game starts with them.
        Saves.StandAt(mission);
        DataStorage.SetBatteries(1);
        var journey = new Journey(host);
        host.Launch();
        journey.EnterMission(new(mission));
        host.Run(1);
        return journey.Child;
    }

    /// <summary>
    /// Takes ten seconds in all: five without focus, then five paused. Both are undone at the end,
    /// so the caller goes on with a focused, running game.
    /// </summary>
    private static void GoAwayAndPause(TestHost host)
    {
        App.SetFocus(false);
        host.Run(5);
        App.SetFocus(true);
        PauseManager.SetPause(true);
        host.Run(5);
        PauseManager.SetPause(false);
    }
}
