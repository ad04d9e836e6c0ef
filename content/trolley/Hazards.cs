/*
 * Builds the obstacles that the valley's maps call for: still things on the ground, a hanging
 * bucket, a pacing guard and a hovering drone. Each factory returns a new object tree in which
 * TrolleyObstacle sits on the same object as a trigger collider. For the moving ones the animated
 * picture is a separate object, so its swaying leaves the collider alone.
 */
using Dravik;
using Lanterns.Content.Cast;
using Trolley;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Trolley;

/// <summary>What Toffee can bump into. Each hurts over a little less than it covers, so that a near miss is a miss.</summary>
public static class Hazards
{
    private const float GuardHeight = 2.9f, GuardSpeed = 1.8f, PatrolReach = 3;
    private const float DroneReach = 1.05f, DroneSpeed = 1.5f;
    private const int Order = (int)Valley.Depth.Obstacle;

    /// <summary>
    /// Sways the picture by its name, "bucket". The collider is on Load, a sibling, and so hangs
    /// still.
    /// </summary>
    private static readonly AnimatorGraph Swing = Endless(new Clip("Swing", 2.4).Sway("bucket", 5));

    /// <summary>
    /// The empty path is the object that plays the clip, the drone's Body. The rotors are found by
    /// name, so these paths must match the names given in Drone. Nine cycles in 1.2 seconds make
    /// 7.5 beats a second.
    /// </summary>
    private static readonly AnimatorGraph Hover = Endless(new Clip("Hover", 1.2)
        .Sway("", 6).Wave("LeftRotor", Channel.ScaleX, 0.45, 0.55, cycles: 9).Wave("RightRotor", Channel.ScaleX, -0.45, 0.55, cycles: 9));

    public static SceneObject OnGround(string picture, Vector2 at) =>
        Picture($"trolley/things/{picture}", at, Order).With(new TrolleyObstacle(), Standing(1.6f, 1.9f, trigger: true));

    /// <summary>A bucket of ore that hangs from the cable.</summary>
    public static SceneObject Bucket(Vector2 onCable) => Marker("Bucket", onCable.X, onCable.Y)
        .AddChildren(
            Picture("trolley/things/bucket", order: Order),
            Marker("Load", 0, -3.3f).With(new TrolleyObstacle(), Standing(1.4f, 1.5f, trigger: true)))
        .Playing(Swing);

    /// <summary>A guard who paces between two borders.</summary>
    public static SceneObject Patrol(Vector2 at) => Marker("Patrol", at.X, at.Y).AddChildren(
        Marker("Border", -PatrolReach, 0).With(Standing(0.5f, 2, trigger: true)),
        Marker("Border", PatrolReach, 0).With(Standing(0.5f, 2, trigger: true)),
        new("Guard")
        {
            Components =
            [
                new RigidBody2D { IsKinematic = true },
                Standing(1.1f, 2.3f, trigger: true),
                new TrolleyObstacle(),
                new TrolleyEnemie { playerType = PlayerType.enemy, walkSpeed = GuardSpeed },
            ],
            Children = [Guard.Animated(GuardHeight, "Dog1", Order)],
        });

    public static SceneObject Drone(Vector2 at)
    {
        // The two ends, 1.05 above and below the centre, are siblings of the flier. As its
        // children they would move along with it.
        var (top, bottom) = (Marker("UpPos", 0, DroneReach), Marker("DownPos", 0, -DroneReach));
        var body = Group("Body", Picture("trolley/things/drone", order: Order), Rotor("LeftRotor", -1), Rotor("RightRotor", 1)).Playing(Hover);
        var flier = Group("Flier", body).With(new TrolleyObstacle(), new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        return Marker("Drone", at.X, at.Y)
            .With(new TrolleyDrone { upPos = top, downPos = bottom, droneObj = flier, speed = DroneSpeed })
            .AddChildren(top, bottom, flier);
    }

    /// <summary>
    /// A side of -1 puts the rotor at x -0.94, and 1 at 0.94.
    /// </summary>
    private static SceneObject Rotor(string name, int side) => Marker(name, side * 0.94f, 0.54f).AddChildren(Picture("trolley/things/rotor", order: Order));
}
