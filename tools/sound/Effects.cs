namespace Lanterns.Sound;

/// <summary>Effect recipes: each line is a layer, synthesised or played on an instrument, and the layers are added up.</summary>
internal static class Effects
{
    private const double Loudness = -18;

    // Layers are mixed this far down, so that their sum cannot clip on its way through sox.
    private const double Headroom = 0.1;

    public static IEnumerable<Clip> Read(string file)
    {
        foreach (Block block in Block.ReadAll(file))
        {
            double loop = block.Settings.Number("loop");
            double room = block.Settings.Number("room");
            double loudness = Loudness + block.Settings.Number("louder");
            block.Settings.RefuseTheRest();

            yield return new Clip(Clip.Place(block.Name, Clip.NeutralFolder), file, loudness, studio =>
            {
                Wave mix = Wave.Mix([.. block.Lines.SelectMany((line, index) => Layer(line.Word, line.Text, index, studio))]);
                mix = studio.Process(mix, "pad 0 1.5 highpass 35" + (room > 0 ? $" reverb {(int)room}" : ""));
                return loop > 0 ? mix.Looped(loop) : mix.WithoutTail();
            });
        }
    }

    private static IEnumerable<(double Start, Wave Wave)> Layer(string kind, string text, int seed, Studio studio)
    {
        string[] settingsAndNotes = text.Split(':', 2);
        var settings = new Settings(settingsAndNotes[0]);
        double start = settings.Number("at");
        int times = (int)settings.Number("times", 1);
        double every = settings.Number("every");
        double volume = settings.Number("volume", 1);
        double fade = settings.Number("fade", 1);
        Wave wave = kind == "play"
            ? studio.Perform(Score((int)settings.Number("instrument"), settingsAndNotes[^1]), channels: 1).WithoutTail()
            : new Synthesiser(kind, settings, seed).Render();
        settings.RefuseTheRest();

        double scale = Headroom * volume / wave.Samples.Max(Math.Abs);
        for (int i = 0; i < times; i++)
        {
            float gain = (float)(scale * Math.Pow(fade, i));
            yield return (start + (i * every), new Wave([.. wave.Samples.Select(sample => sample * gain)]));
        }
    }

    /// <summary>A score in which a plain note lasts a sixteenth of a second.</summary>
    private static string Score(int instrument, string notes) => $"X:1\nM:none\nL:1/16\nQ:1/4=240\nK:C\n%%MIDI program {instrument}\n{notes}";
}
