namespace Lanterns.Content.Trolley;

/// <summary>Starts the camera close to Toffee. Its controller has noted the full size by then, and pulls back when the run begins.</summary>
public sealed class OpeningShot : Component
{
    public required float Size;

    protected override void OnStart() => Owner.Require<Camera>().OrthographicSize = Size;
}
