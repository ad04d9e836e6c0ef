/*
 * Lets the rating scene run for three seconds, then taps its close button, or throws when none
 * comes within reach in 30.
 */
namespace Lanterns.Playtest;

/// <summary>Hears the question out, and closes it.</summary>
internal sealed class RateMePlayer : ScenePlayer
{
    private const float ListeningSeconds = 3;

    public override IEnumerable<string> SceneNames => ["RateMeScene"];

    public override bool PlaysMissions => false;

    public override void Play(Child child, Goal goal)
    {
        child.Wait(ListeningSeconds);
        child.TapButton("RateMeClose");
    }
}
