using FlyingScene;

namespace Lanterns.Content.Flight;

/// <summary>Fades a pick-up, or anything else small, that the hero has left behind as the camera comes up to it, so that nothing sweeps across the lens.</summary>
internal sealed class LeftBehind : Component
{
    /// <summary>The camera's distance from it, in world units, at which it begins to fade and at which it is gone.</summary>
    private const float Whole = 7, Gone = 3.5f;

    private Fade? fade;
    private Subject? pickUp;

    protected override void OnCreate() => (fade, pickUp) = (new(Owner), Owner.Get<Subject>());

    protected override void OnLateUpdate()
    {
        float share = 1;
        if (Camera.Main is { } camera && pickUp is null or { Active: true })
        {
            var (eye, here) = (camera.Owner.WorldPosition, Owner.WorldPosition);
            if (Player.Instance.IsOutOfPlay || Vector3.Dot(here - Player.Transform.WorldPosition, camera.Owner.Forward) < 0)
            {
                share = MathUtil.InverseLerp(Gone, Whole, MathF.Min(Vector3.Distance(eye, here), fade!.DistanceTo(eye)));
            }
        }

        fade!.Show(share);
    }
}
