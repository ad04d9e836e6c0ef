namespace Lanterns.Engine;

/// <summary>Repeatable chance for modelling: the same seed always gives the same rock, whatever the game has drawn meanwhile.</summary>
/// <remarks>Unlike a <see cref="RandomStream"/> it is built on <see cref="Hash"/>, which lets faces made apart agree on a shared corner.</remarks>
public sealed class Dice(int seed)
{
    private int throws;

    /// <summary>A value in 0..1 that depends only on the three whole numbers.</summary>
    public static float Hash(int a, int b = 0, int c = 0)
    {
        uint bits = (uint)a * 0x9E3779B1 ^ (uint)b * 0x85EBCA77 ^ (uint)c * 0xC2B2AE3D ^ 0x27D4EB2F;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Hash(seed, ++throws);

    /// <summary>A value between minus and plus <paramref name="amount"/>.</summary>
    public float Spread(float amount) => Range(-amount, amount);

    public int Below(int count) => (int)Range(0, count);

    public bool Chance(float share) => Range(0, 1) < share;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[Below(choices.Length)];
}
