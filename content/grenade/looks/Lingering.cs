/*
 * While enabled, listens for completed animations on the owner's skeleton and, when a clip with a
 * known successor has played once, loops that successor on the same track.
 */
using Kelto;

namespace Lanterns.Content.Grenade;

/// <summary>Keeps a character breathing, or snoring, after an animation that the game plays only once.</summary>
internal sealed class Lingering : Component
{
    private Skeleton Skeleton => Owner.Require<Skeleton>();

    protected override void OnEnable() => Skeleton.Completed += FollowUp;

    protected override void OnDisable() => Skeleton.Completed -= FollowUp;

    private void FollowUp(TrackEntry ended)
    {
        string? next = ended.Clip.Name switch
        {
            "Idle2" or "Idle3" or "Idle4" => "Idle",
            "Fall2" => "Sleep",
            "RIP" => "RIP",
            _ => null,
        };
        // "RIP" names itself as successor, so the Loop test keeps its looped run from being set
        // again. The track test leaves alone a clip that has already replaced the ended one.
        if (next is null || ended.Loop || Skeleton.GetCurrent(ended.Track) != ended)
        {
            return;
        }

        Skeleton.SetAnimation(ended.Track, next, loop: true);
        if (next == "Sleep")
        {
            AudioController.PlaySound("Snore", StreamGroup.FX, 0.5f);
        }
    }
}
