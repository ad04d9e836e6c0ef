/*
 * Waits until no enemies are left, pauses half a second, then plays confetti and its sound. The
 * routine is started once and does not loop, so it celebrates once.
 */
using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Grenade;

/// <summary>Throws confetti over Toffee when the last guard has breathed the gas.</summary>
internal sealed class Celebration : Component
{
    private const float DelaySeconds = 0.5f, Size = 1.8f, Height = 1;

    protected override void OnStart() => StartRoutine(Celebrate());

    private static IEnumerator Celebrate()
    {
        var game = Minigame5.Minigame5.GetMainController();
        yield return Wait.Until(() => game.enemiesLeft <= 0);
        yield return Wait.Seconds(DelaySeconds);

        // The hero's position is read after the waits, so the confetti appears where he is by
        // then.
        Effects.Confetti(Size).PlayAt(Minigame5.Minigame5.GetHeroController().Owner.WorldPosition + Vector3.UnitY * Height);
        AudioController.PlaySound("Confetti");
    }
}
