/*
 * Covers the life of pick-ups: the path files that place them, their creation along a piece, their
 * collection, the recording of new paths, and the pool their objects come from. The file and pool
 * tests need only a bare sandbox, while the others take off and use the hero's current piece.
 * Objects go back to the pool and are handed out again, so several checks look at the state in
 * which an item returns.
 */
using System.Globalization;
using FlyingScene;
using Lanterns.Game;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Flight;

public class PickupTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void PathFilesReadTheSameInEveryCulture(string culture) => Sandbox.Bare(_ =>
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        // Mixes both decimal signs and both line endings. Lines with too few fields or an
        // unreadable number are dropped, and a fourth field is ignored, so two points remain.
        var points = PathFile.Read("1.5;2,5;-3\r\n1;2\n1;x;3\n1;2;3;4\n");
        string text = PathFile.Write(points!);
        // Put back before the assertions, so that a failing one does not leave the changed culture
        // to whatever runs next.
        CultureInfo.CurrentCulture = before;

        Assert.Equal([new(1.5f, 2.5f, -3), new(1, 2, 3)], points!);
        Assert.Equal("1.5;2.5;-3\r\n1;2;3", text);
        Assert.Null(PathFile.Read("nothing"));
    });

    [Fact]
    public void EveryTenthPointIsABoosterAndAMissingFileGivesRandomRows() => Sandbox.Game(host =>
    {
        host.TakeOff(7);
        var piece = Player.Instance.CurrentSegment!;
        var placer = piece.obstacleManager;
        placer.ClearObstacles();
        // Remembers the items already on the stage, so that coins on other pieces are not counted
        // as part of the random rows.
        var others = Stage.FindAll<Subject>();

        placer.type = TypeGenerateObstacles.getPath;
        piece.CreateObstacles(default, [.. Enumerable.Range(0, 25).Select(i => new Vector3(0, 50, i))], piece.Owner);
        // Points are numbered from 0, so the tenth and twentieth lie at z 9 and 19. The remaining
        // 23 of the 25 become coins.
        Assert.Equal([9, 19], piece.Owner.GetAllInChildren<Booster>().Select(booster => booster.Owner.Position.Z));
        Assert.Equal(23, piece.Owner.GetAllInChildren<Money>().Count);
        placer.ClearObstacles();

        (placer.type, placer.ownPathName) = (TypeGenerateObstacles.ownPath, "Nowhere");
        piece.CreateObstacles(default, null, null);
        var rows = Stage.FindAll<Money>().Except(others).GroupBy(coin => coin.Owner.WorldPosition.XY).ToList();
        Assert.Equal(5 * 6, rows.Sum(row => row.Count()));
        // Two rows may fall on the same of the nine lanes and are then grouped together, so a
        // group holds a multiple of five rather than exactly five.
        Assert.All(rows, row => Assert.True(row.Count() % 5 == 0 && row.Key is { X: -8 or 0 or 8, Y: 4 or 9 or 14 }));
    });

    [Theory]
    [InlineData(7)]
    [InlineData(6)]
    [InlineData(30)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(27)]
    public void AnItemCountsOnceAndReturnsToItsPoolUnchangedEvenInMidFlight(int mission) => Sandbox.Game(host =>
    {
        host.TakeOff(mission);
        host.RunUntil(() => Flights.Hud.GetMoney() == 1);
        // Finds the item just caught: it is already inactive as a pick-up, and Single demands that
        // it is the only one.
        var item = Stage.FindAll<Subject>().Single(subject => !subject.Active);
        host.Step(3);
        // Clearing the piece while the caught item is still on its way must not count it twice, or
        // return it with a changed size or parent.
        Flights.ClearTheWay();
        host.Run(1);

        Assert.Equal((1, false), (Flights.Hud.GetMoney(), item.Owner.Active));
        Assert.Same(PoolManager.instance!.objectsContainer, item.Owner.Parent);
        Assert.Equal(1, item.Owner.Scale.X, 0.001);
    });

    [Fact]
    public void ARecordedFlightIsSavedAsAPathFile() => Sandbox.Game(host =>
    {
        host.TakeOff(7);
        var frame = new SceneObject("Piece") { Position = new(3, 0, 0) }.Spawn();
        var recorder = frame.Add(new ObstaclesPathBuilder { SegmentTr = frame, time = 0.5f, scenes = Scenes.Cave, segments = SegmentType.down, obstacle = 2 });
        recorder.Recording();
        // At one point every 0.5 seconds, 1.7 seconds give three points. The frame stands at x 3
        // and the hero at 0, so each is stored as -3.
        host.Run(1.7f);
        recorder.StopRecording();

        string file = Path.Combine(App.DataFolder, "Resources", "DataFolder", "Cave-down-2.txt");
        var points = PathFile.Read(File.ReadAllText(file))!;
        Assert.Equal([-3, -3, -3], points.Select(point => point.X));
        Assert.Null(Player.Transform.Parent);

        // Saving a path with no points leaves the file as it was.
        recorder.ClearRecords();
        recorder.SaveData();
        Assert.True(host.HasLogged("info null!!!"));
        Assert.Equal(points, PathFile.Read(File.ReadAllText(file)));
    });

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void APoolGrowsOnlyIfItMay(bool willGrow, int copies) => Sandbox.Bare(_ =>
    {
        var manager = new PoolManager { pools = [new("things", new(() => new()), 2, willGrow)] };
        new SceneObject().With(manager).Spawn();
        var pool = PoolManager.GetPoolByName("things")!;

        // The pool starts with two objects. OfType drops a null result and Distinct merges
        // repeats, so the count is the number of different objects handed out.
        Assert.Equal(copies, Enumerable.Range(0, 3).Select(_ => pool.GetPooledObject(true)).OfType<SceneObject>().Distinct().Count());
        pool.ReloadPool();
        manager.objectsContainer!.Active = false;
        // Reloading brings a pool that has grown to three back to two, and its first object is on
        // offer even with the container switched off.
        Assert.Equal(2, pool.pooledObjects.Count);
        Assert.Same(pool.pooledObjects[0], pool.GetPooledObject());
    });
}
