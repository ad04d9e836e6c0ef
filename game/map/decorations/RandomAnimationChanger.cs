/*
 * Counts down to the next idle animation and plays it in place of the default loop, on one track
 * number taken at start. The first idle comes after 0.5 to 3 seconds, and later ones 3 to 5
 * seconds after the previous one began.
 */
using Minigame5;

namespace SelectLevelMenu;

/// <summary>Breaks a skeleton's looping animation now and then with one of its idle ones.</summary>
public sealed class RandomAnimationChanger : Component
{
    private const float EarliestFirst = 0.5f, LatestFirst = 3;
    private const float ShortestGap = 3, LongestGap = 5;

    public required string defaultAnimation;
    public required string[] idleAnimations;

    private Skeleton skeleton = null!;
    private int track;
    private float secondsToIdle;

    protected override void OnStart()
    {
        skeleton = Owner.GetInChildren<Skeleton>()!;
        track = SecurityAnimationIndex.GetUniqueIndex();
        skeleton.SetAnimation(track, defaultAnimation, loop: true);
        secondsToIdle = Rng.Cosmetic.Range(EarliestFirst, LatestFirst);
    }

    protected override void OnUpdate()
    {
        secondsToIdle -= Time.Delta;
        if (secondsToIdle <= 0)
        {
            skeleton.SetAnimation(track, idleAnimations[Rng.Cosmetic.Range(0, idleAnimations.Length)], loop: false);
            // Queued behind the idle, which does not loop, so the track returns to the default
            // without further timing here.
            skeleton.AddAnimation(track, defaultAnimation, loop: true);
            secondsToIdle = Rng.Cosmetic.Range(ShortestGap, LongestGap);
        }
    }
}
