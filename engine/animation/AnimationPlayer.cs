namespace Lanterns.Engine;

/// <summary>A component that the frame's animation step moves on while it is enabled.</summary>
public abstract class AnimationPlayer : Component
{
    // Animators go first, since they may drive skeletons.
    private static readonly Roster<AnimationPlayer> Animators = new(), Skeletons = new();

    /// <summary>Runs on real time, and so goes on while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    private Roster<AnimationPlayer> Roster => this is Animator ? Animators : Skeletons;

    /// <summary>Moves the animation on by hand.</summary>
    public abstract void Advance(float seconds);

    internal static void AdvanceAll()
    {
        AdvanceEach(Animators);
        AdvanceEach(Skeletons);
    }

    protected override void OnEnable() => Roster.Add(this);

    protected override void OnDisable() => Roster.Remove(this);

    private static void AdvanceEach(Roster<AnimationPlayer> players)
    {
        foreach (AnimationPlayer player in players)
        {
            try
            {
                player.Advance(player.UnscaledTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
