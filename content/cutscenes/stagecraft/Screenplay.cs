using System.Globalization;
using KatScene;
using Kelto;
using Lanterns.Game;

namespace Lanterns.Content.CutScenes;

/// <summary>
/// Writes one part of a cut scene as it would be told: each call happens at the present moment, which only
/// <see cref="Wait"/> and <see cref="Listen"/> move on. Lines are measured in the player's language, so the timing fits any.
/// </summary>
internal sealed partial class Screenplay(CutScene cutScene, params SceneObject[] set)
{
    // A line's recording ends in a little silence; the next line leaves a breath after it.
    private const float SilentTail = 0.15f, Breath = 0.1f;

    // Lets the screen clear before the story starts, and darken before all stands still.
    private const double LeadIn = 0.35;

    private readonly SceneObject root = Group(cutScene.ToString(), [FilmCamera.Build(), .. set]);
    private readonly List<(double Time, string Name, string Text)> commands = [];
    private readonly List<ParticleEmitter> effects = [];
    private readonly List<SceneObject> speeches = [];
    private double now, lineEnds;

    private SceneObject Camera => root.Children[0];

    public Screenplay Wait(double seconds)
    {
        now += seconds;
        return this;
    }

    /// <summary>Waits for the screen to clear at the start of the part.</summary>
    public Screenplay FadeIn() => Wait(LeadIn);

    public Screenplay Act(SceneObject actor, string animation, bool loop = true) =>
        Command(nameof(LocalManager.PlayAnim), actor.Name, animation, loop);

    /// <summary>Plays one animation once and then loops another.</summary>
    public Screenplay Act(SceneObject actor, string once, string then) =>
        Act(actor, once, loop: false).Command(nameof(LocalManager.AddAnim), actor.Name, then, true);

    public Screenplay FaceLeft(SceneObject actor, bool left = true) => Command(nameof(LocalManager.TurnSkeleton), actor.Name, left);

    /// <summary>Puts a picture in one of an actor's slots, or with null takes it away.</summary>
    public Screenplay Equip(SceneObject actor, string slot, string? picture) =>
        Command(nameof(LocalManager.SwitchSlots), actor.Name, slot, picture ?? "", picture is not null);

    /// <summary>Starts a line. <see cref="Listen"/> waits for its end.</summary>
    public Screenplay Speak(SceneObject actor, string line)
    {
        float seconds = LocalizationManager.GetSound(line)?.Length ?? 0;
        speeches.Add(new SceneObject(line).With(new Speech(actor.Require<Skeleton>(), seconds - SilentTail)).Spawn(root));
        lineEnds = now + seconds + Breath;
        return Command(nameof(LocalManager.PlayAudio), line, false).Command(nameof(LocalManager.PlayBehaviour), line);
    }

    public Screenplay Listen() => Wait(Math.Max(lineEnds - now, 0));

    public Screenplay Say(SceneObject actor, string line) => Speak(actor, line).Listen();

    public Screenplay Sound(string name, double volume = 0.8, bool loop = false) => Command(nameof(LocalManager.PlayAudio_2), name, loop, volume);

    public Screenplay Silence(string name) => Command(nameof(LocalManager.StopSound), name);

    /// <summary>Adds a particle effect to the part, or to one of its objects, and starts it now.</summary>
    public Screenplay Burst(SceneObject effect, double x, double y, SceneObject? on = null)
    {
        effect.Name += $" {effects.Count}";
        effect.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.PlayOnEnable = false);
        effects.Add(effect.At(x, y).Spawn(on ?? root).Require<ParticleEmitter>());
        return Command(nameof(LocalManager.PlayParticleSystem), effect.Name);
    }

    public Screenplay Quench(SceneObject effect) => Command(nameof(LocalManager.StopParticleSystem), effect.Name);

    /// <summary>Dips to black and waits until it is dark.</summary>
    public Screenplay Dip() => Command(nameof(LocalManager.StartFadeScreen)).Wait(CutSceneScene.FadeSeconds);

    /// <summary>Ends the part now and gives its object. Movements under way go on while the screen darkens.</summary>
    public SceneObject End()
    {
        Command(nameof(LocalManager.KatSceneIsOver));
        var timeline = new Clip(root.Name, now + 2 * LeadIn);
        commands.ForEach(command => timeline.Event(command.Time, command.Name, command.Text));
        WriteMovements(timeline);

        root.Active = false;
        return root.With(
            new Animator { Graph = new AnimatorGraph().State(timeline), Enabled = false },
            new LocalManager
            {
                cutScene = cutScene,
                characters = root.GetAllInChildren<Skeleton>(includeInactive: true),
                particles = effects,
                behaviours = speeches,
            });
    }

    private Screenplay Command(string name, params object[] fields)
    {
        IEnumerable<string?> texts =
            fields.Select(field => field is bool flag ? (flag ? "true" : "false") : Convert.ToString(field, CultureInfo.InvariantCulture));
        commands.Add((now, name, string.Join(LocalManager.Separator, texts)));
        return this;
    }
}
