using System.Runtime.CompilerServices;

namespace Lanterns.Engine;

/// <summary>A run of random numbers that is the same for the same seed, whatever else has been drawn meanwhile.</summary>
/// <remarks>Each number is a <see cref="Hash"/> of the seed and the count of numbers drawn, so that models made apart can also agree on a shared corner.</remarks>
public sealed class RandomStream(int seed)
{
    private int throws;

    /// <summary>At least 0 and below 1.</summary>
    public float Value => Hash(seed, ++throws);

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

    /// <summary>A value in 0..1 that depends only on the three whole numbers.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        uint bits = (uint)a * 0x9E3779B1 ^ (uint)b * 0x85EBCA77 ^ (uint)c * 0xC2B2AE3D ^ 0x27D4EB2F;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)((long)(max - min) * Value);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A value between minus and plus <paramref name="amount"/>.</summary>
    public float Spread(float amount) => Range(-amount, amount);

    public bool Chance(float probability) => Value < probability;

    // Ahead of the other, so that a list is picked from and not picked as the one choice.
    [OverloadResolutionPriority(1)]
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Range(0, choices.Length)];
}
