namespace Kelto;

/// <summary>Turns its object a little further each frame.</summary>
public sealed class EndlessRotation : Component
{
    /// <summary>Degrees a frame about each axis.</summary>
    public Vector3 current_speed = Vector3.UnitZ;

    private Quaternion rotate_per_frame;

    public Vector3 speed
    {
        get => current_speed;
        set => (current_speed, rotate_per_frame) = (value, Quaternion.FromEuler(value));
    }

    protected override void OnCreate() => speed = current_speed;

    protected override void OnUpdate() => Owner.Rotation = Quaternion.Normalize(Owner.Rotation * rotate_per_frame);
}
