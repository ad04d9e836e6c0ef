using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanterns.Sound;

/// <summary>Music and jingles in ABC notation. A tune's title is its clip's name; its "N:" line holds our own settings.</summary>
internal static class Scores
{
    private const double Loudness = -18;

    // Small speakers cannot play the lowest octave, and the dip leaves room for the voice.
    private const string Polish = "highpass 45 equalizer 2500 0.8q -2";

    public static IEnumerable<Clip> Read(string file)
    {
        foreach (string tune in Regex.Split(File.ReadAllText(file), "^(?=X:)", RegexOptions.Multiline).Where(text => text.StartsWith("X:")))
        {
            var settings = new Settings(Field(tune, "N:"));
            double beats = settings.Number("beats");
            double loudness = Loudness + settings.Number("louder");
            settings.RefuseTheRest();

            yield return new Clip(Clip.Place(Field(tune, "T:"), Clip.NeutralFolder), file, loudness, studio =>
            {
                Wave wave = studio.Perform(tune, channels: 2, Polish);
                return beats > 0 ? wave.Looped(beats * 60 / Tempo(tune)) : wave.WithoutTail();
            });
        }
    }

    private static double Tempo(string tune) => double.Parse(Field(tune, "Q:").Split('=')[^1], CultureInfo.InvariantCulture);

    private static string Field(string tune, string label) => Regex.Match(tune, $"^{label}(.*)", RegexOptions.Multiline).Groups[1].Value.Trim();
}
