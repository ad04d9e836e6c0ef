using nkast.Aether.Physics2D.Dynamics;

namespace Lanterns.Engine;

/// <summary>
/// Lets physics move its object. Other code may move the object as well: on each axis that it changes, its word holds.
/// Between steps the object is shown part of the way from the last step but one, so that it moves evenly at any frame rate.
/// </summary>
public sealed class RigidBody2D : Component
{
    /// <summary>A body that covers more than this share of its own thickness in a step is followed all along its way.</summary>
    private const float FastShare = 0.2f;

    /// <summary>The body's pose before the last step.</summary>
    private Pose2D previous;

    /// <summary>The body's pose that the object was last given.</summary>
    private Pose2D shown;

    /// <summary>What the object's pose then read as; any difference from this is other code's doing.</summary>
    private Pose2D expected;

    private bool steeredX, steeredY, steeredAngle, owesGravity;

    /// <summary>A kinematic body keeps its velocity: gravity, impulses and collisions do nothing to it.</summary>
    public bool IsKinematic
    {
        get => SolverBody.BodyType == BodyType.Kinematic;
        set
        {
            SolverBody.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            Weigh();
        }
    }

    public Vector2 Velocity
    {
        get => SolverBody.LinearVelocity.FromSolver();
        set => SolverBody.LinearVelocity = value.ToSolver();
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => SolverBody.AngularVelocity * MathUtil.ToDegrees;
        set => SolverBody.AngularVelocity = value * MathUtil.ToRadians;
    }

    public float GravityScale { get; set; } = 1;

    public float Mass
    {
        get;
        set
        {
            field = value;
            Weigh();
        }
    } = 1;

    /// <summary>How quickly it loses speed, per second.</summary>
    public float Drag
    {
        get => SolverBody.LinearDamping;
        set => SolverBody.LinearDamping = value;
    }

    /// <summary>How quickly it loses spin, per second.</summary>
    public float AngularDrag
    {
        get => SolverBody.AngularDamping;
        set => SolverBody.AngularDamping = value;
    }

    /// <summary>Keeps collisions from turning it, as a walker needs.</summary>
    public bool FreezeRotation
    {
        get => SolverBody.FixedRotation;
        set
        {
            SolverBody.FixedRotation = value;
            Weigh();
        }
    }

    /// <summary>It never sleeps, since scenery moved from under a sleeping body would leave it hanging.</summary>
    internal Body SolverBody { get; } = new() { BodyType = BodyType.Dynamic, IsBullet = true, SleepingAllowed = false };

    internal override bool WakesEarly => true;

    private Pose2D Current => new(SolverBody.Position.X, SolverBody.Position.Y, SolverBody.Rotation);

    private Vector2 HalfStepOfGravity => IsKinematic ? default : Physics2D.Gravity * (GravityScale * Time.PhysicsStep / 2);

    private bool IsHeld
    {
        get
        {
            var edge = SolverBody.ContactList;
            while (edge is { Contact.IsTouching: false })
            {
                edge = edge.Next;
            }

            return edge is not null || SolverBody.JointList is not null;
        }
    }

    public void AddImpulse(Vector2 impulse) => SolverBody.ApplyLinearImpulse(impulse.ToSolver());

    public void AddAngularImpulse(float impulse)
    {
        // How readily it turns depends on its colliders, which a new body has not been given yet.
        if (IsRunning)
        {
            foreach (var collider in Owner.GetAllInChildren<Collider2D>().Where(static collider => collider.IsRunning))
            {
                collider.Solid.Follow();
            }
        }

        SolverBody.ApplyAngularImpulse(impulse);
    }

    internal void ShapesChanged()
    {
        Weigh();
        MoveBody(Current);
    }

    /// <summary>Takes over whatever other code has done to the object since it was last shown.</summary>
    internal void FollowObject()
    {
        var pose = Pose2D.Of(Owner);
        if (pose == expected)
        {
            return;
        }

        bool x = pose.X != expected.X, y = pose.Y != expected.Y, angle = MathF.Abs(pose.Angle - expected.Angle) > 1e-5f;
        Pose2D Overlay(Pose2D kept) => new(x ? pose.X : kept.X, y ? pose.Y : kept.Y, angle ? pose.Angle : kept.Angle);

        MoveBody(Overlay(Current));
        (previous, shown, expected) = (Overlay(previous), Overlay(shown), pose);
        (steeredX, steeredY, steeredAngle) = (steeredX || x, steeredY || y, steeredAngle || angle);
    }

    // Half of a step's gravity comes before the move and half after it, which makes a free flight an exact parabola.
    // A body that is held keeps the second half for its next step, so that at rest its velocity reads zero.
    internal void BeginStep()
    {
        FollowObject();
        previous = Current;
        Velocity += HalfStepOfGravity * (owesGravity ? 2 : 1);

        // Following a body continuously makes the solver allocate, so it is asked to only while that matters.
        SolverBody.IgnoreCCD = !IsFast();
    }

    internal void EndStep()
    {
        owesGravity = IsHeld;
        Velocity += owesGravity ? default : HalfStepOfGravity;

        // Lagging on an axis that other code steers would hand that code a stale value to build on.
        var now = Current;
        previous = new(steeredX ? now.X : previous.X, steeredY ? now.Y : previous.Y, steeredAngle ? now.Angle : previous.Angle);
        steeredX = steeredY = steeredAngle = false;
        Show(now);
    }

    internal void ShowBetweenSteps()
    {
        FollowObject();
        Show(Pose2D.Lerp(previous, Current, Time.PhysicsBlend));
    }

    protected override void OnEnable()
    {
        previous = shown = expected = Pose2D.Of(Owner);
        Solver.World.Add(SolverBody);
        MoveBody(shown);
        Physics2D.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        // Colliders that stay enabled find their new body, or become scenery, in the next step.
        while (SolverBody.FixtureList.Count > 0)
        {
            ((Collider2D)SolverBody.FixtureList[0].Tag).Solid.Remove();
        }

        Physics2D.Bodies.Remove(this);
        Solver.World.Remove(SolverBody);
    }

    private bool IsFast()
    {
        foreach (var fixture in SolverBody.FixtureList)
        {
            var size = ((Collider2D)fixture.Tag).Bounds.Size;
            if (Velocity.Length() * Time.PhysicsStep > FastShare * MathF.Min(size.X, size.Y))
            {
                return true;
            }
        }

        return false;
    }

    private void MoveBody(Pose2D pose) => SolverBody.SetTransform(pose.Position.ToSolver(), pose.Angle);

    private void Show(Pose2D pose)
    {
        if (pose.Position != shown.Position)
        {
            Owner.WorldPosition = pose.Position.WithZ(Owner.WorldPosition.Z);
        }

        if (pose.Angle != shown.Angle)
        {
            Owner.WorldRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Angle - shown.Angle) * Owner.WorldRotation);
        }

        (shown, expected) = (pose, Pose2D.Of(Owner));
    }

    /// <summary>Spreads the mass over the colliders.</summary>
    private void Weigh()
    {
        SolverBody.ResetMassData();
        if (!IsKinematic)
        {
            float inertia = SolverBody.Inertia * Mass / SolverBody.Mass;
            SolverBody.Mass = Mass;
            SolverBody.Inertia = inertia;
        }
    }
}
