/*
 * Serves a clip's frames through one cursor over a sample buffer. For a short clip the buffer is
 * the whole decoded clip, shared through clip.Decoded and only read here; for a long one it is a
 * block of the reader's own, which TryRead refills from an open stream. A null stream is what
 * tells the two cases apart.
 */
using NVorbis;

namespace Lanterns.Engine;

/// <summary>Hands out a clip's stereo frames in order. Short clips are decoded once and kept; long ones a block at a time.</summary>
internal sealed class ClipReader : IDisposable
{
    private const float LongestKept = 2.1f;
    private const int BlockFrames = 1024;

    private readonly AudioClip clip;
    private readonly int channels;
    private readonly float[] block;
    private VorbisReader? stream;
    /// <summary>
    /// Both count samples, not frames: in stereo, frame 10 starts at index 20.
    /// </summary>
    private int next, filled;

    public ClipReader(AudioClip clip, long firstFrame)
    {
        this.clip = clip;
        channels = clip.Format.Channels;
        if (clip.Length <= LongestKept)
        {
            // Needs channels to be set, because DecodeWhole sizes its array by it.
            block = clip.Decoded ??= DecodeWhole();
            (next, filled) = ((int)firstFrame * channels, block.Length);
            return;
        }

        block = new float[BlockFrames * channels];
        stream = OpenStream();
        if (firstFrame > 0)
        {
            stream.SeekTo(firstFrame);
        }
    }

    /// <summary>False at the end of the clip.</summary>
    public bool TryRead(out Vector2 frame)
    {
        if (next >= filled && stream is not null)
        {
            (next, filled) = (0, stream.ReadSamples(block));
        }

        if (next >= filled)
        {
            frame = default;
            return false;
        }

        // With one channel both indices are equal, so mono goes to both sides; with two, the
        // second is next + 1.
        frame = new(block[next], block[next + channels - 1]);
        next += channels;
        return true;
    }

    public void Rewind()
    {
        next = 0;
        if (stream is not null)
        {
            stream.Dispose();
            stream = OpenStream();
            // Leaves nothing buffered, so the next TryRead refills from the start of the clip.
            filled = 0;
        }
    }

    public void Dispose() => stream?.Dispose();

    private VorbisReader OpenStream() => new(clip.Open(), closeOnDispose: true);

    private float[] DecodeWhole()
    {
        using var whole = OpenStream();
        var samples = new float[clip.Format.Frames * channels];
        whole.ReadSamples(samples);
        return samples;
    }
}
