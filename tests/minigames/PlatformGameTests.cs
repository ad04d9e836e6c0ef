/*
 * Plays the warehouse levels of missions 13 and 23, where a hero walks by himself and the child
 * moves the lift cars. Enter picks the level and loads the scene; the tests then look up the hero,
 * the cars and the finger on the stage. They cover coins over a lost and a won run, the
 * introduction and its hint, a level that does not exist, and long random tapping.
 */
using Dravik;
using Kelto;
using Lanterns.Game;
using Lanterns.Playtest;
using nPlatform;

namespace Lanterns.Tests.Minigames;

public class PlatformGameTests
{
    [Theory]
    [InlineData(13)]
    [InlineData(23)]
    public void ALostRunsCoinsAreGoneAndAgainCanBeWon(int mission) => Sandbox.Game(host =>
    {
        var child = Enter(host, mission);
        int saved = Saves.Coins;

        Assert.False(WarehousePlayer.PlayToTheEnd(child, lose: true));
        // Coins picked up in a run count in BaseMoney at once but reach the save with a win, so
        // after a loss the two differ until Repeat sets BaseMoney back.
        Assert.True(BaseMoney.GetMoneyCount() > saved);
        var lost = Stage.ActiveScene;
        child.TapButton("Repeat");
        // Something may pop up over the reload, so a frame ends the wait when nothing was left to
        // dismiss and the scene has changed.
        host.RunUntil(() => !Interruption.TryDismissAny(child) && Stage.ActiveScene != lost);
        Assert.Equal((saved, saved), (Saves.Coins, BaseMoney.GetMoneyCount()));

        Assert.True(WarehousePlayer.PlayToTheEnd(child, lose: false));
        Assert.Equal((BaseMoney.GetMoneyCount(), mission + 1), (Saves.Coins, Saves.Progress));
    });

    [Fact]
    public void ATapOnACarEndsTheIntroductionAndItsHintAndMovesTheCar() => Sandbox.Game(host =>
    {
        Enter(host, 13);
        host.Run(3);
        var game = PlatformGameController.instance!;
        var car = Stage.Find<PlatformLiftObj>()!;
        Assert.Equal((true, false), (game.tutorial.fingerTutorial!.IsPlaying, game.playerPl!.IsWalkingNow()));

        // The tap is aimed one unit above the car's own position.
        host.Tap(Sight.Where(car.Owner.WorldPosition + Vector3.UnitY));

        Assert.Equal((false, false, true), (game.tutorial.fingerTutorial.IsPlaying, game.playerPl.IsTalkingNow(), game.playerPl.IsWalkingNow()));
        Assert.Equal(ObjState.busyMove, car.curObjState);
    });

    [Fact]
    public void APauseLeavesTheIntroductionRunningAndAFingerStillFetchesTheCarThatCutItShort() => Sandbox.Game(host =>
    {
        var child = Enter(host, 13);
        host.Run(3);
        var hero = PlatformGameController.instance!.playerPl!;
        // The lowest car is chosen, and its object is kept because the finger is compared with
        // where the car stands after its move.
        var car = Stage.FindAll<PlatformLiftObj>().MinBy(car => car.Owner.WorldPosition.Y)!.Owner;

        child.TapButton("Pause");
        child.TapButton("Resume");
        child.Wait(0.5f);
        Assert.True(hero.IsTalkingNow());

        host.Tap(Sight.Where(car.WorldPosition + Vector3.UnitY));
        host.Run(2.5f);
        var finger = Assert.Single(Stage.FindAll<Kelto_Tutorials.Finger>());
        Assert.InRange(Vector3.Distance(finger.Owner.WorldPosition, car.WorldPosition), 0, 4);
    });

    [Fact]
    public void AMissingLevelLeadsBackToTheMap() => Sandbox.Game(host =>
    {
        Enter(host, 13);
        host.Run(2);
        // Enter sets the level number itself, so the number without a level is put in afterwards
        // and the scene is loaded a second time.
        Dravik.BufferManager.PlatformLevelNumber = 3;
        SceneLoader.SwitchToScene(Scenes.Minigame4);

        host.RunUntil(() => Sight.Scene == Journey.MapScene);

        host.ExpectError("УРОВЕНЬ НЕ НАЙДЕН!");
        Assert.Equal(13, Saves.Progress);
    });

    [Theory]
    [InlineData(13, 30f)]
    [InlineData(23, 60f)]
    public void WildTappingNeverTakesAWalkerOutOfTheBuildingOrLeavesHimStanding(int mission, float fps) => Sandbox.Game(host =>
    {
        var child = Enter(host, mission);
        host.FramesPerSecond = fps;
        host.Run(1);
        var game = PlatformGameController.instance!;
        var hero = game.playerPl!;
        var cars = Stage.FindAll<PlatformLiftObj>();

        // Without the door and the guards the run cannot end, however long the tapping goes on.
        Stage.Find<PlatformDoor>()!.Owner.Active = false;
        game.list_enemies.ForEach(guard => guard.Owner.Active = false);
        for (int taps = 0; taps < 200; taps++)
        {
            child.Tap(Sight.Where(child.Whim.Pick(cars).Owner.WorldPosition + Vector3.UnitY));
            child.Wait(child.Whim.Range(0, 1.5f));
            if (!hero.isLifting)
            {
                float storeys = hero.Owner.WorldPosition.Y / Lanterns.Content.Platform.Warehouse.StoreyHeight;
                // Off the lifts a walker must stand on a floor, so his height divided by the
                // storey height has to be a whole number, within 0.02.
                Assert.Equal(MathF.Round(storeys), storeys, 0.02);
                Assert.InRange(hero.Owner.WorldPosition.X, -17, 17);
                // He may be standing for a moment after leaving a car, but has to walk again
                // within 1.2 seconds.
                host.RunUntil(hero.IsWalkingNow, seconds: 1.2f);
            }
        }
    });

    private static Child Enter(TestHost host, int mission)
    {
        // The number is set before the scene loads, because the scene takes its level from it.
        Dravik.BufferManager.PlatformLevelNumber = mission == 13 ? 1 : 2;
        return host.Enter(mission, Scenes.Minigame4);
    }
}
