using Dravik;

namespace Trolley;

/// <summary>A guard who paces between two borders on the track. He picks nothing up.</summary>
public sealed class TrolleyEnemie : PlayerController
{
    public RigidBody2D rigid = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        rigid = Owner.Require<RigidBody2D>();
        HeadTheWayFaced();
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (IsBorder(other.Owner))
        {
            ChangeWalkDir();
        }
    }
}
