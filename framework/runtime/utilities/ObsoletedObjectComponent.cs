namespace Kelto.Utility;

/// <summary>Flags an object that should have been removed from its scene, and switches it off.</summary>
public sealed class ObsoletedObjectComponent : Component
{
    public string comment = "";

    protected override void OnStart()
    {
        Log.Error($"Game object {Owner.Name} on scene {Stage.ActiveScene.Name} are obsoleted: {comment}");
        Owner.Active = false;
    }
}
