namespace Lanterns.Game;

/// <summary>A designer's tool: lays equal meshes end to end, level, in steps or as a slope.</summary>
public sealed class RoadBuilder : Component
{
    public Type type;
    public Direction direction;
    public List<SceneObject> segments = [];

    /// <summary>Whether the pieces are long in x and not in z.</summary>
    public bool inversion;

    /// <summary>The slope of an incline, in degrees.</summary>
    public float Rotation;

    public enum Type
    {
        Line,
        Incline,
        Cascade_Up,
        Cascade_Dawn,
    }

    public enum Direction
    {
        x,
        z,
    }

    public void Fill() => segments = [.. Owner.Children];

    public void Clear() => segments.Clear();

    public void Building(Type type)
    {
        if (segments is not [var first, ..] || first.Get<MeshRenderer>()?.Mesh is not { } mesh)
        {
            return;
        }

        var size = (mesh.Max - mesh.Min) * first.Scale;
        var step = (direction == Direction.z ? Vector3.UnitZ : Vector3.UnitX) * (inversion ? size.X : size.Z);
        step.Y = type == Type.Cascade_Up ? size.Y : type == Type.Cascade_Dawn ? -size.Y : 0;
        foreach (var (index, piece) in segments.Index())
        {
            piece.WorldEuler = new(0, direction == Direction.z == inversion ? 90 : 0, 0);
            piece.WorldPosition = first.WorldPosition + step * index;
        }

        if (type == Type.Incline)
        {
            var others = segments[1..];
            others.ForEach(piece => piece.SetParent(first));
            first.WorldEuler = new(Rotation, direction == Direction.z ? 90 : 0, 0);
            others.ForEach(piece => piece.SetParent(first.Parent));
        }
    }
}
