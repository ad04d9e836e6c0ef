/*
 * Reacts to two static events and checks the lift stops each frame. FindStops gathers the stops
 * once a level is built; until then the list is empty and the jet stays off. A hit on a guard runs
 * Startle, which plays the scare, the stars and the sound.
 */
using Dravik;
using Lanterns.Content.Ui;
using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Toffee's fright at a guard, and the jetpack that carries him on when a car leaves without him.</summary>
public sealed class HeroActing : Component
{
    private const float JetPuffsPerSecond = 45;

    private static readonly Vector3 Chest = new(0, 2.4f, 0);

    public required PlatformPlayer Hero;
    public required ParticleEmitter Jet;

    private List<PlalatformLiftPos> stops = [];

    protected override void OnEnable()
    {
        PlatformLevelBuilder.OnBuildCompleted += FindStops;
        PlatformPlayer.OnHitEnemy += Startle;
    }

    /// <summary>
    /// The events are static and would go on holding and calling this component, so both
    /// subscriptions made in OnEnable are undone here.
    /// </summary>
    protected override void OnDisable()
    {
        PlatformLevelBuilder.OnBuildCompleted -= FindStops;
        PlatformPlayer.OnHitEnemy -= Startle;
    }

    protected override void OnUpdate() => Jet.Rate = !Hero.isLifting && IsOverEmptyShaft() ? JetPuffsPerSecond : 0;

    private bool IsOverEmptyShaft()
    {
        foreach (var stop in stops)
        {
            if (stop.curPosState != PosState.busyReady && Vector3.Distance(stop.Owner.WorldPosition, Owner.WorldPosition) < Lifts.Width / 2)
            {
                return true;
            }
        }

        return false;
    }

    private void FindStops() => stops = Stage.FindAll<PlalatformLiftPos>();

    private void Startle()
    {
        Hero.SetTriggerEmotion(EmotionTriggerType.ScaredOnce);
        Effects.Stars(2.4f).PlayAt(Owner.WorldPosition + Chest);
        SFX.Play("Bonk", 1);
    }
}
