namespace Kelto;

/// <summary>Picks an index with a chance in proportion to its weight.</summary>
public static class WeightedRandom
{
    /// <summary>The running share of the weights: [1, 1, 2] gives [0.25, 0.5, 1].</summary>
    public static float[] CalcLookups(IReadOnlyList<float> weights)
    {
        float total = weights.Sum(), running = 0;
        return [.. weights.Select(weight => (running += weight) / total)];
    }

    public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));

    /// <summary>-1 for an empty table.</summary>
    public static int PrecalculatedRandomW(float[] lookups) => lookups.Length == 0 ? -1 : BinarySearch(Rng.Value, lookups);

    /// <summary>The index whose share holds the needle.</summary>
    public static int BinarySearch(float needle, float[] lookups)
    {
        if (lookups.Length < 2)
        {
            return 0;
        }

        // Rounding can leave the last share just short of 1.
        int found = Array.BinarySearch(lookups, needle);
        return Math.Min(found >= 0 ? found : ~found, lookups.Length - 1);
    }
}
