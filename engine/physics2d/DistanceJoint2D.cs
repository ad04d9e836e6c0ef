using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Lanterns.Engine;

/// <summary>Keeps its object's body as far from another as it is at its first step: one link of a chain.</summary>
public sealed class DistanceJoint2D : Component
{
    private DistanceJoint? joint;

    public required RigidBody2D Connected { get; init; }

    /// <summary>The solver drops a joint together with either of its bodies.</summary>
    private bool IsJoined => joint is not null && Solver.World.JointList.Contains(joint);

    protected override void OnPhysicsStep()
    {
        if (!IsJoined && Connected.IsRunning && Owner.Get<RigidBody2D>() is { IsRunning: true } body)
        {
            body.FollowObject();
            Connected.FollowObject();
            Solver.World.Add(joint = new(body.SolverBody, Connected.SolverBody, default, default));
        }
    }

    protected override void OnDisable()
    {
        if (IsJoined)
        {
            Solver.World.Remove(joint);
        }
    }
}
