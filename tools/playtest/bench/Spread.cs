namespace Lanterns.Playtest;

/// <summary>The median and the 99th percentile of some measurements.</summary>
internal readonly record struct Spread(double Median, double P99)
{
    public static Spread Of(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length == 0 ? default : new(Math.Round(sorted[sorted.Length / 2], 2), Math.Round(sorted[sorted.Length * 99 / 100], 2));
    }
}
