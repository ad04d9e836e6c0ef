using Kelto_Tutorials;
using Lanterns.Game;
using Trolley;

namespace Lanterns.Content.Trolley;

/// <summary>A finger that presses and holds at its object's place, from the start of the run until the child has done the same.</summary>
public sealed class HoldHint : Component
{
    private const float HoldSeconds = 1.8f;

    protected override void OnStart() => StartRoutine(Show());

    private IEnumerator Show()
    {
        yield return Wait.Until(() => TrolleyGameController.instance is { isGame: true });
        FingerManager.Init();
        var hint = new FingerTutorial(new TapNHold(Owner, HoldSeconds).SetLoops(-1, LoopType.Restart));
        hint.Play();

        yield return Wait.Until(() => Rope.instance.Owner.WorldPosition.Y >= Valley.Ceiling && Input.PointerHeld);
        hint.Stop();
    }
}
