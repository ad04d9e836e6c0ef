namespace Lanterns.Sound;

/// <summary>Voice scripts: each line is spoken by the language's synthetic voice, then shaped into one of the characters.</summary>
internal static class Voices
{
    private const double Loudness = -16;

    // Trims the lead-in, takes out rumble, lifts the consonants and evens out the syllables.
    private const string Polish =
        "highpass 80 rate 44100 silence 1 0.005 0.15% equalizer 3200 1q 4 compand 0.005,0.12 6:-70,-70,-36,-28,-6,-14 0 -40 0.005 pad 0.03";

    private static readonly Dictionary<string, string> VoiceOfLanguage = new()
    {
        ["English"] = "voice_cmu_us_slt_arctic_hts",
        ["Russian"] = "voice_msu_ru_nsh_clunits",
    };

    // The English voice is a woman's and the Russian a man's, so each character lies a different way from each.
    private static readonly Dictionary<(string Speaker, string Language), Character> Characters = new()
    {
        [("toffee", "English")] = new(Formants: 1.06, Hertz: 262, Liveliness: 1.35, Slowness: 1.03),
        [("toffee", "Russian")] = new(Formants: 1.28, Hertz: 248, Liveliness: 1, Slowness: 0.97),
        [("olive", "English")] = new(Formants: 1, Hertz: 192, Liveliness: 1.35, Slowness: 1.06),
        [("olive", "Russian")] = new(Formants: 1.16, Hertz: 192, Liveliness: 1, Slowness: 1),
        [("baron", "English")] = new(Formants: 0.78, Hertz: 98, Liveliness: 1.4, Slowness: 1.1),
        [("baron", "Russian")] = new(Formants: 0.9, Hertz: 92, Liveliness: 1, Slowness: 1.05),
    };

    public static IEnumerable<Clip> Read(string file)
    {
        foreach (Block block in Block.ReadAll(file))
        {
            string speaker = block.Settings.Text("speaker") ?? "olive";
            block.Settings.RefuseTheRest();
            foreach (var (language, text) in block.Lines)
            {
                if (!Characters.TryGetValue((speaker, language), out Character? character))
                {
                    throw new SoundException($"{block.Name}: there is no voice for {speaker} in {language}.");
                }

                string resource = Clip.Place(block.Name, "Sounds/MultiLanguage/{language}/").Replace("{language}", language);
                yield return new Clip(resource, file, Loudness, studio => WithBreath(studio.Speak(VoiceOfLanguage[language], text, character, Polish)));
            }
        }
    }

    /// <summary>Ends a line with a short pause, so that queued lines do not run into each other.</summary>
    private static Wave WithBreath(Wave line) => new([.. line.WithoutTail().Samples, .. new float[Wave.Frames(0.2)]]);
}
