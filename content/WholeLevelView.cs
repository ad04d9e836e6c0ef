namespace Lanterns.Content;

/// <summary>Sizes the camera so that the whole level is in view on a screen of any shape.</summary>
public sealed class WholeLevelView : Component
{
    public required Vector2 HalfSize;

    protected override void OnUpdate()
    {
        var camera = Owner.Require<Camera>();
        camera.OrthographicSize = MathF.Max(HalfSize.Y, HalfSize.X / camera.Aspect);
    }
}
