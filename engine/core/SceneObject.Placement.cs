namespace Lanterns.Engine;

// Where the object is. Plain names are relative to the parent; world values are worked out when asked for.
public sealed partial class SceneObject
{
    private Matrix4x4 worldMatrix;
    private bool worldIsStale = true;
    private int placementVersion;

    public Vector3 Position
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion Rotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 Scale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary>The rotation in degrees, read back within 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Quaternion.FromEuler(value);
    }

    public Vector3 WorldPosition
    {
        get => Parent is null ? Position : WorldMatrix.Translation;
        set => Position = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent is null ? Rotation : Parent.WorldRotation * Rotation;
        set => Rotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.WorldRotation) * value);
    }

    public Vector3 WorldEuler
    {
        get => WorldRotation.ToEuler();
        set => WorldRotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the scales down to this object; exact unless a turned child hangs under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? Scale : Parent.WorldScale * Scale;

    public Vector3 Forward => WorldRotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => WorldRotation.Rotate(Vector3.UnitX);

    public Vector3 Up => WorldRotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorld();
            return ref worldMatrix;
        }
    }

    /// <summary>Changes whenever the object or an ancestor has been moved, turned or scaled.</summary>
    public int PlacementVersion
    {
        get
        {
            UpdateWorld();
            return placementVersion;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Undoes each level by itself, because the matrix of a flat object has no inverse.</summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Quaternion.Conjugate(Rotation).Rotate((Parent?.ToLocalPoint(world) ?? world) - Position).Unscale(Scale);

    /// <summary>How far a world point is from a box given in this object's own space; infinitely far when the object is scaled flat.</summary>
    public float DistanceToBox(Vector3 world, Vector3 min, Vector3 max)
    {
        if (WorldScale is { X: 0 } or { Y: 0 } or { Z: 0 })
        {
            return float.PositiveInfinity;
        }

        return Vector3.Distance(world, ToWorldPoint(Vector3.Clamp(ToLocalPoint(world), min, max)));
    }

    /// <summary>Moves along its own axes, by world units.</summary>
    public void Translate(Vector3 offset) => WorldPosition += WorldRotation.Rotate(offset);

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 degrees) => Rotation = Quaternion.Normalize(Rotation * Quaternion.FromEuler(degrees));

    public void LookAt(Vector3 worldPoint, Vector3? up = null)
    {
        if (worldPoint != WorldPosition)
        {
            WorldRotation = Quaternion.LookAlong(worldPoint - WorldPosition, up);
        }
    }

    private void MarkMoved()
    {
        // Below a stale object everything is stale already.
        if (worldIsStale)
        {
            return;
        }

        worldIsStale = true;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private void UpdateWorld()
    {
        if (!worldIsStale)
        {
            return;
        }

        var local = Matrix4x4.CreateFromQuaternion(Rotation);
        local.X *= Scale.X;
        local.Y *= Scale.Y;
        local.Z *= Scale.Z;
        local.Translation = Position;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldIsStale = false;
        placementVersion++;
    }
}
