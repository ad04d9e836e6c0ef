namespace Lanterns.Sound;

/// <summary>Voice scripts: each line is spoken by the language's synthetic voice, then shaped into one of the characters.</summary>
internal static class Voices
{
    private const double Loudness = -16;

    // Trims the lead-in, takes out rumble, lifts the consonants and evens out the syllables.
    private const string Polish = "silence 1 0.005 0.15% highpass 90 equalizer 3200 1.2q 3 compand 0.005,0.12 6:-70,-70,-36,-28,-6,-14 0 -40 0.005 pad 0.03";

    private static readonly Dictionary<string, string> VoiceOfLanguage = new()
    {
        ["English"] = "voice_cmu_us_slt_arctic_hts",
        ["Russian"] = "voice_msu_ru_nsh_clunits",
    };

    // The English voice is a woman's and the Russian a man's, so each character needs a different shift (in cents) from each.
    private static readonly Dictionary<(string Speaker, string Language), string> Characters = new()
    {
        [("toffee", "English")] = "pitch 420 tempo -s 0.97",
        [("toffee", "Russian")] = "pitch 720 tempo -s 1.04",
        [("olive", "English")] = "pitch 120 tempo -s 0.94",
        [("olive", "Russian")] = "pitch 430",
        [("baron", "English")] = "pitch -620 tempo -s 0.9 bass 3",
        [("baron", "Russian")] = "pitch -220 tempo -s 0.95",
    };

    public static IEnumerable<Clip> Read(string file)
    {
        foreach (Block block in Block.ReadAll(file))
        {
            string speaker = block.Settings.Text("speaker") ?? "olive";
            block.Settings.RefuseTheRest();
            foreach (var (language, text) in block.Lines)
            {
                if (!Characters.TryGetValue((speaker, language), out string? character))
                {
                    throw new SoundException($"{block.Name}: there is no voice for {speaker} in {language}.");
                }

                string resource = Clip.Place(block.Name, "Sounds/MultiLanguage/{language}/").Replace("{language}", language);
                string effects = $"gain -n -9 rate {Wave.Rate} {character} {Polish}";
                yield return new Clip(resource, file, Loudness, studio => WithBreath(studio.Speak(VoiceOfLanguage[language], text, effects)));
            }
        }
    }

    /// <summary>Ends a line with a short pause, so that queued lines do not run into each other.</summary>
    private static Wave WithBreath(Wave line) => new([.. line.WithoutTail().Samples, .. new float[Wave.Frames(0.2)]]);
}
