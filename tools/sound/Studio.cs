/*
 * Makes and converts one clip's audio by handing files from program to program. Speak and Perform
 * create a wave from words or notes and Process reshapes one; all three end in Read, which lets
 * sox apply effects and deliver raw samples. Encode writes the finished Ogg file instead. The
 * scratch files have fixed names that later calls overwrite, so an instance can do only one job at
 * a time, and clips rendered in parallel each need their own.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lanterns.Sound;

/// <summary>Runs the outside programs for one clip, in a scratch folder of its own.</summary>
internal sealed class Studio(string clipName) : IDisposable
{
    private const string InstrumentBank = "/usr/share/sounds/sf2/FluidR3_GM.sf2";
    private const string Packages = "sox festival festvox-us-slt-hts festvox-ru praat abcmidi fluidsynth fluid-soundfont-gm";
    private const string VorbisQuality = "3";

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("lanterns-sound-");

    public Wave Speak(string voice, string text, Character character, string soxEffects)
    {
        File.WriteAllText(Scratch("line.txt"), text + "\n");
        Run("text2wave", "-eval", $"({voice})", "-o", "line.wav", "line.txt");
        // Invariant formatting keeps the decimal point whatever the locale, since a comma would
        // split an argument in two. The fixed seed makes the shaping repeatable.
        File.WriteAllText(Scratch("shape.praat"), FormattableString.Invariant($"""
            random_initializeWithSeedUnsafelyButPredictably (1)
            Read from file: "line.wav"
            Change gender: 70, 400, {character.Formants}, {character.Hertz}, {character.Liveliness}, {character.Slowness}
            Scale peak: 0.35
            Save as WAV file: "line.wav"
            """));
        Run("praat_nogui", "--no-pref-files", "--run", "shape.praat");
        return Read(["line.wav"], 1, soxEffects);
    }

    public Wave Perform(string abc, int channels, string soxEffects = "")
    {
        File.WriteAllText(Scratch("score.abc"), abc + "\n");
        // The remarks are searched as well as the exit code, so a score that converts with only a
        // warning is still refused.
        string remarks = Run("abc2midi", "score.abc", "-o", "score.mid");
        if (remarks.Contains("Error") || remarks.Contains("Warning"))
        {
            throw new SoundException($"{clipName}: {remarks}");
        }

        Run("fluidsynth", "-ni", "-o", "synth.dynamic-sample-loading=1", "-g", "0.3", "-r", $"{Wave.Rate}",
            "-O", "float", "-F", "score.wav", InstrumentBank, "score.mid");
        // With one channel asked for, sox mixes the synthesiser's stereo down.
        return Read(["score.wav"], channels, soxEffects);
    }

    public Wave Process(Wave wave, string soxEffects) => Read(Write(wave), wave.Channels, soxEffects);

    public void Encode(Wave wave, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        // -R makes the file the same on every run, so that only changed clips show in a commit.
        Run("sox", ["-R", .. Write(wave), "--comment", "", "-C", VorbisQuality, file]);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// Raw files have no header, so sox must be told their format; these options have to stand
    /// directly before the file they describe, be it input or output.
    /// </summary>
    private static string[] Raw(string file, int channels) => ["-t", "f32", "-r", $"{Wave.Rate}", "-c", $"{channels}", file];

    private string Scratch(string file) => Path.Combine(scratch.FullName, file);

    private string[] Write(Wave wave)
    {
        File.WriteAllBytes(Scratch("in.raw"), MemoryMarshal.AsBytes(wave.Samples.AsSpan()));
        return Raw("in.raw", wave.Channels);
    }

    /// <summary>
    /// Input is a list of sox arguments ending in a file name, not just the name. Effects are split
    /// at spaces, so no single argument may contain one.
    /// </summary>
    private Wave Read(string[] input, int channels, string soxEffects)
    {
        Run("sox", ["-R", .. input, .. Raw("out.raw", channels), .. soxEffects.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        float[] samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Scratch("out.raw")).AsSpan()).ToArray();
        // An empty result counts as silent too, so callers that divide by a wave's peak never get
        // a peak of zero from here.
        return samples.Any(sample => sample != 0) ? new Wave(samples, channels) : throw new SoundException($"{clipName} came out silent.");
    }

    private string Run(string program, params string[] arguments)
    {
        // The working directory is the scratch folder, which is why callers can pass bare file
        // names.
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = scratch.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = System.Diagnostics.Process.Start(start)!;
            // Both pipes must be drained at once: if errors were read only after the output, a
            // program filling the error pipe would block, and this method with it.
            Task<string> errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd() + errors.Result;
            process.WaitForExit();
            return process.ExitCode == 0 ? output : throw new SoundException($"{clipName}: {program} failed.\n{output}");
        }
        catch (Win32Exception)
        {
            // Process.Start throws Win32Exception when the program cannot be started.
            throw new SoundException($"{program} is missing. On Debian: apt-get install {Packages}");
        }
    }
}
