using Lanterns.Game;

namespace Minigame7;

/// <summary>The falling-buttons puzzle: tap each button of the right kind before it reaches the bottom, and none of the others.</summary>
public sealed class MainController : HackPuzzle
{
    private const int MostRedraws = 100;

    public required Template buttonPrefab;
    public required SceneObject[] buttonsStartPositions;
    public required Color correctButtonColor;
    public required Color[] buttonsColors;

    /// <summary>What it costs to let a correct button fall out.</summary>
    public int notClickedButtonPenaltyPoints;

    /// <summary>In units a second.</summary>
    public required float buttonsMoveSpeedMin, buttonsMoveSpeedMax;

    /// <summary>The seconds between two buttons.</summary>
    public required float buttonsAppearIntervalMin, buttonsAppearIntervalMax;

    /// <summary>The seconds between two correct buttons.</summary>
    public required float buttonsCorrectAppearIntervalMin, buttonsCorrectAppearIntervalMax;

    /// <summary>The correct taps that are still to be shown by a finger.</summary>
    public int tutorials = 3;

    private int lastButtonStartPosition = -1;
    private float nextButtonAppearTime, nextCorrectButtonAppearTime;

    public override void InitGame()
    {
        base.InitGame();
        SetNextButtonTime();
        SetNextCorrectButtonTime();
    }

    public void SetNextButtonTime() => nextButtonAppearTime = Time.Now + Rng.Range(buttonsAppearIntervalMin, buttonsAppearIntervalMax);

    public void SetNextCorrectButtonTime() =>
        nextCorrectButtonAppearTime = Time.Now + Rng.Range(buttonsCorrectAppearIntervalMin, buttonsCorrectAppearIntervalMax);

    /// <summary>Drops a button if one is due.</summary>
    public void CreateNextButton()
    {
        if (nextButtonAppearTime > Time.Now)
        {
            return;
        }

        SetNextButtonTime();
        var start = buttonsStartPositions[GetNextButtonPosition()];
        var button = buttonPrefab.Spawn(start.WorldPosition, parent: start);
        button.Require<RigidBody2D>().Velocity = new(0, -Rng.Range(buttonsMoveSpeedMin, buttonsMoveSpeedMax));

        bool correct = nextCorrectButtonAppearTime < Time.Now;
        button.Require<SpriteRenderer>().Color = correct ? correctButtonColor : buttonsColors.RandomOne();
        if (correct)
        {
            SetNextCorrectButtonTime();
            button.Require<HackButtonController>().SetCorrect(true, showTutorial: tutorials > 0);
        }
    }

    /// <summary>A start point other than the last one, if there is another.</summary>
    public int GetNextButtonPosition()
    {
        int count = buttonsStartPositions.Length;
        int index = Rng.Range(0, count);
        for (int redraws = 0; redraws < MostRedraws && index == lastButtonStartPosition; redraws++)
        {
            index = Rng.Range(0, count);
        }

        return lastButtonStartPosition = index == lastButtonStartPosition ? (index + 1) % count : index;
    }

    public override void ShowGameOver()
    {
        base.ShowGameOver();
        gameOverPanel.IsGameOver = true;
    }

    protected override void AfterButtonClick(bool correctButton)
    {
        if (correctButton)
        {
            tutorials--;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (gameActive)
        {
            CreateNextButton();
        }
    }
}
