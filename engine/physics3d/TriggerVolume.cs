namespace Lanterns.Engine;

/// <summary>A region round its object that notices <see cref="PointBody"/>s. It follows the object however that is moved.</summary>
public abstract class TriggerVolume : Component
{
    internal override bool WakesEarly => true;

    /// <summary>Whether a ball that moves straight from one point to another touches it.</summary>
    public abstract bool Touches(Vector3 from, Vector3 to, float radius);

    /// <summary>How far a point is from the volume's surface; 0 within it.</summary>
    public abstract float DistanceTo(Vector3 point);

    /// <summary>A volume of the same shape, for another object.</summary>
    public abstract TriggerVolume CopyShape();

    protected override void OnEnable() => Physics3D.Volumes.Add(this);

    protected override void OnDisable() => Physics3D.Volumes.Remove(this);
}

public sealed class SphereTrigger(float ownRadius) : TriggerVolume
{
    public float WorldRadius => ownRadius * MathF.Abs(Owner.WorldScale.X);

    public override TriggerVolume CopyShape() => new SphereTrigger(ownRadius);

    public override bool Touches(Vector3 from, Vector3 to, float radius)
    {
        var center = Owner.WorldPosition;
        return Vector3.Distance(center, Vector3.Lerp(from, to, center.ShareAlong(from, to))) <= WorldRadius + radius;
    }

    public override float DistanceTo(Vector3 point) => MathF.Max(0, Vector3.Distance(point, Owner.WorldPosition) - WorldRadius);
}

public sealed class BoxTrigger(Vector3 center, Vector3 size) : TriggerVolume
{
    public override TriggerVolume CopyShape() => new BoxTrigger(center, size);

    public override float DistanceTo(Vector3 point) => Owner.DistanceToBox(point, center - size / 2, center + size / 2);

    // The box grows by the ball's radius, so its corners reach a little further than a true ball would.
    public override bool Touches(Vector3 from, Vector3 to, float radius)
    {
        // Scaled to nothing, it would find every point of the world at its own origin.
        if (Owner.WorldScale is { X: 0 } or { Y: 0 } or { Z: 0 })
        {
            return false;
        }

        var start = Owner.ToLocalPoint(from) - center;
        var step = Owner.ToLocalPoint(to) - center - start;
        var half = size / 2 + Vector3.Abs(new Vector3(radius).Unscale(Owner.WorldScale));
        float enter = 0, leave = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            if (step[axis] != 0)
            {
                float a = (-half[axis] - start[axis]) / step[axis], b = (half[axis] - start[axis]) / step[axis];
                (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            }
            else if (MathF.Abs(start[axis]) > half[axis])
            {
                return false;
            }
        }

        return enter <= leave;
    }
}
