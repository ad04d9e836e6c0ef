using Dravik;
using Lanterns.Content.Ui;
using Trolley;

namespace Lanterns.Content.Trolley;

/// <summary>The hook that flies from Toffee's gun to the carriage. Its line shows until he jumps on the rope proper.</summary>
public sealed class RopeShot : Component
{
    private const string FiringState = "idle_shot_gun";

    /// <summary>From the start of that state to the bang.</summary>
    private const float AimSeconds = 0.4f;
    private const float FlightSeconds = 0.26f;

    public required Animator Hero;
    public required RopeLook Line;

    protected override void OnStart() => StartRoutine(Fire());

    private IEnumerator Fire()
    {
        yield return Wait.Until(() => Hero.CurrentState(0).Name == FiringState);
        yield return Wait.Seconds(AimSeconds);

        Line.Owner.Active = true;
        Effects.Puff(0.8f).PlayAt(Line.Owner.WorldPosition);
        Tween.Value(this, 0f, 1f, FlightSeconds, share => Line.Share = share).Eased(Ease.Linear).OnComplete(() =>
        {
            Effects.Stars().PlayAt(Line.Winch.WorldPosition);
            SFX.Play("Clank", 1);
        });

        yield return Wait.Until(() => Rope.instance.ropeObj.Active);
        Line.Owner.Active = false;
    }
}
