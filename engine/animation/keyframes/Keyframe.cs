namespace Lanterns.Engine;

/// <summary>How a value travels from the key before to this key.</summary>
public enum Flow
{
    /// <summary>Glides through the keys and rests at turning points, never overshooting.</summary>
    Smooth,
    Linear,

    /// <summary>Keeps the old value, then jumps.</summary>
    Cut,

    /// <summary>Starts slowly and arrives at full speed, like a fall.</summary>
    EaseIn,

    /// <summary>Starts at full speed and comes to rest, like a throw.</summary>
    EaseOut,
}

/// <summary>A value at a time. Written as a tuple: <c>(0.5, 20)</c> or <c>(0.5, 20, Flow.Cut)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Flow Flow = Flow.Smooth)
{
    public static implicit operator Keyframe((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Keyframe((double Time, double Value, Flow Flow) key) => new((float)key.Time, (float)key.Value, key.Flow);
}

/// <summary>A pair of values at a time. Written as a tuple: <c>(time, x, y)</c>, optionally with a flow.</summary>
public readonly record struct Keyframe2(Keyframe X, Keyframe Y)
{
    public static implicit operator Keyframe2((double Time, double X, double Y) key) => new((key.Time, key.X), (key.Time, key.Y));

    public static implicit operator Keyframe2((double Time, double X, double Y, Flow Flow) key) =>
        new((key.Time, key.X, key.Flow), (key.Time, key.Y, key.Flow));
}
