namespace Lanterns.Playtest;

internal sealed class TitlePlayer : ScenePlayer
{
    public override IEnumerable<string> SceneNames => ["MainMenu"];

    public override bool PlaysMissions => false;

    public override void Play(Child child, Goal goal)
    {
        child.WaitUntil(() => !Interruption.TryDismissAny(child) && Sight.Button("Play") is not null, what: "the Play button");
        child.Wait(1);
        child.TapButton("Play");
    }
}
