/*
 * Computes a layer sample by sample: an oscillator, then up to three filters in series, then
 * pulse, envelope and swell. The field initialisers read the settings during construction, so the
 * caller can refuse leftover keys right afterwards. The phases and filter states live within one
 * Render call, but the noise state belongs to the instance and moves on with each draw. Levels
 * differ from shape to shape; Effects.Layer evens them out by dividing by the peak.
 */
namespace Lanterns.Sound;

/// <summary>One synthesised layer of an effect: an oscillator or noise, through filters and an envelope. See docs/sound.md.</summary>
internal sealed class Synthesiser(string shape, Settings settings, int seed)
{
    private const int MostHarmonics = 60;
    private const double HighestHarmonic = 14000;

    private readonly double length = settings.Number("for", 0.2);
    private readonly double attack = settings.Number("attack", 0.004);
    private readonly double release = settings.Number("release", 0.004);
    /// <summary>
    /// Infinity makes the exponent in Envelope zero, so that by default nothing decays.
    /// </summary>
    private readonly double decay = settings.Number("decay", double.PositiveInfinity);
    private readonly Curve swell = settings.Curve("swell") ?? new Curve(1);
    private readonly Curve pitch = settings.Curve("hz") ?? new Curve(440);
    private readonly Curve vibratoRate = settings.Curve("vibrato") ?? new Curve(0);
    private readonly double vibratoDepth = settings.Number("bend", 0.05);
    private readonly Curve? pulseRate = settings.Curve("pulse");
    private readonly double pulseDepth = settings.Number("depth", 1);
    private readonly Curve? lowPass = settings.Curve("low");
    private readonly Curve? bandPass = settings.Curve("band");
    private readonly Curve? highPass = settings.Curve("high");
    private readonly double resonance = settings.Number("q", 0.8);
    /// <summary>
    /// The state must not be zero, or Noise would stay at zero for good; adding 1 guards the first
    /// layer, whose seed is 0. Layers get different noise, yet the same on every run.
    /// </summary>
    private uint noise = 0x9E3779B9u * (uint)(seed + 1);

    public Wave Render()
    {
        // With the defaults, 0.204 s gives 8996 samples. During the release progress exceeds 1,
        // and the curves hold their last point.
        var samples = new float[Wave.Frames(length + release)];
        Filter low = new(), band = new(), high = new();
        double phase = 0, vibratoPhase = 0, pulsePhase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Wave.Rate;
            double progress = time / length;
            double hertz = pitch.At(progress) * (1 + (vibratoDepth * Math.Sin(vibratoPhase)));
            double value = Oscillate(phase, hertz, time);
            value = lowPass is null ? value : low.Step(value, lowPass.At(progress), resonance).Low;
            value = bandPass is null ? value : band.Step(value, bandPass.At(progress), resonance).Band;
            value = highPass is null ? value : high.Step(value, highPass.At(progress), resonance).High;

            // Halving the phase gives one pulse per cycle, as the even power makes both half-waves
            // positive. It starts at the low point: 0 with a depth of 1, 0.5 with a depth of 0.5.
            double pulse = pulseRate is null ? 1 : double.Lerp(1, Math.Pow(Math.Sin(pulsePhase / 2), 4), pulseDepth);
            samples[i] = (float)(value * pulse * Envelope(time) * swell.At(progress));

            // Phases are summed step by step, because multiplying a changing frequency by the time
            // would bend the pitch of a sweep.
            phase += Math.Tau * hertz / Wave.Rate;
            vibratoPhase += Math.Tau * vibratoRate.At(progress) / Wave.Rate;
            pulsePhase += Math.Tau * (pulseRate?.At(progress) ?? 0) / Wave.Rate;
        }

        return new Wave(samples);
    }

    // The release comes after the length, so a layer as long as its loop cross-fades into its own attack.
    private double Envelope(double time) =>
        Math.Min(1, time / attack) * Math.Min(1, (length + release - time) / release) * Math.Exp(-time / decay);

    /// <summary>
    /// For "crackle" the first draw falls below hertz / Rate about hertz times a second, and a
    /// second draw sets the height of that click.
    /// </summary>
    private double Oscillate(double phase, double hertz, double time) => shape switch
    {
        "sine" => Math.Sin(phase),
        "triangle" => Math.Asin(Math.Sin(phase)),
        "saw" => Harmonics(phase, hertz, step: 1),
        "square" => Harmonics(phase, hertz, step: 2),
        "metal" => StruckBar(phase, time),
        "noise" => Noise(),
        "crackle" => Math.Abs(Noise()) < hertz / Wave.Rate ? Noise() : 0,
        _ => throw new SoundException($"There is no layer called \"{shape}\"."),
    };

    /// <summary>Built up from sines, since a plain ramp would alias into a harsh whistle.</summary>
    private static double Harmonics(double phase, double hertz, int step)
    {
        double sum = 0;
        // At 440 Hz a saw stops at n = 31, or 13640 Hz; at 100 Hz the limit of 60 harmonics comes
        // first. A step of 2 keeps the odd ones, which make a square.
        for (int n = 1; n <= MostHarmonics && n * hertz < HighestHarmonic; n += step)
        {
            sum += Math.Sin(n * phase) / n;
        }

        return sum;
    }

    /// <summary>
    /// The overtones are no whole multiples of the pitch and die away sooner: after 0.1 s the
    /// middle one is down to 55% of its start, the top one to 20%.
    /// </summary>
    private static double StruckBar(double phase, double time) =>
        Math.Sin(phase) + (0.7 * Math.Sin(2.76 * phase) * Math.Exp(-6 * time)) + (0.5 * Math.Sin(5.4 * phase) * Math.Exp(-16 * time));

    private double Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        // Maps the 32-bit state onto the range from -1 to 1.
        return (2.0 * noise / uint.MaxValue) - 1;
    }
}
