/*
 * Splits a signal into low-, band- and high-pass outputs, one sample per call; the state fields
 * carry over between calls, so each signal needs its own instance and its samples in order.
 */
namespace Lanterns.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter
{
    private double bandState;
    private double lowState;

    public (double Low, double Band, double High) Step(double input, double hertz, double resonance)
    {
        // Needs hertz below half of Wave.Rate, where the tangent runs to infinity.
        double gain = Math.Tan(Math.PI * hertz / Wave.Rate);
        double damping = (1 / resonance) + gain;
        double high = (input - (damping * bandState) - lowState) / (1 + (gain * damping));
        double band = (gain * high) + bandState;
        double low = (gain * band) + lowState;
        bandState = band + (gain * high);
        lowState = low + (gain * band);
        return (low, band, high);
    }
}
