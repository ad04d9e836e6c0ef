/*
 * Carries out the commands that a cut scene's timeline raises as events of its animator. Obey
 * receives each event, picks the method by the command's name and hands it the text. The method
 * splits that text with Fields, finds its target by object name among the lists of this part, and
 * acts on it. Lookups go through Checked, which logs a miss and lets the command lapse. Commands
 * that wait do so by switching off the animator, which halts the timeline itself until SetTimer's
 * delay switches it on again.
 */
using System.Globalization;
using Kelto;
using Kelto.Audio;
using Lanterns.Game;

namespace KatScene;

// The commands of the timeline. An argument holds its fields in order, with a separator between them.
public sealed partial class LocalManager
{
    public const char Separator = '*';

    private const int Track = 0;

    /// <summary>
    /// The match is exact: "True", "1" and a field that was left out all read as false.
    /// </summary>
    public static bool ParseToBool(string text) => text == "true";

    public static bool ParseToBool(int value) => value != 0;

    /// <summary>The number, written with a point in every culture, or -1.</summary>
    public static float ParseToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : -1;

    /// <summary>character*animation*loop</summary>
    public void PlayAnim(string argument)
    {
        var fields = new Fields(argument);
        Character(fields[0])?.SetAnimation(Track, fields[1], ParseToBool(fields[2]));
    }

    /// <summary>character*animation*loop</summary>
    public void AddAnim(string argument)
    {
        var fields = new Fields(argument);
        Character(fields[0])?.AddAnimation(Track, fields[1], ParseToBool(fields[2]));
    }

    /// <summary>character*flip</summary>
    public void TurnSkeleton(string argument)
    {
        var fields = new Fields(argument);
        Character(fields[0])?.FlipX = ParseToBool(fields[1]);
    }

    /// <summary>character*slot*attachment*show</summary>
    public void SwitchSlots(string argument)
    {
        var fields = new Fields(argument);
        // A null attachment empties the slot. The attachment's name must keep its place even when
        // hiding, since the switch is read from the fourth field: "hero*hand*lamp*false" clears
        // "hand".
        Character(fields[0])?.SetAttachment(fields[1], ParseToBool(fields[3]) ? fields[2] : null);
    }

    /// <summary>sound*wait, or sound*wait*seconds. Waiting stops the timeline for the seconds, or else until the sound ends.</summary>
    public void PlayAudio(string argument)
    {
        var fields = new Fields(argument);
        PlayingSound sound = AudioController.PlaySound(fields[0], StreamGroup.FX);
        if (ParseToBool(fields[1]))
        {
            // With "door*true" the third field is empty and parses to -1, so the wait is the
            // sound's remaining time; "door*true*2.5" waits 2.5 seconds. A zero also falls back to
            // the sound.
            float seconds = ParseToFloat(fields[2]);
            SetTimer(seconds > 0 ? seconds : sound.TimeLeft());
        }
    }

    /// <summary>sound*loop*volume</summary>
    public void PlayAudio_2(string argument)
    {
        var fields = new Fields(argument);
        AudioController.PlaySound(fields[0], StreamGroup.FX, ParseToFloat(fields[2]), ParseToBool(fields[1]));
    }

    public void StopSound(string sound) => AudioControllerBase.StopSound(sound);

    public void PlayParticleSystem(string name)
    {
        SceneObject? effect = Effect(name);
        // Stopping comes first, so that an effect which is already running is started afresh.
        effect?.StopParticles();
        effect?.PlayParticles();
    }

    public void StopParticleSystem(string name) => Effect(name)?.StopParticles();

    /// <summary>
    /// An object that is not in the list and one that has no IBehaviour both end as null here, so
    /// they give the same report.
    /// </summary>
    public void PlayBehaviour(string name) => Checked(behaviours.FirstOrDefault(held => held.Name == name)?.Get<IBehaviour>(), name)?.Play();

    /// <summary>Stops the timeline for so many seconds of real time.</summary>
    public void SetTimer(float seconds)
    {
        // Text that ParseToFloat can't read arrives as -1 and is passed over here, so the timeline
        // runs on.
        if (seconds > 0)
        {
            SwitchAnim(false);
            Tween.Delay(this, seconds, () => SwitchAnim(true));
        }
    }

    /// <summary>
    /// From the timeline the number is cut to a whole one first: "0" and "0.5" stop the animator,
    /// while "1" starts it, as does unreadable text, which comes as -1.
    /// </summary>
    public void SwitchAnim(int running) => SwitchAnim(ParseToBool(running));

    public void SwitchAnim(bool running) => animator.Enabled = running;

    public void StartFadeScreen()
    {
        Log.Info("Fade");
        Checked(FadeScreen.Instance, nameof(FadeScreen))?.Fade_Screen("");
    }

    public void KatSceneIsOver() => KatSceneOverEvent?.Invoke(startKatScene);

    /// <summary>
    /// The names in the timeline must match the method names exactly, so renaming a method here
    /// also renames its command. An unknown name is logged and does nothing.
    /// </summary>
    private void Obey(ClipEvent command)
    {
        Action<string>? run = command.Name switch
        {
            nameof(PlayAnim) => PlayAnim,
            nameof(AddAnim) => AddAnim,
            nameof(TurnSkeleton) => TurnSkeleton,
            nameof(SwitchSlots) => SwitchSlots,
            nameof(PlayAudio) => PlayAudio,
            nameof(PlayAudio_2) => PlayAudio_2,
            nameof(StopSound) => StopSound,
            nameof(PlayParticleSystem) => PlayParticleSystem,
            nameof(StopParticleSystem) => StopParticleSystem,
            nameof(PlayBehaviour) => PlayBehaviour,
            nameof(SetTimer) => text => SetTimer(ParseToFloat(text)),
            nameof(SwitchAnim) => text => SwitchAnim((int)ParseToFloat(text)),
            nameof(StartFadeScreen) => _ => StartFadeScreen(),
            nameof(KatSceneIsOver) => _ => KatSceneIsOver(),
            _ => null,
        };
        Checked(run, command.Name)?.Invoke(command.Text);
    }

    private Skeleton? Character(string name) => Checked(characters.FirstOrDefault(character => character.Owner.Name == name), name);

    /// <summary>
    /// Searches the emitters but returns the object that holds the match, because particles are
    /// played and stopped through that object.
    /// </summary>
    private SceneObject? Effect(string name) => Checked(particles.FirstOrDefault(effect => effect.Owner.Name == name), name)?.Owner;

    /// <summary>A command that names something missing is reported and passed over, so that the story still reaches its end.</summary>
    private T? Checked<T>(T? found, string name)
        where T : class
    {
        if (found is null)
        {
            Log.Error($"The cut scene {cutScene} has no \"{name}\".");
        }

        return found;
    }

    /// <summary>The fields of an argument; one that is left out reads as empty.</summary>
    private readonly struct Fields(string argument)
    {
        private readonly string[] fields = argument.Split(Separator);

        /// <summary>
        /// Fields beyond those a command reads are ignored. For "hero*true", index 1 gives "true"
        /// and index 2 gives an empty text.
        /// </summary>
        public string this[int index] => index < fields.Length ? fields[index] : "";
    }
}
