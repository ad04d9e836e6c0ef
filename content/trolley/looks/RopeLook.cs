using Lanterns.Content.SideView;

namespace Lanterns.Content.Trolley;

/// <summary>Keeps a rope, drawn from its object, reaching a share of the way to the carriage's winch.</summary>
public sealed class RopeLook : Component
{
    public required SceneObject Winch;
    public float Share = 1;

    /// <summary>Carried at the far end.</summary>
    public SceneObject? Hook;

    protected override void OnLateUpdate()
    {
        var way = (Winch.WorldPosition - Owner.WorldPosition).XY;
        float length = Share * way.Length();
        Owner.Euler = new(0, 0, way.Heading);
        Owner.Require<Strip>().Length = length;
        Hook?.Position = new(length, 0, 0);
    }
}
