namespace Lanterns.Sound;

/// <summary>Interleaved samples at the game's sample rate.</summary>
internal sealed record Wave(float[] Samples, int Channels = 1)
{
    public const int Rate = 44100;

    public double Seconds => (double)Samples.Length / Channels / Rate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds up mono waves, each from its own start time.</summary>
    public static Wave Mix(IReadOnlyList<(double Start, Wave Wave)> parts)
    {
        var sum = new float[parts.Max(part => Frames(part.Start) + part.Wave.Samples.Length)];
        foreach (var (start, wave) in parts)
        {
            int offset = Frames(start);
            for (int i = 0; i < wave.Samples.Length; i++)
            {
                sum[offset + i] += wave.Samples[i];
            }
        }

        return new Wave(sum);
    }

    /// <summary>Makes a seamless loop: whatever still rings after the end is laid over the beginning.</summary>
    public Wave Looped(double seconds)
    {
        var loop = new float[Frames(seconds) * Channels];
        for (int i = 0; i < Samples.Length; i++)
        {
            loop[i % loop.Length] += Samples[i];
        }

        return this with { Samples = loop };
    }

    /// <summary>Cuts the inaudible tail, since the game waits for a clip's whole length, and fades the new end.</summary>
    public Wave WithoutTail()
    {
        const float Inaudible = 0.006f;
        float threshold = Samples.Max(Math.Abs) * Inaudible;
        int frames = (Array.FindLastIndex(Samples, sample => Math.Abs(sample) >= threshold) / Channels) + 1;
        float[] kept = Samples[..(frames * Channels)];
        int fade = Math.Min(Frames(0.01) * Channels, kept.Length / 4);
        for (int i = 0; i < fade; i++)
        {
            kept[^(i + 1)] *= (float)i / fade;
        }

        return this with { Samples = kept };
    }
}
