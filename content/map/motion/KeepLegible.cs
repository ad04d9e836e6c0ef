namespace Lanterns.Content.Map;

/// <summary>Enlarges a marker as the map zooms out, so that it shrinks less than the land does.</summary>
internal sealed class KeepLegible : Component
{
    private const float ScaleOnWholeMap = 1.45f;

    protected override void OnLateUpdate()
    {
        float zoomedIn = MathUtil.InverseLerp(1, IslandLook.Zoom, Owner.Parent!.WorldScale.X);
        Owner.Scale = new Vector2(MathUtil.Lerp(ScaleOnWholeMap, 1, zoomedIn)).WithZ(1);
    }
}
