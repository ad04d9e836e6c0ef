namespace Lanterns.Content.Ui;

/// <summary>Keeps an object gently moving about its resting place.</summary>
public sealed class Wobble : Component
{
    /// <summary>Seconds for one swing there and back.</summary>
    public float Period = 2.4f;

    /// <summary>The part of a swing that it is ahead by, so that neighbours do not move as one.</summary>
    public float Phase;

    public Vector2 Drift;

    /// <summary>Degrees to either side.</summary>
    public float Tilt;

    /// <summary>Degrees a second, anticlockwise, without end.</summary>
    public float Spin;

    /// <summary>The part of its size by which it swells and shrinks.</summary>
    public float Swell;

    private Vector2 drifted;
    private Vector3 restScale;
    private float restAngle;

    protected override void OnStart() => (restScale, restAngle) = (Owner.Scale, Owner.Euler.Z);

    protected override void OnUpdate()
    {
        var (sine, cosine) = MathF.SinCos((Time.RealNow / Period + Phase) * MathF.Tau);

        // Moves by the difference, because a layout may shift the resting place.
        Owner.Position += (Drift * sine - drifted).WithZ();
        drifted = Drift * sine;
        if (Tilt != 0 || Spin != 0)
        {
            Owner.Euler = new(0, 0, restAngle + Tilt * cosine + Spin * Time.RealNow);
        }

        if (Swell != 0)
        {
            Owner.Scale = restScale * (1 + Swell * sine);
        }
    }
}
