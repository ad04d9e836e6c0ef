namespace FlyingScene;

/// <summary>A bird that flies to and fro across the way. Its first child is its skeleton.</summary>
public sealed class Bird : Component
{
    private const float TurningPoint = -7, LegSeconds = 5;

    private Skeleton? skeleton;
    private bool flip;

    protected override void OnCreate()
    {
        skeleton = Owner.Children[0].Require<Skeleton>();
        Owner.MoveXTo(TurningPoint, LegSeconds).Eased(Ease.Linear).Yoyo().OnLoop(() => skeleton.FlipX = flip = !flip);
    }
}
