/*
 * Decodes the game's sound clips and checks their level, start, length and loop seam against fixed
 * limits. Decode yields raw samples, Powers cuts them into short windows, and Loudness averages
 * the windows that are not pauses. Levels are in dB, so a volume setting is added to a clip's
 * loudness by way of Decibels.
 */
using NVorbis;

namespace Lanterns.Tests.Content;

/// <summary>Measures the committed clips, since no test can listen to them.</summary>
public class SoundResourceTests
{
    private const string Voices = "Sounds/MultiLanguage/";
    private const float ShortestTune = 30;

    /// <summary>The tunes that the game plays at 0.4, and not at full volume.</summary>
    private static readonly string[] QuietlyPlayed = ["Loop_2", "Loop_3", "Loop_4", "Minigame5-Ambient1"];

    [Fact]
    public void Every_line_is_spoken_in_both_languages_at_one_level() => Sandbox.Bare(host =>
    {
        AudioClip[] english = AudioClip.LoadAll(Voices + "English"), russian = AudioClip.LoadAll(Voices + "Russian");
        Assert.NotEmpty(english);
        // Compares the names in order, so a line missing from either language fails.
        Assert.Equal(english.Select(clip => clip.Name), russian.Select(clip => clip.Name));
        Assert.All([.. english, .. russian, .. AudioClip.LoadAll("RateMeModuleRes")], clip => Assert.InRange(Loudness(Decode(clip)), -17, -15));
    });

    [Fact]
    public void Effects_are_level_start_at_once_and_all_differ() => Sandbox.Bare(host =>
    {
        var effects = AudioClip.LoadAll("Sounds/NonLanguage").Where(clip => clip.Length < ShortestTune).ToList();
        Assert.NotEmpty(effects);
        Assert.Distinct(effects.Select(clip => Convert.ToBase64String(Resources.ReadBytes("Sounds/NonLanguage/" + clip.Name)!)));
        Assert.All(effects, clip =>
        {
            float[] samples = Decode(clip);
            Assert.InRange(Loudness(samples), -24.5, -13.5);
            // The samples of the channels are interleaved, so this limit is 0.2 seconds: 17640
            // samples for two channels at 44100. A clip that never rises above 0.01 gives -1 and
            // fails too.
            Assert.InRange(Array.FindIndex(samples, sample => sample > 0.01f), 0, clip.Format.Channels * clip.Format.SampleRate / 5);
        });
    });

    [Fact]
    public void Music_loops_without_a_gap_and_lies_well_under_the_voice() => Sandbox.Bare(host =>
    {
        var groups = Kelto.KeltoSettings.settings.audio_groups;
        // The voice as it is heard: one spoken line's loudness plus the gain of its group.
        double voice = Loudness(Decode(AudioClip.Load(Voices + "English/ln-7")!)) + Decibels(groups[0].volume_multiplier);
        var inGroup = AudioClip.LoadAll("Sounds/NonLanguage").Where(clip => clip.Length >= ShortestTune).ToList();
        Assert.Superset(QuietlyPlayed.ToHashSet(), inGroup.Select(clip => clip.Name).ToHashSet());
        Assert.All([.. inGroup, .. AudioClip.LoadAll("Sounds/Music")], clip =>
        {
            float[] samples = Decode(clip);
            // Long clips from NonLanguage take their group's volume, times 0.4 if listed above;
            // those in Music take 0.4 alone, which is about -8 dB.
            float volume = inGroup.Contains(clip) ? groups[2].volume_multiplier * (QuietlyPlayed.Contains(clip.Name) ? 0.4f : 1) : 0.4f;
            Assert.InRange(voice - Loudness(samples) - Decibels(volume), 10, 16);

            // Joins the clip's end to its start, as a loop does, and demands that no window there
            // falls below 1e-5, or -50 dB.
            float[] roundTheSeam = [.. samples[^Mixer.SampleRate..], .. samples[..Mixer.SampleRate]];
            Assert.InRange(Powers(roundTheSeam).Min(), 1e-5, 1);
            // With two interleaved channels, ^2 and 0 are both the first channel, so this bounds
            // the jump at the seam.
            Assert.Equal(samples[^2], samples[0], 0.06f);
        });
    });

    /// <summary>Decodes a whole clip, demanding its stated length and no clipping.</summary>
    private static float[] Decode(AudioClip clip)
    {
        // Values beyond full scale are kept, so that the peak check below sees them.
        using var reader = new VorbisReader(clip.Open()) { ClipSamples = false };
        var samples = new float[clip.Format.Frames * clip.Format.Channels];
        Assert.Equal(samples.Length, reader.ReadSamples(samples));
        Assert.InRange(Math.Max(samples.Max(), -samples.Min()), 0.1, 0.99);
        return samples;
    }

    /// <summary>The mean level in dB, pauses left out.</summary>
    private static double Loudness(float[] samples)
    {
        double[] powers = Powers(samples);
        // A hundredth of the power is 20 dB below the loudest window; quieter windows count as
        // pauses.
        double gate = powers.Max() / 100;
        return 10 * Math.Log10(powers.Where(power => power >= gate).Average());
    }

    /// <summary>
    /// The mean square of each window of a twentieth of Mixer.SampleRate samples. The last window
    /// may be shorter.
    /// </summary>
    private static double[] Powers(float[] samples) => [.. samples.Chunk(Mixer.SampleRate / 20).Select(window => window.Average(s => (double)s * s))];

    /// <summary>
    /// A gain scales amplitude, hence 20 here and 10 for the powers in Loudness: 0.5 gives about -6
    /// dB.
    /// </summary>
    private static double Decibels(float gain) => 20 * Math.Log10(gain);
}
