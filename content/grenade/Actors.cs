/*
 * Assembles the hero and the guards by joining drawn models to the colliders and controllers that
 * the grenade game runs on. Sentry and Patrol both go through Dog, and Patrol adds two markers
 * beside him. Positions are given at floor level, and the body boxes are raised by half their
 * height to stand there. Mark is called on a finished guard and returns the ring's animation to
 * the caller.
 */
using Lanterns.Content.Cast;
using Minigame5;

namespace Lanterns.Content.Grenade;

/// <summary>Toffee and the guards, as the grenade game needs them.</summary>
internal static class Actors
{
    private const float HeroHeight = 1.8f, GuardHeight = 1.7f;
    private static readonly Vector2 HeroBody = new(0.4f, 1.4f), GuardBody = new(0.95f, 1.6f);

    public static SceneObject Hero()
    {
        var toffee = Toffee.WithLauncher(HeroHeight, Depth.Hero).With(new Lingering());
        // The bones are looked up on the model itself, before it is wrapped in the group that
        // carries the body and the controller.
        var skeleton = toffee.Require<Skeleton>();
        return Group("Hero", toffee).With(
            new RigidBody2D { IsKinematic = true },
            new BoxCollider2D { Size = HeroBody, Offset = new(-0.1f, HeroBody.Y / 2), IsTrigger = true, Queryable = false },
            new HeroController
            {
                grenadeLauncherBone = skeleton.BoneObject(Toffee.AimBone),
                bodyBone = skeleton.BoneObject(Toffee.BodyBone),
                grenadeLaunchPoint = skeleton.BoneObject(Toffee.MuzzleBone),
                walkSpeed = 1.25f,
                runSpeed = 1.5f,
                ladderSpeedUp = 1.2f,
                ladderSpeedDown = 2.2f,
            });
    }

    /// <summary>A guard who stands and watches the hero's side.</summary>
    public static SceneObject Sentry(float x, float floor) => Dog(x, floor, speed: 0);

    /// <summary>A guard with the two markers at which he turns.</summary>
    public static SceneObject Patrol(float from, float to, float floor, float speed) =>
        Group("Patrol", Dog((from + to) / 2, floor, speed), TurnPoint(from - GuardBody.X / 2, floor), TurnPoint(to + GuardBody.X / 2, floor));

    /// <summary>Gives a guard the ring that the tutorial marks him with.</summary>
    public static AimOnEnemyAnimation Mark(SceneObject guard)
    {
        // The ring is a child of the guard, so it moves with him. It starts fully transparent, at
        // half his height.
        var ring = Picture(Props.Sheet + "target", new(0, GuardHeight / 2), Depth.Markers, scale: 2.4f, tint: Color.White.WithAlpha(0));
        guard.AddChildren(ring);
        return ring.Add(new AimOnEnemyAnimation
        {
            _startDelay = 1.2f,
            _startDuration = 0.5f,
            _loopDuration = 0.5f,
            _minScale = new(1.05f),
            _maxScale = new(1.2f),
        });
    }

    private static SceneObject Dog(float x, float floor, float speed) => new("Enemy")
    {
        Position = new(x, floor, 0),
        Components =
        [
            new RigidBody2D { IsKinematic = true },
            new BoxCollider2D { Size = GuardBody, Offset = new(0, GuardBody.Y / 2), IsTrigger = true },
            new EnemyController { direction = WalkingDirection.left, walkingSpeed = speed },
        ],
        Children =
        [
            new(EnemyController.GraphicsName)
            {
                // Only the graphics are turned, to go with the starting direction of left; the
                // collider and controller above them keep their axes. Change the two together.
                Euler = new(0, 180, 0),
                Children = [Guard.Build(GuardHeight, animation: null, order: Depth.Guards).With(new Lingering())],
            },
        ],
    };

    /// <summary>
    /// Markers are siblings of the guard, so they stay put while he walks. Patrol sets them half a
    /// body outside its limits: from 1 to 4 they stand at 0.525 and 4.475, so his box, 0.95 wide,
    /// touches one when his centre is about at the limit. The lift of 0.5 keeps them within the
    /// height of his box.
    /// </summary>
    private static SceneObject TurnPoint(float x, float floor) => new(EnemyController.TurnPointName)
    {
        Position = new(x, floor + 0.5f, 0),
        Components = [new CircleCollider2D { Radius = 0.05f, IsTrigger = true, Queryable = false }],
    };
}
