namespace Lanterns.Engine;

/// <summary>
/// The audible side of one play of a source. It runs at the device's pace on the mixer's thread;
/// the main thread only sets the volatile fields, so neither ever waits for the other.
/// </summary>
internal sealed class Playback(AudioClip clip, double startSeconds) : IDisposable
{
    // Changes of volume, pauses and stops take 5 ms, because a step would click.
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    public volatile float Volume, Pitch;
    public volatile bool Loop, Paused, IgnoresListenerPause, Stopped;
    public volatile AudioBus? Bus;

    private ClipReader? reader;
    private Vector2 previous, current;
    private float between = 2;
    private float gain;

    public string ClipName => clip.Name;

    /// <summary>Adds its next frames to the mix. False when it has nothing more to play.</summary>
    public bool AddTo(Span<Vector2> mix)
    {
        bool held = Stopped || Paused || Pitch == 0 || (AudioListener.IsHolding && !IgnoresListenerPause);
        float wanted = held ? 0 : Math.Clamp(Volume * (Bus?.Volume ?? 1) * AudioListener.Volume, 0, 1);
        if (reader is null)
        {
            reader = new(clip, (long)(startSeconds * clip.Format.SampleRate));
            gain = startSeconds > 0 ? 0 : wanted;
        }

        float step = Pitch * clip.Format.SampleRate / Mixer.SampleRate;
        for (int i = 0; i < mix.Length && !(held && gain == 0); i++)
        {
            for (; between >= 1; between--)
            {
                previous = current;
                if (!TryRead(reader, out current))
                {
                    return false;
                }
            }

            gain = MathUtil.MoveTowards(gain, wanted, GainStep);
            mix[i] += Vector2.Lerp(previous, current, between) * gain;
            between += step;
        }

        return !Stopped || gain > 0;
    }

    public void Dispose() => reader?.Dispose();

    private bool TryRead(ClipReader frames, out Vector2 frame)
    {
        bool read = frames.TryRead(out frame);
        if (read || !Loop)
        {
            return read;
        }

        frames.Rewind();
        return frames.TryRead(out frame);
    }
}
