namespace Lanterns.Engine;

/// <summary>
/// A mass without size or spin that moves its object, smoothly at any frame rate. Others may move the object too.
/// With a <see cref="SphereTrigger"/> beside it, it enters trigger volumes however fast it flies.
/// </summary>
public sealed class PointBody : Component
{
    /// <summary>A longer move within one step is a jump, which touches nothing on the way.</summary>
    private const float LongestSweep = 10;

    private Vector3 force, before, after, written, sweepStart;
    private bool moving;

    public Vector3 Velocity { get; set; }

    public float Mass { get; set; } = 1;

    public bool UsesGravity { get; set; }

    /// <summary>A kinematic body stands still, whatever its velocity, and ignores forces.</summary>
    public bool IsKinematic { get; set; }

    internal override bool WakesEarly => true;

    /// <summary>Pushes during the coming physics step.</summary>
    public void AddForce(Vector3 push) => force += push;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    protected override void OnEnable()
    {
        (moving, sweepStart) = (false, Owner.WorldPosition);
        Physics3D.Bodies.Add(this);
    }

    protected override void OnDisable() => Physics3D.Bodies.Remove(this);

    internal void ReturnToSimulatedPlace()
    {
        Place(after);
        moving = false;
    }

    internal void Simulate()
    {
        if (!IsKinematic)
        {
            Velocity += (force / Mass + (UsesGravity ? Physics3D.Gravity : default)) * Time.PhysicsStep;
            before = Owner.WorldPosition;
            after = before + Velocity * Time.PhysicsStep;
            (moving, written) = (Velocity != default, Owner.Position);
            Place(after);
        }

        force = default;
    }

    internal void ShowBetweenSteps() => Place(Vector3.Lerp(before, after, Time.PhysicsBlend));

    /// <summary>Where it was when contacts were last looked for.</summary>
    internal Vector3 TakeSweepStart()
    {
        var (start, here) = (sweepStart, Owner.WorldPosition);
        sweepStart = here;
        return Vector3.Distance(start, here) > LongestSweep ? here : start;
    }

    // An object that someone else has moved meanwhile stays where they put it.
    private void Place(Vector3 position)
    {
        moving &= Owner.Position == written;
        if (moving)
        {
            Owner.WorldPosition = position;
            written = Owner.Position;
        }
    }
}
