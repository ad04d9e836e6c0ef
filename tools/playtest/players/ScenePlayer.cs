namespace Lanterns.Playtest;

/// <summary>Knows how to play some scenes. Every class derived from this is found and used.</summary>
public abstract class ScenePlayer
{
    private static readonly ScenePlayer[] All = Everything.DerivedFrom<ScenePlayer>();

    public abstract IEnumerable<string> SceneNames { get; }

    /// <summary>Whether its scenes are missions, and not the way between them.</summary>
    public virtual bool PlaysMissions => true;

    public static ScenePlayer? For(string scene) => Array.Find(All, player => player.SceneNames.Contains(scene));

    /// <summary>
    /// Plays from the start of the scene until nothing is left to do but wait for the next one.
    /// Throws <see cref="StuckException"/> when that takes unreasonably long.
    /// </summary>
    public abstract void Play(Child child, Goal goal);
}
