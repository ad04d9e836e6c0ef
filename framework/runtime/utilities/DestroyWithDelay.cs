namespace Kelto.Utility;

/// <summary>Destroys its object some seconds after being told to.</summary>
public sealed class DestroyWithDelay : Component
{
    public float seconds = 3;

    /// <summary>For a scene to bind to an event. This is not the start hook.</summary>
    public new void OnStart() => Owner.Destroy(seconds);
}
