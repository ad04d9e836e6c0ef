/*
 * Acts as its own coroutine: each MoveNext takes one step, a pause or a clip, and leaves in
 * Current what to wait for. It drives the AudioStream's source directly and calls CompleteStream
 * when the rounds are used up. AudioStream.Stop ends the routine.
 */
namespace Kelto.Audio;

/// <summary>Steps a stream through a request's pauses and clips, as often as it repeats.</summary>
public sealed class AudioSequenceStream : IEnumerator
{
    public readonly AudioClip?[] clips;

    /// <summary>Of one round, in seconds.</summary>
    public readonly float length;

    /// <summary>Rounds still to play, this one included; negative for no end.</summary>
    public int repeats;

    private readonly AudioStream stream;
    private readonly float[] intervals;
    private readonly Routine routine;
    private int index;
    /// <summary>
    /// True while the pause before the clip at index is still due.
    /// </summary>
    private bool delayNow = true;

    public AudioSequenceStream(AudioStream stream, AudioHandler handler)
    {
        this.stream = stream;
        clips = handler.audio_clips ?? [];
        intervals = handler.intervals ?? [];
        repeats = handler.repeats;
        length = handler.CalculateFullLength();
        // Started last, because the steps read the fields set above.
        routine = CoroutineHandler.Start(this);
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        Current = null;
        if (stream.paused)
        {
            // Paused between two clips: the next one must not start.
            return true;
        }

        // Clips beyond the end of the pauses follow without one. A source that ignores the
        // listener's pause waits in real time.
        if (delayNow && index < intervals.Length)
        {
            Current = stream.src.IgnoresListenerPause ? Wait.RealSeconds(intervals[index]) : Wait.Seconds(intervals[index]);
            delayNow = false;
            return true;
        }

        if (index < clips.Length)
        {
            PlayNextClip();
            return true;
        }

        // Both 0 and 1 mean that this was the last round: 3 counts down to 2, then 1, and ends
        // after three rounds.
        if (repeats is 0 or 1)
        {
            stream.CompleteStream();
            return false;
        }

        repeats -= repeats > 0 ? 1 : 0;
        Reset();
        return true;
    }

    public void Reset() => (index, delayNow) = (0, true);

    internal bool Contains(string? clip_name) => clips.Any(clip => string.Equals(clip?.Name, clip_name, StringComparison.OrdinalIgnoreCase));

    internal void Stop() => routine.Stop();

    private void PlayNextClip()
    {
        if (clips[index] is { } clip)
        {
            stream.src.Clip = clip;
            stream.src.Play();
            // If the source did not start, there is nothing to wait for and the next step moves
            // on.
            Current = stream.src.IsPlaying ? new WaitForEndAudio(stream) : null;
        }

        delayNow = true;
        index++;
    }
}
