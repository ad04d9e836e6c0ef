using Kelto_Tutorials;
using Lanterns.Game;

namespace Minigame7;

/// <summary>A falling button. It lasts until it is tapped or reaches the bottom.</summary>
public sealed class HackButtonController : HackButtonBase
{
    private const float FadeSeconds = 0.5f;

    public required SceneObject fingerObject;
    public bool correct, destroyed;

    /// <summary>Kept empty: a hinted button shows <see cref="fingerObject"/>, which falls with it, rather than a moving hint.</summary>
    public FingerTutorial? fingerTutorial;

    public void SetCorrect(bool value, bool showTutorial)
    {
        correct = value;
        if (showTutorial)
        {
            fingerObject.Active = true;
        }
    }

    public void Die()
    {
        destroyed = true;
        Owner.Require<SpriteRenderer>().FadeTo(0, FadeSeconds);
        Owner.Destroy(FadeSeconds);
    }

    public override void OnColliderPressed()
    {
        if (!destroyed && Minigame7.GetMainController() is var puzzle && puzzle.IsGameActive())
        {
            Press(puzzle, correct);
            Die();
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (destroyed || other.Owner.Name != "ButtonDestroyer")
        {
            return;
        }

        if (correct)
        {
            var puzzle = Minigame7.GetMainController();
            puzzle.UpdateHackProgress(-puzzle.notClickedButtonPenaltyPoints);
        }

        Die();
    }
}
