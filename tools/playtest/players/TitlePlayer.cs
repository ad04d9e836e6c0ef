/*
 * Clears interruptions off the title scene, then taps Play.
 */
namespace Lanterns.Playtest;

internal sealed class TitlePlayer : ScenePlayer
{
    private const float ListeningSeconds = 6;

    public override IEnumerable<string> SceneNames => ["MainMenu"];

    public override bool PlaysMissions => false;

    public override void Play(Child child, Goal goal)
    {
        // Each check taps away at most one interruption, and looks for Play only when there was
        // none.
        child.WaitUntil(() => !Interruption.TryDismissAny(child) && Sight.Button("Play") is not null, what: "the Play button");
        child.Wait(ListeningSeconds);
        child.TapButton("Play");
    }
}
