namespace Lanterns.Sound;

/// <summary>How a synthetic voice is reshaped into a character. Throat and pitch change apart, which keeps the words clear.</summary>
/// <param name="Formants">Above 1 a smaller throat, below 1 a bigger one.</param>
/// <param name="Hertz">The middle of the speaking pitch.</param>
/// <param name="Liveliness">How much wider the pitch swings.</param>
/// <param name="Slowness">How much longer the line takes.</param>
internal sealed record Character(double Formants, double Hertz, double Liveliness, double Slowness);
