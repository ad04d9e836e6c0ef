namespace Lanterns.Engine;

/// <summary>A value that each particle draws for itself. Written as a number or as (min, max).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(RandomStream random) => random.Range(Min, Max);
}
