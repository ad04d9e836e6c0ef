/*
 * Runs the course-building tools the way a designer would and checks the scenery, hazards, roads
 * and preview flights they produce. Most tests use a bare sandbox with small marker objects, so
 * that expected positions can be worked out by hand; one uses the real canyon course to check that
 * the tools also work on turned pieces. Marker supplies positions, Thing and Things supply named
 * templates to copy, and Named finds the copies again by name. The preview tests depend on elapsed
 * time, so their run lengths and order matter.
 */
using FlyingScene;
using Lanterns.Content.Flight;
using Lanterns.Game;

namespace Lanterns.Tests.Flight;

public class DesignToolTests
{
    [Fact]
    public void TerrainIsFilledFromTemplatesAndCanBeTakenAwayAgain() => Sandbox.Bare(_ =>
    {
        SceneObject first = new SceneObject().Spawn(), second = new SceneObject().Spawn();
        // The two markers lie 30 apart, from -5 to 25, and that distance is the step from one
        // cliff copy to the next.
        var cliff = new Template(() => new("cliff") { Children = [Marker("StartMarker", z: -5), Marker("EndMarker", z: 25)] }).Spawn();
        var tool = new HelpFactory
        {
            terrainLenght = 100,
            parents = [first, second],
            forest = Thing("forest"),
            river = Thing("river"),
            cliffs = [cliff],
            obstaclesObj = Things<HelpFactory.obstacles>(),
            points = [Marker(x: -9), Marker(x: -6), Marker(x: 6), Marker(x: 9)],
            offsetForest = 50,
            offsetRiver = 40,
        };
        tool.GenerateTerrain();

        var terrain = first.Find("Terrain")!;
        // Copies follow each other every 30, and the row runs on past the terrain length of 100 to
        // a last copy at 120.
        Assert.Equal([0, 30, 60, 90, 120], Named(terrain, "CliffLeft").Select(copy => copy.Position.Z));
        int Count(string name) => Named(terrain, name).Length;
        // With a length of 100, an offset of 50 gives two forests, and an offset of 40 gives three
        // rivers, as 100 / 40 = 2.5 is rounded up.
        Assert.Equal((2, 3, 50, 0), (Count("ForestLeft"), Count("River"), Count("stone_white"), Count("rock_1")));
        // The four points bound a strip on either side, from 6 to 9 away from the middle; the
        // absolute value checks both strips at once.
        Assert.All(Named(terrain, "stone_white"), stone => Assert.InRange(MathF.Abs(stone.Position.X), 6, 9));
        Assert.NotNull(terrain.Find("bridge_1"));
        Assert.NotNull(second.Find("Terrain/bridge_2"));
        Assert.False(cliff.Active);

        tool.DestroyAll();
        Assert.Empty(first.Children);
    });

    [Fact]
    public void PropsAndHazardsAreLaidOutWithinTheRange() => Sandbox.Bare(_ =>
    {
        var tool = new HelpFactory_2
        {
            Range_left_x_1 = Marker(x: -9),
            Range_left_x_2 = Marker(x: -6),
            Range_right_x_1 = Marker(x: 6),
            Range_right_x_2 = Marker(x: 9),
            Range_z_1 = Marker(z: 10),
            Range_z_2 = Marker(z: 65),
            obstaclesObj = Things<HelpFactory_2.obstacles>(),
            obstaclesDamagesObj = Things<HelpFactory_2.obstaclesDamage>(),
        };

        var terrain = tool.GenerateTerrain();
        Assert.Equal(6 + 4 + 10 + 5 + 2, terrain.Children.Count);
        // The markers span 10 to 65, and props keep 2.5 clear of both ends, hence 12.5 to 62.5.
        Assert.All(terrain.Children, prop => Assert.InRange(prop.Position.Z, 12.5f, 62.5f));
        Assert.Equal(4 + 8 + 4, tool.GenerateObstacles().Children.Count);
    });

    [Theory]
    [InlineData(RoadBuilder.Type.Line, RoadBuilder.Direction.z, false, 0, 0, 6, 0)]
    [InlineData(RoadBuilder.Type.Cascade_Up, RoadBuilder.Direction.z, true, 0, 4, 2, 90)]
    [InlineData(RoadBuilder.Type.Cascade_Dawn, RoadBuilder.Direction.x, false, 6, -4, 0, 90)]
    [InlineData(RoadBuilder.Type.Line, RoadBuilder.Direction.x, true, 2, 0, 0, 0)]
    [InlineData(RoadBuilder.Type.Incline, RoadBuilder.Direction.x, false, 0, -3, 5, 0)]
    public void RoadPiecesAreLaidEndToEnd(
        RoadBuilder.Type type, RoadBuilder.Direction direction, bool inversion, int x, int y, int z, int yaw) => Sandbox.Bare(_ =>
    {
        // The sides differ in length, so the distance between pieces shows which side was laid
        // along the road.
        var slab = MeshBuilder.Model(m => m.Box(default, new(1, 2, 3), 0));
        var road = new SceneObject().AddChildren(Enumerable.Range(0, 3).Select(_ => new SceneObject().With(new MeshRenderer(slab))));
        var tool = road.Add(new RoadBuilder { direction = direction, inversion = inversion, Rotation = 30 });
        tool.Fill();
        tool.Building(type);

        var last = road.Children[2];
        // The third piece is two steps from the first. A line along z gives 2 * 3 = 6, and the
        // inverted line along x gives 2 * 1 = 2. The cascades also rise or fall by the height, 2 *
        // 2 = 4. The incline, tilted by 30 degrees, drops 6 * sin 30 = 3 and advances 6 * cos 30 =
        // 5.2, rounded to 5. The remainder turns a yaw of 360 into 0.
        Assert.Equal((new Vector3(x, y, z), yaw), (Vector3.Round(last.Position), MathF.Round(last.Euler.Y) % 360));
        Assert.All(road.Children, piece => Assert.Same(road, piece.Parent));
    });

    [Fact]
    public void TheToolsChainFillAndPreviewTheCanyonCourse() => Sandbox.Game(host =>
    {
        const float Near = 0.01f;
        host.TakeOff(1);
        Player.Instance.StopGame();
        Flights.Hud.battery_status.GameOver();
        var course = Stage.Find<PathManager>()!;

        // The pieces of the course, chained as a designer would lay them out: a forward piece, a turn and another forward piece.
        SegmentComponent[] chain = [course.segments[1], course.turnRight, course.segments[2]];
        var factory = new HelpFactory { forest = Thing("forest"), river = Thing("river"), cliffs = [], obstaclesObj = [], points = [], segments = chain };
        factory.Create();
        // Chained means that each piece starts where the one before it ends, which must also hold
        // across the turn.
        Assert.All(chain.Zip(chain.Skip(1)), pair => AssertNear(pair.First.endPoint.WorldPosition, pair.Second.startPoint.WorldPosition));

        // The cliffs are the course's own stretch of canyon, its template kept aside turned across the course.
        var canyon = chain[0].Owner.Find("Scenery")!.Children[0].Require<MeshRenderer>().Mesh!;
        // The markers are exactly one stretch apart, so copies joined marker to marker repeat the
        // mesh at its own length. The parent's quarter turn must not carry over into the copies.
        var cliff = new Template(() => new("cliff")
        {
            Components = [new MeshRenderer(canyon)],
            Children = [Marker("StartMarker", z: -5), Marker("EndMarker", z: Corridor.StretchLength - 5)],
        }).Spawn(new SceneObject("Templates") { Euler = new(0, 90, 0) }.Spawn());
        (factory.terrainLenght, factory.parents, factory.cliffs) = (Corridor.ForwardLength, [chain[1].Owner, chain[2].Owner], [cliff]);
        (factory.obstaclesObj, factory.points) = (Things<HelpFactory.obstacles>(), [Marker(x: -7), Marker(x: -2), Marker(x: 2), Marker(x: 7)]);
        factory.GenerateTerrain();

        foreach (var parent in factory.parents)
        {
            var terrain = parent.Find("Terrain")!;
            Assert.Equal(Vector3.Zero, terrain.Position);
            foreach (string side in (string[])["CliffLeft", "CliffRight"])
            {
                var cliffs = Named(terrain, side);
                Assert.Equal(5, cliffs.Length);
                // World positions are compared because the parents are themselves placed and
                // turned by the chaining; a step taken along the wrong axis would open a gap here.
                Assert.All(cliffs.Zip(cliffs.Skip(1)), pair => AssertNear(pair.First.Find("EndMarker")!.WorldPosition, pair.Second.Find("StartMarker")!.WorldPosition));
            }
        }

        // The props of a piece that runs along z, between its own start and end.
        var piece = course.segments.First(forward => forward.endPoint.WorldPosition.Z - forward.startPoint.WorldPosition.Z > 100);
        // The range is taken from the z of two markers, so the piece has to run along z; on one
        // lying across it, start and end would have nearly the same z and leave no range.
        var props = new HelpFactory_2
        {
            Range_left_x_1 = Marker(x: -7),
            Range_left_x_2 = Marker(x: -2),
            Range_right_x_1 = Marker(x: 2),
            Range_right_x_2 = Marker(x: 7),
            Range_z_1 = piece.startPoint,
            Range_z_2 = piece.endPoint,
            obstaclesObj = Things<HelpFactory_2.obstacles>(),
            obstaclesDamagesObj = Things<HelpFactory_2.obstaclesDamage>(),
        };
        var (from, to) = (piece.startPoint.WorldPosition.Z, piece.endPoint.WorldPosition.Z);
        Assert.All(props.GenerateTerrain().Children, prop => Assert.InRange(prop.WorldPosition.Z, from + 2.5f, to - 2.5f));
        props.CreateStartEndPoint(piece.Owner);
        AssertNear(piece.endPoint.WorldPosition, piece.Owner.Find("end")!.WorldPosition);

        // The turn preview flies the turn's own path, and turns after four seconds.
        var model = new SceneObject("Model").Spawn();
        var preview = new SceneObject("Preview").With(new PlayerTurnLeftRight { puppy = model, pathTr_5 = chain[1].path }).Spawn();
        // The model becomes a child of the preview only after both have been spawned, and before
        // any time has passed.
        preview.AddChildren(model);
        host.Run(6.1f);
        AssertNear(new Vector3(0, 90, 0), preview.Euler);
        host.Run(4);
        // By now 6.1 + 4 = 10.1 seconds have passed, and the preview must stand on the last point
        // of the turn's path.
        AssertNear(chain[1].path[^1].WorldPosition, preview.WorldPosition);
        Assert.Single(host.Logged, entry => entry.Message == "!");

        // Placed pieces pass through rotations and sums, so exact equality would be too strict.
        // Angles are compared as plain numbers too: 359.99 would not count as near 0.
        void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < Near, $"{actual} is not {expected}.");
    });

    [Fact]
    public void TheStagedTurnPreviewBanksOnTheSharpTurnAndEndsOnTheLastPath() => Sandbox.Bare(host =>
    {
        var model = new SceneObject("Model");
        var preview = new SceneObject("Preview") { Children = [model] }.With(new PlayerTurnLeftRight
        {
            puppy = model,
            pathTr_1 = [Marker(z: 10), Marker(z: 20)],
            pathTr_2 = [Marker(x: 5, z: 25)],
            pathTr_3 = [Marker(x: 20, z: 25)],
            pathTr_4 = [Marker(x: 30, z: 25), Marker(x: 30, z: 35)],
        }).Spawn();
        var tool = preview.Require<PlayerTurnLeftRight>();
        // The preview also runs by itself once spawned, so it is given the same 10.1 seconds as in
        // the canyon test before the staged flight is started.
        host.Run(10.1f);
        tool.PreviewInStages();

        host.Run(8.25f);
        // A roll of 330 is a bank of 30 degrees the other way. It is read from the model, while
        // the heading is read from the preview that carries it.
        Assert.Equal(330, model.Euler.Z, 1);
        host.Run(0.25f);
        // A quarter of a second later the bank must be gone and the turn complete. Rounding before
        // the remainder makes 359.9 count as level.
        Assert.Equal((0, 90), (MathF.Round(model.Euler.Z) % 360, MathF.Round(preview.Euler.Y)));
        host.Run(16.1f);
        Assert.Equal(new Vector3(30, 0, 35), preview.WorldPosition);
    });

    private static SceneObject Marker(string name = "Marker", float x = 0, float z = 0) => new(name) { Position = new(x, 0, z) };

    private static SceneObject Thing(string name) => new Template(() => new(name)).Spawn();

    /// <summary>
    /// Makes one template per name of the enum, in the enum's order, so the array can be indexed by
    /// the enum's values as long as these count up from zero.
    /// </summary>
    private static SceneObject[] Things<TKind>() where TKind : struct, Enum => Array.ConvertAll(Enum.GetNames<TKind>(), Thing);

    /// <summary>
    /// Looks at direct children only; anything nested deeper is not counted.
    /// </summary>
    private static SceneObject[] Named(SceneObject parent, string name) => [.. parent.Children.Where(child => child.Name == name)];
}
