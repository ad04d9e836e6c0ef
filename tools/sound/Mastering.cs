namespace Lanterns.Sound;

/// <summary>Brings a clip to the loudness of its kind and keeps its peaks clear of full scale.</summary>
internal static class Mastering
{
    // Vorbis overshoots a little, so the ceiling stands 2 dB down.
    private const float Ceiling = 0.79f;
    private const float AttackPerSample = 1f / 200;
    private const float ReleasePerSample = 1f / 3000;

    /// <summary>The mean level in dB of the 50 ms windows within 20 dB of the loudest, so that pauses do not count.</summary>
    public static double Loudness(Wave wave)
    {
        double[] powers = [.. wave.Samples.Chunk(Wave.Frames(0.05) * wave.Channels).Select(window => window.Average(s => (double)s * s))];
        double gate = powers.Max() / 100;
        return 10 * Math.Log10(powers.Where(power => power >= gate).Average());
    }

    public static void Level(Wave wave, double loudness)
    {
        // Limiting takes some loudness away; the second round gives it back.
        for (int round = 0; round < 2; round++)
        {
            float gain = (float)Math.Pow(10, (loudness - Loudness(wave)) / 20);
            Amplify(wave.Samples, gain);
        }
    }

    private static void Amplify(float[] samples, float gain)
    {
        float[] allowed = [.. samples.Select(sample => Math.Min(1, Ceiling / Math.Abs(sample * gain)))];
        for (int i = allowed.Length - 2; i >= 0; i--)
        {
            allowed[i] = Math.Min(allowed[i], allowed[i + 1] + AttackPerSample);
        }

        float current = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            current = Math.Min(allowed[i], current + ReleasePerSample);
            samples[i] *= gain * current;
        }
    }
}
