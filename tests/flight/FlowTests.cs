/*
 * Follows a mission through its turning points: an empty battery, giving up, winning, boosters and
 * the first lesson in steering. The tests act through a simulated child who taps and drags, or
 * call the game directly where exact timing matters, and then compare the display with what has
 * been saved. TakeOff writes the saved state before the scene is launched, so coins, batteries and
 * progress must be passed to it.
 */
using FlyingScene;
using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;
using static Lanterns.Tests.Flight.Flights;

namespace Lanterns.Tests.Flight;

public class FlowTests
{
    [Theory]
    [InlineData("UseBattery", 0, 1, 0)]
    [InlineData("BuyBattery", 200, 0, -200)]
    [InlineData("Video", 0, 0, 100)]
    public void AnEmptyBatteryCanBeMadeGood(string button, int coins, int batteries, int coinChange) => Sandbox.Game(host =>
    {
        var child = host.TakeOff(7, coins, batteries);
        Assert.False(FlightPlayer.Fly(child, toLose: true));
        // Includes the coins the flight started with. In the BuyBattery case that is 200 plus
        // those collected, and paying 200 leaves just the collected ones.
        int earned = Hud.GetMoney();
        Assert.Equal((0, earned), (Charge, Saves.Coins));

        host.Step(2);
        var (place, cursor) = (Player.Transform.WorldPosition, Hud.cursor!.Position);
        child.Wait(1);
        child.TapButton(button);
        // Neither the hero nor the cursor may move while the panel is open, or the flight would
        // resume from somewhere else.
        Assert.Equal((place, cursor), (Player.Transform.WorldPosition, Hud.cursor.Position));
        host.RunUntil(() => Player.Instance.Mode != TypeOfMove.stop);

        // Each of the three ways gives 25. The tolerance allows for the little that drains once
        // the flight is moving again.
        Assert.Equal(25, Charge, 0.1);
        Assert.Equal((0, earned + coinChange), (DataStorage.GetBatteries(), Hud.GetMoney()));
        Hud.battery_status.AddTime(100);
        Assert.True(FlightPlayer.Fly(child, toLose: false));
        host.RunUntil(() => Saves.Progress == 8);
    });

    [Fact]
    public void GivingUpKeepsTheCoinsButNotTheMission() => Sandbox.Game(host =>
    {
        var child = host.TakeOff(7, coins: 30);
        FlightPlayer.Fly(child, toLose: true);
        int coins = Hud.GetMoney();
        child.Wait(1);
        child.TapButton("Map");
        // The condition also acts: on each poll it dismisses whatever has popped up, and it looks
        // at the scene only when there was nothing to dismiss.
        host.RunUntil(() => !Interruption.TryDismissAny(child) && Sight.Scene != "Sewerage");

        Assert.True(coins > 30);
        Assert.Equal((7, coins), (Saves.Progress, Saves.Coins));
    });

    [Fact]
    public void AWinThatLandsWhileTheMapIsOnItsWayIsKeptWithoutASecondSwitch() => Sandbox.Game(host =>
    {
        var child = host.TakeOff(7, coins: 30);
        Assert.True(FlightPlayer.Fly(child, toLose: false));

        // Touched down: the win comes a second later, while the fade to the map is still running.
        Assert.NotEmpty(Player.Instance.trails);
        host.RunUntil(() => !Player.Instance.trails[0].Enabled);
        // Stops 0.8 seconds after touchdown, just short of the win, so that the switch to the map
        // is requested first and the win lands during the fade.
        host.Run(0.8f);
        int coins = Hud.GetMoney();
        LevelsSwitchManager.GoToScene(false, LevelSwitchCommands.FinishedMission);
        host.RunUntil(() => Sight.Scene == Journey.MapScene && !Kelto.SceneManagement.SceneLoaderBase.IsLoadingLevel());

        Assert.Equal((8, coins), (Saves.Progress, Saves.Coins));
    });

    [Fact]
    public void HitsAndBoostersChangeTheBatteryAndTheSpeed() => Sandbox.Game(host =>
    {
        host.TakeOff(7);
        ClearTheWay();
        float before = Charge;
        Player.Instance.Hit();
        Player.Instance.Hit();
        // Two hits in a row cost 6 in all. The time booster then gives back 5, which leaves the
        // charge 1 below where it began.
        Assert.Equal(before - 6, Charge, 0.01);

        host.Collect(BoosterType.Time);
        Assert.Equal(before - 1, Charge, 0.1);
        host.Collect(BoosterType.SuperBattery);
        Assert.Equal(1, DataStorage.GetBatteries());

        host.Collect(BoosterType.Speed);
        host.Collect(BoosterType.Protection);
        host.Run(3);
        Assert.True(Player.Instance.Protection, "The end of the grace after the hit must not end the shield.");
        Assert.Equal(37, Player.Rigidbody.Velocity.Z, 0.5);
        // Both boosters still work after 3 seconds and have ended after 5.1, which stays within
        // the seven seconds the cleared piece provides.
        host.Run(2.1f);
        Assert.False(Player.Instance.Protection);
        Assert.Equal(29, Player.Rigidbody.Velocity.Z, 0.5);
    });

    [Fact]
    public void AShieldDoesNotOutliveAnEmptyBattery() => Sandbox.Game(host =>
    {
        var child = host.TakeOff(7, batteries: 1);
        ClearTheWay();
        host.Collect(BoosterType.Protection);
        Hud.battery_status.AddTime(-100);
        child.Wait(1);
        child.TapButton("UseBattery");
        host.RunUntil(() => Player.Instance.Mode != TypeOfMove.stop);

        Assert.False(Player.Instance.Protection);
    });

    [Fact]
    public void TheLessonWaitsForEachDragEvenThroughAPauseAndIsGivenOnce() => Sandbox.Game(host =>
    {
        var child = host.TakeOff(1, knowsJoystick: false);
        var middle = Screen.Size / 2;
        foreach (var way in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            host.RunUntil(() => Time.Scale == 0);
            // Drags the opposite way first. Neither this nor the pause and resume may set time
            // going; only the drag in the requested direction does.
            child.Drag(middle, middle - way * 150);
            child.TapButton("Pause");
            child.Wait(1);
            child.TapButton("Resume");
            child.Wait(1);
            Assert.Equal(0, Time.Scale);

            child.Drag(middle, middle + way * 150, seconds: 0.2f);
            Assert.Equal(1, Time.Scale);
        }

        // Entering the scene again must not bring the lesson back, now that it has been completed.
        host.Go("Canyon");
        Assert.Null(Stage.Find<MovingTutorial>());
    });
}
