using FlyingScene;
using Lanterns.Game;

namespace Lanterns.Tests.Flight;

public class DesignToolTests
{
    [Fact]
    public void TerrainIsFilledFromTemplatesAndCanBeTakenAwayAgain() => Sandbox.Bare(_ =>
    {
        SceneObject first = new SceneObject().Spawn(), second = new SceneObject().Spawn();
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
        Assert.Equal([0, 30, 60, 90, 120], Named(terrain, "CliffLeft").Select(copy => copy.Position.Z));
        int Count(string name) => Named(terrain, name).Length;
        Assert.Equal((2, 3, 50, 0), (Count("ForestLeft"), Count("River"), Count("stone_white"), Count("rock_1")));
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
        Assert.All(terrain.Children, prop => Assert.InRange(prop.Position.Z, 12.5f, 62.5f));
        Assert.Equal(4 + 8 + 4, tool.GenerateObstacles().Children.Count);
    });

    [Theory]
    [InlineData(RoadBuilder.Type.Line, RoadBuilder.Direction.z, false, 0, 0, 6, 0)]
    [InlineData(RoadBuilder.Type.Cascade_Up, RoadBuilder.Direction.z, true, 0, 4, 2, 90)]
    [InlineData(RoadBuilder.Type.Cascade_Dawn, RoadBuilder.Direction.x, false, 6, -4, 0, 90)]
    [InlineData(RoadBuilder.Type.Line, RoadBuilder.Direction.x, true, 2, 0, 0, 0)]
    public void RoadPiecesAreLaidEndToEnd(
        RoadBuilder.Type type, RoadBuilder.Direction direction, bool inversion, int x, int y, int z, int yaw) => Sandbox.Bare(_ =>
    {
        var slab = MeshBuilder.Model(m => m.Box(default, new(1, 2, 3), 0));
        var road = new SceneObject().AddChildren(Enumerable.Range(0, 3).Select(_ => new SceneObject().With(new MeshRenderer(slab))));
        var tool = road.Add(new RoadBuilder { direction = direction, inversion = inversion });
        tool.Fill();
        tool.Building(type);

        Assert.Equal((new Vector3(x, y, z), yaw), (road.Children[2].Position, road.Children[2].Euler.Y));
    });

    private static SceneObject Marker(string name = "Marker", float x = 0, float z = 0) => new(name) { Position = new(x, 0, z) };

    private static SceneObject Thing(string name) => new Template(() => new(name)).Spawn();

    private static SceneObject[] Things<TKind>() where TKind : struct, Enum => Array.ConvertAll(Enum.GetNames<TKind>(), Thing);

    private static SceneObject[] Named(SceneObject parent, string name) => [.. parent.Children.Where(child => child.Name == name)];
}
