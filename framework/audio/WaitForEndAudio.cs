namespace Kelto.Audio;

/// <summary>Waits until a stream's source has finished its clip, keeping its pitch in step with the time scale meanwhile.</summary>
public sealed class WaitForEndAudio(AudioStream stream) : IEnumerator
{
    public object? Current => null;

    public bool MoveNext()
    {
        if (stream.FollowsTimeScale)
        {
            stream.SetPitch(stream.pitch_self);
        }

        return stream.src.IsPlaying || stream.src.IsPaused;
    }

    public void Reset()
    {
    }
}
