/*
 * Polls the audio each update and compares it with the remembered state. Only when they differ
 * does it flip that state and start or clear the talk track, so the looping animation is not
 * restarted every frame.
 */
using Kelto;
using Lanterns.Content.Cast;

namespace Lanterns.Content.Title;

/// <summary>Moves a character's mouth while its voice line is heard.</summary>
public sealed class Speaker : Component
{
    public required string Line;

    private bool speaking;

    protected override void OnUpdate()
    {
        if (speaking == AudioController.IsSoundPlaying(Line, StreamGroup.FX))
        {
            return;
        }

        speaking = !speaking;
        var skeleton = Owner.Require<Skeleton>();
        if (speaking)
        {
            skeleton.SetAnimation(Acting.TalkTrack, Acting.Talk.Name, loop: true);
        }
        else
        {
            skeleton.ClearTrack(Acting.TalkTrack);
        }
    }
}
