namespace Lanterns.Content.Map;

/// <summary>Keeps the same spot under the camera as the map does, though its own zoom differs.</summary>
internal sealed class PanWith(SceneObject map) : Component
{
    protected override void OnLateUpdate() => Owner.Position = map.Position / map.Scale.X * Owner.Scale.X;
}
