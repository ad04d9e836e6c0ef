namespace Trolley;

/// <summary>The point that the camera follows during the run.</summary>
public sealed class TrolleyCameraFollowPoint : Component
{
    public static TrolleyCameraFollowPoint instance = null!;

    protected override void OnCreate() => instance = this;
}
