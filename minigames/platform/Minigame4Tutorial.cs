using Kelto_Tutorials;
using Lanterns.Game;

namespace Minigame4;

/// <summary>The finger that points its way through the platform game's first level.</summary>
public sealed class Minigame4Tutorial : Component
{
    public TutorialPoint[] tutorialPoints = [];
    public FingerTutorial? fingerTutorial;

    public FingerTutorial InitiateFingerTutorial()
    {
        FingerManager.Init();
        return fingerTutorial = new FingerTutorial([.. tutorialPoints.Select(point => point.InitiatePoint())]);
    }

    public void PlayTutorial()
    {
        fingerTutorial?.Play();
        fingerTutorial?.OnStepComplete(fingerTutorial.NextStep);
    }

    /// <summary>Moves the hint on, or hides it. Returns whether it is playing afterwards.</summary>
    public bool ActiveTutorial(bool active)
    {
        switch (active, fingerTutorial)
        {
            case (true, { IsPlaying: true }):
                fingerTutorial.NextStep();
                break;
            case (true, { IsPlaying: false }):
                fingerTutorial.Play();
                break;
            case (false, { IsPlaying: true }):
                fingerTutorial.Hide();
                break;
        }

        return fingerTutorial is { IsPlaying: true };
    }
}
