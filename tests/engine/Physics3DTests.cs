/*
 * Checks trigger volumes and moving point bodies in 3D: who is told of an entry, how a body moves
 * between steps, and how far a point is from a volume.
 */
namespace Lanterns.Tests.Engine;

public class Physics3DTests
{
    [Fact]
    public void AFastBodyEntersAThinVolumeOnceAndBothAreTold() => Sandbox.Bare(host =>
    {
        Entries ball = new(), wall = new(), aside = new();
        new SceneObject("Ball").With(new PointBody { Velocity = new(200, 0, 0) }, new SphereTrigger(0.1f), ball).Spawn();
        // Turned a quarter round y, the wall has its thin side, 0.1, along the ball's path, while
        // the ball covers over 3 units in 1/60 s.
        new SceneObject("Wall") { Position = new(10, 0, 0), Euler = new(0, 90, 0) }.With(new BoxTrigger(default, new(9, 9, 0.1f)), wall).Spawn();
        new SceneObject("Aside") { Position = new(10, 2, 0) }.With(new SphereTrigger(1), aside).Spawn();
        new SceneObject("Shrunk") { Position = new(5, 7, 0), Scale = default }.With(new BoxTrigger(default, Vector3.One)).Spawn();
        host.Run(1);

        Assert.Equal(["Wall"], ball.Names);
        Assert.Equal(["Ball"], wall.Names);
        // The ball passes 0.9 below this sphere. The wall does overlap it, but neither has a body,
        // so neither is told.
        Assert.Empty(aside.Names);
    });

    [Fact]
    public void ABodyMovesEvenlyBetweenStepsAndStaysWhereItIsPut() => Sandbox.Bare(host =>
    {
        var ball = new SceneObject().With(new PointBody { Velocity = new(0, 0, 6) }).Spawn();
        host.Run(0.1f);
        for (int frame = 0; frame < 12; frame++)
        {
            float before = ball.Position.Z;
            host.Step();
            Assert.Equal(6 / host.FramesPerSecond, ball.Position.Z - before, 0.001);
        }

        ball.Position = new(50, 0, 0);
        host.Run(0.5f);
        Assert.Equal(50, ball.Position.X);
        // 0.5 s at 6 units a second is 3; the range leaves room for the shown position to lag by a
        // fraction of a step.
        Assert.InRange(ball.Position.Z, 2.8f, 3.1f);
    });

    [Fact]
    public void AVolumeTellsHowFarAPointIsFromItsSurface() => Sandbox.Bare(_ =>
    {
        var ball = new SceneObject { Scale = new(2) }.With(new SphereTrigger(1)).Spawn().Require<TriggerVolume>();
        // The quarter turn lays the length of 4 along z, so the box covers x 9 to 11, y 0 to 2 and
        // z -2 to 2: the point at z = 5 is 3 away. A point inside gives 0.
        var box = new SceneObject { Position = new(10, 0, 0), Euler = new(0, 90, 0) }.With(new BoxTrigger(new(0, 1, 0), new(4, 2, 2))).Spawn().Require<TriggerVolume>();
        (TriggerVolume Volume, Vector3 Point, float Distance)[] cases =
        [
            (ball, new(5, 0, 0), 3), (ball, new(0, 1, 1), 0),
            (box, new(10, 1, 5), 3), (box, new(13, 1, 0), 2), (box, new(10, 5, 0), 3), (box, new(10.5f, 1, 1), 0),
        ];

        Assert.All(cases, item => Assert.Equal(item.Distance, item.Volume.DistanceTo(item.Point), 0.001));
    });

    private sealed class Entries : Component
    {
        /// <summary>
        /// A second entry would add the name again, so the lists also show that each was told once.
        /// </summary>
        public List<string> Names { get; } = [];

        protected override void OnTriggerEnter(TriggerVolume other) => Names.Add(other.Owner.Name);
    }
}
