/*
 * Runs small 2D scenes frame by frame in a sandboxed host and checks how bodies, colliders,
 * triggers, joints and queries behave. Spawn builds nearly all the objects and gives them a
 * Listener, which notes the events its object gets; Heard fetches it again. A test sets up its
 * scene, lets the host run, then compares positions or notes with values worked out by hand. The
 * notes only grow, so a later check in a test sees the earlier events too.
 */
using System.Runtime.Loader;

namespace Lanterns.Tests.Engine;

public class Physics2DTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void AThrownBodyFliesAnExactParabolaAtAnEvenPace(int framesPerSecond) => Sandbox.Bare(host =>
    {
        host.FramesPerSecond = framesPerSecond;
        var ball = Spawn(default, new RigidBody2D { Velocity = new(5, 8), GravityScale = 0.5f }, new CircleCollider2D());
        host.Run(0.1f);
        for (int i = 0; i < framesPerSecond; i++)
        {
            float before = ball.Position.X;
            host.Step();
            // The time is read back from the distance, at 5 units a second, so that a shown
            // position lagging behind the clock does not matter. Half gravity makes the fall 9.81
            // / 4 * t²: at x = 5, t is 1 s and y is 8 - 2.45 = 5.55.
            float seconds = ball.Position.X / 5;
            Assert.Equal(5f / framesPerSecond, ball.Position.X - before, 0.001f);
            Assert.Equal(8 * seconds - 9.81f / 4 * seconds * seconds, ball.Position.Y, 0.002f);
        }
    });

    [Fact]
    public void ABodyBouncesTellsBothSidesAndComesToRest() => Sandbox.Bare(host =>
    {
        var floor = Spawn(default, new EdgeCollider2D { Points = [new(-5, 0), new(5, 0)] });
        var ball = Spawn(new(0, 2.5f), new RigidBody2D { Mass = 4 }, new CircleCollider2D { Bounce = 0.5f });
        var body = ball.Require<RigidBody2D>();

        host.RunUntil(() => Heard(ball).Collisions.Count == 1);
        // The ball, of radius 0.5, falls 2 units before it touches: sqrt(2 * 9.81 * 2) = 6.26. A
        // bounce of 0.5 leaves 3.13 of it, less what gravity takes before the frame ends.
        Assert.Equal(6.3f, Heard(ball).Collisions[0].RelativeVelocity.Y, 0.2f);
        Assert.Equal(Vector2.UnitY, Heard(ball).Collisions[0].Normal);
        Assert.Same(ball, Assert.Single(Heard(floor).Collisions).Collider.Owner);
        Assert.Equal(3.1f, body.Velocity.Y, 0.3f);

        host.Run(3);
        Assert.Equal(0.5f, ball.Position.Y, 0.02f);
        Assert.Equal(0, body.Velocity.Y, 0.001f);

        // The impulse is divided by the mass and acts at once, with no step between: 8 / 4 = 2.
        body.AddImpulse(new(0, 8));
        Assert.Equal(2, body.Velocity.Y, 0.001f);
    });

    [Fact]
    public void AFlatWalkerMovedByHandTurnsOnceAtEachWallAndFallsWhenFreed() => Sandbox.Bare(host =>
    {
        var floor = Spawn(new(0, -0.5f), new BoxCollider2D { Size = new(20, 1) });
        Spawn(new(3, 1), new BoxCollider2D()).Name = Spawn(new(-3, 1), new BoxCollider2D()).Name = "Wall";
        var body = new RigidBody2D { IsKinematic = true, FreezeRotation = true };
        // The box is raised by half its height, which puts the walker's position at its feet: y is
        // 0 when it stands on the floor, whose top is at 0.
        var walker = Spawn(new(0, 1), body, new BoxCollider2D { Size = new(1, 2), Offset = new(0, 1) });
        walker.Scale = new(1, 1, 0);
        host.Run(0.5f);
        Assert.Equal(1, walker.Position.Y);

        body.IsKinematic = false;
        for (int frame = 0; frame < 240; frame++)
        {
            // After an odd number of wall hits the walker faces the other way, and the same local
            // move takes it back. A hit told twice would turn it into the wall again.
            walker.Euler = new(0, Heard(walker).Collisions.Count(hit => hit.Collider.Owner.Name == "Wall") % 2 * 180, 0);
            walker.Translate(new(5f / 60, 0, 0));
            host.Step();
            Assert.InRange(walker.Position.X, -2.2f, 2.2f);
        }

        // 240 moves of 5 / 60 make 20 units. The walls stop the walker's centre near x = 2 and x =
        // -2, so it hits after 2, 6, 10, 14 and 18 units.
        Assert.Equal(5, Heard(walker).Collisions.Count(hit => hit.Collider.Owner.Name == "Wall"));
        Assert.Equal(0, walker.Position.Y, 0.03f);

        floor.Position -= Vector3.UnitY;
        host.Run(1);
        Assert.Equal(-1, walker.Position.Y, 0.03f);
    });

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void TriggersFireWhenEitherSideHasABody(bool moverHasBody, bool zoneHasBody, bool fires) => Sandbox.Bare(host =>
    {
        var zone = Spawn(new(3, 0), new CircleCollider2D { IsTrigger = true });
        var carrier = Spawn(default);
        var mover = Spawn(default, new BoxCollider2D());
        // The collider is on the child and the body, if there is one, on the parent, so a body has
        // to take in the colliders below it.
        mover.SetParent(carrier);
        zone.With(zoneHasBody ? [new RigidBody2D { IsKinematic = true }] : []);
        carrier.With(moverHasBody ? [new RigidBody2D { IsKinematic = true }] : []);

        // The mover goes from x = 0 to 6 and overlaps the zone from about 2 to 4, so it both
        // enters and leaves.
        for (int frame = 0; frame < 60; frame++)
        {
            carrier.Position += new Vector3(0.1f, 0, 0);
            host.Step();
        }

        Assert.Equal(fires ? "in out " : "", Heard(zone).Triggers);
        Assert.Equal(Heard(zone).Triggers, Heard(mover).Triggers);
        // The carrier has no collider of its own and hears of the zone only through its body.
        Assert.Equal(moverHasBody ? "in out " : "", Heard(carrier).Triggers);
    });

    [Fact]
    public void AFastBodyMissesNoThinThingButAJumpTouchesNothing() => Sandbox.Bare(host =>
    {
        var zone = Spawn(new(4.7f, 0), new BoxCollider2D { Size = new(0.02f, 2), IsTrigger = true });
        Spawn(new(10.3f, 0), new BoxCollider2D { Size = new(0.02f, 2) });
        // In 1/60 s the bullet covers 1.5 units, far more than the 0.02 of the zone or the wall,
        // so a check of its end positions alone could miss both.
        var bullet = Spawn(default, new RigidBody2D { Velocity = new(90, 0), GravityScale = 0 }, new CircleCollider2D { Radius = 0.05f });

        host.Run(0.5f);
        // The wall's near face is at 10.29, and the bullet's radius takes off another 0.05.
        Assert.Equal(10.24f, bullet.Position.X, 0.03f);

        // The way back leads across the zone, but a position set by hand is a jump and must add no
        // second pair of events.
        bullet.Position = default;
        host.Run(0.1f);
        Assert.Equal("in out ", Heard(zone).Triggers);
        Assert.Equal(0, bullet.Position.X, 0.001f);
    });

    [Fact]
    public void AnObjectThatIsPutAwayAndReusedMeetsEverythingAfresh() => Sandbox.Bare(host =>
    {
        var zone = Spawn(default, new BoxCollider2D { IsTrigger = true, Size = new(4, 4) });
        var floor = Spawn(new(0, -1), new BoxCollider2D());
        var crate = Spawn(default, new RigidBody2D(), new BoxCollider2D());
        host.Run(0.2f);

        // Going off and on with no frame between still has to count as leaving and entering again;
        // being destroyed, further down, counts as leaving too.
        crate.Active = false;
        crate.Active = true;
        host.Run(0.2f);
        crate.DestroyNow();
        host.Run(0.2f);

        Assert.Equal("in out in out ", Heard(zone).Triggers);
        Assert.Equal(2, Heard(floor).Collisions.Count);
    });

    [Fact]
    public void QueriesSeeMirroredConcaveAndJustMovedCollidersNearestFirst() => Sandbox.Bare(_ =>
    {
        var ground = Spawn(default, new EdgeCollider2D { Points = [new(-4, 0), new(0, 0), new(4, 2)] });
        var coin = Spawn(new(9, 9), new CircleCollider2D { IsTrigger = true });
        Spawn(new(2, 6), new BoxCollider2D { Queryable = false });
        // No step follows the move, so the queries themselves must take up the new place.
        coin.Position = new(2, 4, 0);

        // At x = 2 the coin's top is at 4 + 0.5, and the slope, which rises 2 over 4 units, is at
        // 1. The box at y = 6 is in the way but not queryable.
        var hits = Physics2D.RaycastAll(new(2, 8), -Vector2.UnitY, float.PositiveInfinity);
        Assert.Equal([(coin, 4.5f), (ground, 1f)], hits.Select(hit => (hit.Collider.Owner, MathF.Round(hit.Point.Y, 3))));
        Assert.Equal(8, Physics2D.Raycast(new(0, 8), -Vector2.UnitY)!.Value.Distance, 0.001f);
        // A reach of 3 ends at y = 5, above the coin's top at 4.5.
        Assert.Null(Physics2D.Raycast(new(2, 8), -Vector2.UnitY, 3));
        // The coin is 2 units off; less half the box and the coin's radius, 1 is left to travel.
        // Its edge is 1.5 away, just within the circle of 1.6 below.
        Assert.Equal(1, Physics2D.BoxCast(new(0, 4), Vector2.One, 0, Vector2.UnitX)!.Value.Distance, 0.001f);
        Assert.Equal([coin], Physics2D.OverlapCircleAll(new(0, 4), 1.6f).Select(collider => collider.Owner));

        // Turned half round y, the L covers x from 17 to 20 instead of 20 to 23. The ray of length
        // 0 starts inside its foot, (18.4, 1.4) lies in the notch that a convex hull would fill,
        // and (22.5, 0.5) would be inside only if the turn were ignored.
        var ell = Spawn(new(20, 0), new PolygonCollider2D { Points = [new(0, 0), new(0, 3), new(1, 3), new(1, 1), new(3, 1), new(3, 0)] });
        (ell.Euler, ell.Scale) = (new(0, 180, 0), new(1, 1, 0));
        Assert.Same(ell, Physics2D.Raycast(new(17.5f, 0.5f), Vector2.UnitX, 0)?.Collider.Owner);
        Assert.Null(Physics2D.OverlapPoint(new(18.4f, 1.4f)));
        Assert.Null(Physics2D.OverlapPoint(new(22.5f, 0.5f)));
    });

    [Fact]
    public void APressGoesToTheFrontmostColliderThatListens() => Sandbox.Bare(host =>
    {
        new SceneObject { Tag = Camera.MainTag, Components = [new Camera()] }.Spawn();
        var board = Spawn(default, new BoxCollider2D { Size = new(9, 9) });
        var button = Spawn(default, new CircleCollider2D());
        // Built without Spawn, so it has no Listener: it lies in front of the other two, yet must
        // let the press through.
        new SceneObject("Deaf") { Position = new(0, 0, -1), Components = [new BoxCollider2D()] }.Spawn();

        host.Tap(Screen.Size / 2);
        Assert.Equal(("pressed released ", ""), (Heard(button).Presses, Heard(board).Presses));

        // A greater z is farther back, so the board now comes first. The button's notes still hold
        // only the first tap.
        button.Position = new(0, 0, 1);
        host.Tap(Screen.Size / 2);
        Assert.Equal(("pressed released ", "pressed released "), (Heard(button).Presses, Heard(board).Presses));
    });

    [Fact]
    public void AJointHoldsASwingingBodyAtItsDistance() => Sandbox.Bare(host =>
    {
        var hook = new RigidBody2D { IsKinematic = true };
        Spawn(default, hook);
        // No length is given: the joint is expected to keep the 2 units at which the two start.
        var weight = Spawn(new(2, 0), new RigidBody2D(), new DistanceJoint2D { Connected = hook });

        host.RunUntil(() => weight.Position.X < 0, seconds: 1);

        Assert.Equal(-2, weight.Position.Y, 0.03f);
        hook.Owner.DestroyNow();
        host.Run(1);
        // Held by the joint it could not get below -2; let go, it falls about 4.9 units further in
        // the second.
        Assert.True(weight.Position.Y < -5);
    });

    [Fact]
    public void ASteadyFrameAllocatesNothing() => Sandbox.Bare(host =>
    {
        var floor = Spawn(new(0, -1), new BoxCollider2D { Size = new(40, 1) });
        Spawn(new(-9, 0), new EdgeCollider2D { Points = [new(-2, 0), new(2, 0)] });
        Spawn(new(-9, 1), new RigidBody2D(), new BoxCollider2D());
        Spawn(new(3, 0), new RigidBody2D(), new CircleCollider2D());
        Spawn(default, new CircleCollider2D { IsTrigger = true });
        var walker = Spawn(default, new RigidBody2D { FreezeRotation = true }, new BoxCollider2D());
        List<Hit2D> hits = [];

        long BytesOverFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 120; frame++)
            {
                walker.Position = walker.Position with { X = MathF.Sin(Time.Now * 4) / 2 };
                floor.Scale = new(1 + MathF.Sin(Time.Now) / 10, 1, 0);
                Physics2D.RaycastAll(new(0, 5), -Vector2.UnitY, results: hits);
                host.Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round may allocate, as lists grow and code runs for the first time; only the
        // second is held to zero. Forgetting the type tests in between makes a frame that relies
        // on their cache show up as bytes.
        BytesOverFrames();
        ForgetTypeTests();
        Assert.Equal(0, BytesOverFrames());
    });

    /// <summary>
    /// Collects an unloaded assembly context, as other tests' sandboxes are at any moment, which makes the runtime drop
    /// its cache of type tests. The next thread to need one then allocates the cache afresh.
    /// </summary>
    private static void ForgetTypeTests()
    {
        // Unload only starts the unloading; the collection and the finalizers carry it through.
        new AssemblyLoadContext(null, isCollectible: true).Unload();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// The Listener is added before the object enters the scene, so it misses no event.
    /// </summary>
    private static SceneObject Spawn(Vector2 at, params Component[] components) =>
        new SceneObject { Position = at.WithZ(), Components = [.. components, new Listener()] }.Spawn();

    private static Listener Heard(SceneObject listening) => listening.Require<Listener>();

    /// <summary>
    /// Notes only the start of a collision, so a lasting contact counts once. The words are joined
    /// in the order they come, which lets one comparison check order and number together.
    /// </summary>
    private sealed class Listener : Component, IColliderPointer
    {
        public string Presses { get; private set; } = "";

        public string Triggers { get; private set; } = "";

        public List<Collision2D> Collisions { get; } = [];

        public void OnColliderPressed() => Presses += "pressed ";

        public void OnColliderReleased() => Presses += "released ";

        protected override void OnTriggerEnter(Collider2D other) => Triggers += "in ";

        protected override void OnTriggerExit(Collider2D other) => Triggers += "out ";

        protected override void OnCollisionEnter(Collision2D collision) => Collisions.Add(collision);
    }
}
