/*
 * Checks how lift cars move between the stops of a shaft, and how a hero or a guard gets on and
 * off them. Build and Shaft make shafts from short strings, Walker makes the people, and the tests
 * call TryMove on a car in place of a tap. The host's steps and runs move time on, after which
 * positions are compared with the storey height or with the car.
 */
using Dravik;
using Lanterns.Content.Cast;
using Lanterns.Content.Platform;
using Lanterns.Tests.Framework;
using nPlatform;

namespace Lanterns.Tests.Minigames;

/// <summary>Shafts are written bottom first, as in a level's map: | a stop, H a stop with a car, R a roof stop.</summary>
public class LiftTests
{
    /// <summary>
    /// A car tries its last direction first and turns if the next stop is missing or taken. In
    /// "||H" the car on floor 2 has nothing above it, so it goes down to 1. With neither way open
    /// it stays, and at an end stop its direction then points inwards: in "HH|" car 0, last moving
    /// down, stays on floor 0 and ends with up.
    /// </summary>
    [Theory]
    [InlineData("H||", 0, LastMoveDir.up, 1, LastMoveDir.up)]
    [InlineData("||H", 0, LastMoveDir.up, 1, LastMoveDir.down)]
    [InlineData("|HH", 1, LastMoveDir.up, 2, LastMoveDir.down)]
    [InlineData("HH|", 0, LastMoveDir.up, 0, LastMoveDir.up)]
    [InlineData("HHH", 1, LastMoveDir.up, 1, LastMoveDir.up)]
    [InlineData("|HH", 0, LastMoveDir.up, 0, LastMoveDir.down)]
    [InlineData("H||", 0, LastMoveDir.down, 1, LastMoveDir.up)]
    [InlineData("HH|", 0, LastMoveDir.down, 0, LastMoveDir.up)]
    [InlineData("|H|", 0, LastMoveDir.down, 0, LastMoveDir.down)]
    [InlineData("|HH", 1, LastMoveDir.down, 2, LastMoveDir.down)]
    [InlineData("HH|", 1, LastMoveDir.down, 2, LastMoveDir.up)]
    public void ATapSendsACarOneStop(string stops, int carIndex, LastMoveDir before, int floor, LastMoveDir after) => Sandbox.Bare(host =>
    {
        var shaft = Shaft(host, stops);
        var car = shaft.list_PlatformLiftObj[carIndex];
        car.curLastMoveDir = before;

        car.TryMove();
        host.Step(2);
        // The second call comes while the car is under way and must not change where it ends. A
        // car with no free stop is not busy and is not called again.
        if (car.curObjState == ObjState.busyMove)
        {
            car.TryMove();
        }

        host.Run(4);
        Assert.Equal((floor * Warehouse.StoreyHeight, after), (car.Owner.WorldPosition.Y, car.curLastMoveDir));
        // The solid box of a stop is enabled exactly when a car stands there. Single also demands
        // one solid box per stop.
        Assert.All(shaft.list_PlalatformLiftPos, stop =>
            Assert.Equal(stop.curPlatformLiftObj is not null, stop.floorColl.Single(box => !box.IsTrigger).Enabled));
    });

    [Theory]
    [InlineData("H", 0, "at least two stops")]
    [InlineData("H|", 2.5f, "at no stop")]
    public void AFaultyShaftIsReportedAndStandsStill(string stops, float carHeight, string error) => Sandbox.Bare(host =>
    {
        var shaft = Build(stops);
        var car = shaft.GetInChildren<PlatformLiftObj>()!;
        // The car has to be shifted before the shaft is spawned, so this test uses Build and not
        // Shaft.
        car.Owner.Position += new Vector3(0, carHeight, 0);
        shaft.Spawn();
        host.Step();

        car.TryMove();
        host.Run(1);

        host.ExpectError(error);
        Assert.Equal(carHeight, car.Owner.Position.Y);
    });

    /// <summary>
    /// At 10 frames a second and speed 5 the hero covers half a unit a frame, more than the 0.1
    /// allowed from the car's middle, so he must be set there and not merely noticed in passing.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.1f)]
    [InlineData(30f, 0.8f)]
    [InlineData(144f, 0.8f)]
    public void TheHeroRidesInTheMiddleStaysAboardOnTheRoofAndWalksOnBelow(float fps, float tapAfter) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = fps;
        var car = Shaft(host, "HR").list_PlatformLiftObj[0];
        var hero = Walker(PlayerType.miner, car.Owner.WorldPosition.X + 4.25f);
        host.RunUntil(() => car.Rider is not null);
        host.Run(tapAfter);

        car.TryMove();
        host.Run(5);
        Assert.True(Vector3.Distance(hero.Owner.WorldPosition, car.Owner.WorldPosition) <= 0.1f);
        Assert.Equal((true, Warehouse.StoreyHeight), (hero.isLifting, car.Owner.WorldPosition.Y));

        car.TryMove();
        host.Run(3);
        Assert.Equal(0, hero.Owner.WorldPosition.Y, 0.01);
        Assert.True(hero.Owner.WorldPosition.X < car.Owner.WorldPosition.X - Lifts.Width);
    });

    [Fact]
    public void AGuardAloneHoldsACarAndAnEmptyShaftTurnsHimBack() => Sandbox.Bare(host =>
    {
        var car = Shaft(host, "H|").list_PlatformLiftObj[0];
        var guard = Walker(PlayerType.enemy, car.Owner.WorldPosition.X + 4);
        host.RunUntil(() => car.list_curHoldedPlayer.Count > 0);
        // This call must do nothing: the car is still at height 0 once the guard has left it.
        car.TryMove();
        host.RunUntil(() => car.list_curHoldedPlayer.Count == 0);
        Assert.Equal(0, car.Owner.WorldPosition.Y);

        car.TryMove();
        host.Run(0.5f);
        // The guard, who has walked out to the left, is sent back towards the shaft, whose car has
        // gone up. Three seconds at speed 5 could take him 15 units, so finding him still on the
        // left shows that he was turned back.
        guard.ChangeWalkDir();
        host.Run(3);

        Assert.True(guard.Owner.WorldPosition.X < car.Owner.WorldPosition.X - Lifts.Width);
    });

    private static SceneObject Build(string stops) => Lifts.Shaft([.. stops.Select((sign, floor) => new Warehouse.Cell(sign, floor, 0))]);

    private static PlatformLift Shaft(TestHost host, string stops)
    {
        Fixtures.LoadSounds();
        var shaft = Build(stops).Spawn().Require<PlatformLift>();
        // The shaft gets its first frame before a caller reads its lists.
        host.Step();
        return shaft;
    }

    private static PlatformPlayer Walker(PlayerType type, float x)
    {
        var walker = new PlatformPlayer { playerType = type, walkSpeed = 5 };
        new SceneObject
        {
            // Without gravity the walker needs no ground to stay at height 0. His box is 2 high
            // and centred 1.2 up, so it spans 0.2 to 2.2 and clears the floor level.
            Position = new(x, 0, 0),
            Components = [new RigidBody2D { GravityScale = 0, FreezeRotation = true }, new BoxCollider2D { Size = new(1, 2), Offset = new(0, 1.2f) }, walker],
            Children = [Toffee.Animated(3)],
        }.Spawn();
        walker.Walk(PlayerController.WalkDir.left, WalkAnimType.WalkSideBySide);
        return walker;
    }
}
