namespace Lanterns.Desktop;

/// <summary>
/// Streams the engine's mix to the speakers from a thread of its own, so that a slow frame cannot make it crackle.
/// MonoGame's own streaming class is of no use for that: it hands back played buffers only once a frame.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    // Six buffers of 12 ms: soon enough for a tap's click, and enough to ride out a garbage collection.
    // A machine too busy for that gets two more each time it runs dry.
    private const int FirstBuffers = 6, ExtraBuffers = 2, MostBuffers = 16, BufferFrames = 512;
    private const int PollMilliseconds = 5;

    private readonly short[] samples = new short[BufferFrames * Mixer.Channels];
    private readonly ManualResetEventSlim closing = new(initialState: false, spinCount: 0);
    private readonly Thread thread;

    public SoundDevice()
    {
        // Sounds that start while the device is still opening wait for it in the mixer.
        Mixer.HasDevice = true;
        thread = new(Run) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        thread.Start();
    }

    public void Dispose()
    {
        closing.Set();
        thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Run()
    {
        try
        {
            PlayOnDefaultDevice();
        }
        catch (DllNotFoundException)
        {
            Log.Info("The sound library cannot be loaded, so the game runs silently.");
        }

        Mixer.HasDevice = false;
    }

    private void PlayOnDefaultDevice()
    {
        nint device = OpenAl.OpenDevice(name: 0);
        nint context = device == 0 ? 0 : OpenAl.CreateContext(device, attributes: 0);
        if (context == 0)
        {
            Log.Info("There is no sound device, so the game runs silently.");
            return;
        }

        OpenAl.MakeContextCurrent(context);
        Stream();
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }

    private void Stream()
    {
        var buffers = new uint[MostBuffers];
        OpenAl.GenBuffers(MostBuffers, buffers);
        OpenAl.GenSources(1, out uint source);
        int queued = 0;

        while (!closing.Wait(PollMilliseconds))
        {
            // Asked before refilling: a source that has run dry counts all its buffers as played, so none is heard twice.
            OpenAl.GetSource(source, OpenAl.SourceState, out int state);
            OpenAl.GetSource(source, OpenAl.BuffersProcessed, out int played);
            for (; played > 0; played--)
            {
                OpenAl.UnqueueBuffers(source, 1, out uint buffer);
                Refill(source, buffer);
            }

            if (state != OpenAl.Playing)
            {
                for (int wanted = Math.Clamp(queued + ExtraBuffers, FirstBuffers, MostBuffers); queued < wanted; queued++)
                {
                    Refill(source, buffers[queued]);
                }

                OpenAl.Play(source);
            }
        }

        OpenAl.DeleteSources(1, source);
        OpenAl.DeleteBuffers(MostBuffers, buffers);
    }

    private void Refill(uint source, uint buffer)
    {
        Mixer.Fill(samples);
        OpenAl.BufferData(buffer, OpenAl.Stereo16, samples, samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.QueueBuffers(source, 1, buffer);
    }
}
