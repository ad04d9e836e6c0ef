namespace Lanterns.Engine;

/// <summary>A run of random numbers that is the same for the same seed.</summary>
public sealed class RandomStream(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>At least 0 and below 1.</summary>
    public float Value => random.NextSingle();

    public Vector2 InsideCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public Vector3 OnSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(new Vector2(cos, sin) * MathF.Sqrt(1 - z * z), z);
        }
    }

    public Vector3 InsideSphere => OnSphere * MathF.Cbrt(Value);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
