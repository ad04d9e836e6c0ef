using System.Collections.Concurrent;

namespace Lanterns.Engine;

/// <summary>Adds up all that is playing, for a host that has a sound device. Without one, nothing is decoded or mixed.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int BlockFrames = 256;

    // Beyond this many sounds at once a new one could not be made out anyway.
    private const int MostPlaybacks = 48;

    // The limiter leaves the mix alone up to the knee, bends it towards the ceiling, and lets go in about a tenth of a second.
    private const float Knee = 0.75f, Ceiling = 0.98f, PeakDecay = 0.9998f;

    private static readonly ConcurrentQueue<Playback> Starting = new();
    private static readonly List<Playback> Playing = new(MostPlaybacks);
    private static readonly Vector2[] Block = new Vector2[BlockFrames];
    private static float peak;

    /// <summary>For the host: set while it keeps calling <see cref="Fill"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>For the host: writes the next interleaved stereo samples. Call it from one thread, which need not be the main one.</summary>
    public static void Fill(Span<short> samples)
    {
        while (Starting.TryDequeue(out var playback))
        {
            if (Playing.Count < MostPlaybacks || playback.Loop)
            {
                Playing.Add(playback);
            }
        }

        for (int at = 0; at < samples.Length; at += BlockFrames * Channels)
        {
            var mix = Block.AsSpan(0, Math.Min(BlockFrames, (samples.Length - at) / Channels));
            Mix(mix);
            Limit(mix, samples[at..]);
        }
    }

    internal static void Start(Playback playback) => Starting.Enqueue(playback);

    private static void Mix(Span<Vector2> mix)
    {
        mix.Clear();
        for (int i = Playing.Count - 1; i >= 0; i--)
        {
            if (!TryAdd(Playing[i], mix))
            {
                Playing[i].Dispose();
                Playing.RemoveAt(i);
            }
        }
    }

    private static bool TryAdd(Playback playback, Span<Vector2> mix)
    {
        try
        {
            return playback.AddTo(mix);
        }
        catch (Exception exception)
        {
            // A damaged file can make the decoder throw anything, and must not silence the other sounds.
            Log.Error($"The sound \"{Log.OneLine(playback.ClipName)}\" cannot be decoded: {Log.MessageOf(exception)}");
            return false;
        }
    }

    private static void Limit(ReadOnlySpan<Vector2> mix, Span<short> samples)
    {
        const float Room = Ceiling - Knee;
        for (int i = 0; i < mix.Length; i++)
        {
            var size = Vector2.Abs(mix[i]);
            peak = MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(peak * PeakDecay, Knee));
            float gain = peak > Knee ? (Knee + Room * MathF.Tanh((peak - Knee) / Room)) / peak : 1;
            var frame = mix[i] * (gain * short.MaxValue);
            samples[i * Channels] = (short)frame.X;
            samples[i * Channels + 1] = (short)frame.Y;
        }
    }
}
