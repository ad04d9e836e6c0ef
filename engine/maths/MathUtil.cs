namespace Lanterns.Engine;

/// <summary>Everyday arithmetic on single numbers. Angles are degrees.</summary>
public static class MathUtil
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>A sum that stops at the ends of the range instead of wrapping round.</summary>
    public static int SaturatingAdd(int a, int b) => int.CreateSaturating((long)a + b);

    /// <summary>Blends two values; <paramref name="amount"/> is held within 0..1.</summary>
    public static float Lerp(float from, float to, float amount) => from + (to - from) * Clamp01(amount);

    /// <summary>How far <paramref name="value"/> lies along the way, within 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float amount)
    {
        float t = Clamp01(amount);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    /// <summary>The share of a gap to close in one frame so that it shrinks alike at every frame rate.</summary>
    public static float Damp(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>Follows a target like a spring that does not overshoot, lagging by about <paramref name="smoothSeconds"/>.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothSeconds, float seconds)
    {
        float rate = 2 / smoothSeconds, gap = value - target;
        float push = (velocity + rate * gap) * seconds, decay = MathF.Exp(-rate * seconds);
        velocity = (velocity - rate * push) * decay;
        return target + (gap + push) * decay;
    }

    /// <summary>Wraps a value into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2 * length) - length);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-12f);
}
