namespace Lanterns.Engine;

/// <summary>One live particle, in the world's space or its emitter's.</summary>
internal struct Particle
{
    public Vector3 Position, Velocity;
    public Color Color;
    public float Age, Life, Size, Angle, Spin;

    /// <summary>Keeps neighbours from fluttering in step.</summary>
    public float Phase;
}
