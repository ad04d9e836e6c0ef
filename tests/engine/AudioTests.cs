/*
 * Checks sound by mixing it in memory: the tests set up a source, pull samples out of the Mixer
 * with Hear and compare them or their peak. Mixer.HasDevice is set by hand, so no real device has
 * to play. Successive calls to Hear continue the same mix, so their order and lengths are part of
 * what is tested. Clocks are moved by the Sandbox host where positions matter, and failures are
 * read from its log.
 */
namespace Lanterns.Tests.Engine;

public class AudioTests
{
    private const string ShortLoop = "Sounds/NonLanguage/Шаги";
    private const string Music = "Sounds/NonLanguage/Loop_3";
    private const string Siren = "Sounds/NonLanguage/AlarmLoop";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_follows_the_real_time_clock_with_or_without_a_device(bool hasDevice) => Sandbox.Bare(host =>
    {
        Mixer.HasDevice = hasDevice;
        // With game time stopped, the position can only have moved by real time.
        Time.Scale = 0;
        var source = Play(Siren);
        host.Run(0.5f);
        Assert.Equal(0.5f, source.Position, 0.001f);

        // Two seconds pass with the listener paused and two with the source paused; neither may
        // move the position.
        AudioListener.Paused = true;
        host.Run(2);
        AudioListener.Paused = false;
        source.Pause();
        host.Run(2);
        Assert.Equal(0.5f, source.Position, 0.001f);

        source.Resume();
        source.Pitch = 2;
        // The siren lasts one second, so half a second is left, which pitch 2 plays in a quarter.
        // The end must fall after step 14 and by step 16, and an ended source goes back to
        // position 0.
        host.Step(14);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.Equal((false, 0), (source.IsPlaying, source.Position));
    });

    [Theory]
    [InlineData(ShortLoop)]
    [InlineData(Music)]
    public void A_loop_comes_round_on_the_exact_sample_and_a_seek_lands_on_it(string path) => Sandbox.Bare(host =>
    {
        Mixer.HasDevice = true;
        var source = Play(path, loop: true);
        source.Volume = 0.5f;
        int frames = (int)source.Clip!.Format.Frames;
        // Hears exactly one round, so the next call must start again at the first sample. A frame
        // holds two samples, so 10000 frames match the first 20000 samples.
        short[] first = Hear(frames);
        Assert.Equal(first[..20000], Hear(10000));

        source.Position = 0.5f;
        // Half a second in is frame SampleRate / 2, which is sample SampleRate in stereo. The
        // first 1000 samples after the seek are not compared, so both sides start 1000 later.
        Assert.Equal(first[(Mixer.SampleRate + 1000)..][..1000], Hear(1000)[1000..]);
    });

    [Fact]
    public void Pause_mute_and_stop_silence_the_mix_and_many_sounds_do_not_clip_it() => Sandbox.Bare(host =>
    {
        Mixer.HasDevice = true;
        var source = Play(Siren, loop: true);
        // Each switch silences when given true and restores when given false, so the loop also
        // proves that sound returns.
        Action<bool>[] switches = [on => AudioListener.Paused = on, on => source.Mute = on, on => AudioListener.Volume = on ? 0 : 1];
        foreach (var silence in switches)
        {
            silence(true);
            Assert.Equal(0, SettledPeak());
            silence(false);
            Assert.InRange(SettledPeak(), 3000, 8000);
        }

        source.Owner.DestroyNow();
        Assert.Equal(0, SettledPeak());

        // One siren alone peaks at 3000 or more, so thirty started together would add up far
        // beyond the 16-bit limit of 32767. The mix must stay loud but below it.
        for (int i = 0; i < 30; i++)
        {
            Play(Siren, loop: true);
        }

        short[] din = Hear(4000);
        Assert.InRange(din.Max(), 28000, 32400);
        // Compares neighbouring samples of the same channel, two apart. A leap of over 30000 would
        // mean that a sum had wrapped round from one end of the range to the other.
        Assert.DoesNotContain(din.Zip(din.Skip(2)), pair => Math.Abs(pair.First - pair.Second) > 30000);

        // Refills the same array, so that a byte allocated on this thread could come only from the
        // mixer.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Fill(din);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    });

    [Fact]
    public void Broken_clips_are_logged_errors() => Sandbox.Bare(host =>
    {
        Mixer.HasDevice = true;
        byte[] good = Resources.ReadBytes(Siren)!;
        Assert.Equal(1, AudioClip.FromBytes("good", good).Length);
        // Nothing at all, 500 zero bytes and a file cut short: each gives a clip of length 0 and
        // an error, not an exception.
        foreach (byte[] bad in new[] { [], new byte[500], good[..1000] })
        {
            Assert.Equal(0, AudioClip.FromBytes("bad", bad).Length);
            host.ExpectError("\"bad\" cannot be read");
        }

        // Spoils the middle but leaves the first 100 bytes, so the clip opens and fails only when
        // it is decoded for playing. This changes the array itself, so it comes after the tests
        // that need it whole.
        good.AsSpan(100, 2000).Clear();
        new SceneObject("Source").Spawn().Add(new AudioSource { Clip = AudioClip.FromBytes("scrambled", good), PlayOnEnable = true });
        Assert.Equal(0, SettledPeak());
        host.ExpectError("\"scrambled\" cannot be decoded");

        Assert.Null(AudioClip.Load("Art/palette"));
        host.ExpectError("There is no sound");
    });

    private static AudioSource Play(string path, bool loop = false) =>
        new SceneObject("Source").Spawn().Add(new AudioSource { Clip = AudioClip.Load(path), Loop = loop, PlayOnEnable = true });

    /// <summary>
    /// Moves the mix on by this many frames; the array is longer by the number of channels.
    /// </summary>
    private static short[] Hear(int frames)
    {
        var samples = new short[frames * Mixer.Channels];
        Mixer.Fill(samples);
        return samples;
    }

    /// <summary>
    /// Drops the first 1000 samples, so that sound still fading from a change just made does not
    /// count.
    /// </summary>
    private static int SettledPeak() => Hear(2000)[1000..].Max();
}
