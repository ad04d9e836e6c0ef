using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Plays a hack puzzle: taps each right button that it sees. To lose, it sits and watches the battery.</summary>
public abstract class HackPlayer : ScenePlayer
{
    private const float Patience = 120;

    public override void Play(Child child, Goal goal)
    {
        var puzzle = Stage.Find<HackPuzzle>()!;
        while (puzzle.IsGameActive())
        {
            SceneObject? button = null;
            child.WaitUntil(() => !puzzle.IsGameActive() || (!goal.Lose && (button = ButtonToTap()) is not null), Patience, "a button to tap");
            if (button is not null)
            {
                child.Tap(button);
            }
        }

        if (puzzle.batteryCharge == 0)
        {
            child.TapButton(goal.ButtonAfterLoss);
        }
    }

    protected abstract SceneObject? ButtonToTap();
}
