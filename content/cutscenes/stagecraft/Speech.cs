using KatScene;
using Lanterns.Content.Cast;

namespace Lanterns.Content.CutScenes;

/// <summary>Moves a character's mouth for the length of one line, over whatever else the character is doing.</summary>
internal sealed class Speech(Skeleton speaker, float seconds) : Component, IBehaviour
{
    public string GetObjName() => Owner.Name;

    public void Play()
    {
        speaker.SetAnimation(Acting.TalkTrack, Acting.Talk.Name, loop: true);
        Tween.Delay(this, seconds, () => speaker.ClearTrack(Acting.TalkTrack), realTime: false);
    }
}
