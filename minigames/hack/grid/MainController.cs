/*
 * Moves a light around a grid of buttons while the game is active. InitGame builds the buttons and
 * calls ChangeActiveButton, which puts out the current light, picks another button and schedules
 * Activate for it. From there either the lifetime timer or a tap, through AfterButtonClick, calls
 * ChangeActiveButton again. Until the scheduled Activate runs no button is lit, and the physics
 * step recolours the idle ones.
 */
using Kelto;
using Kelto_Tutorials;
using Lanterns.Game;

namespace Minigame6;

/// <summary>The grid puzzle: one button at a time lights up, and only that one may be tapped.</summary>
public sealed class MainController : HackPuzzle
{
    private const int None = -1;

    private static readonly Vector3 FingerOffset = new(0.35f, -0.35f, 0);

    public required SceneObject[] hackButtonsObjects;
    public required Sprite[] hackButtonSymbols;
    public required Color[] buttonColors;

    /// <summary>The seconds before the light moves on by itself. At 0 or less it waits to be tapped.</summary>
    public float activeButtonLifetime;

    /// <summary>The seconds between a tap and the next button.</summary>
    public float buttonActivateTimeoutMin, buttonActivateTimeoutMax;

    /// <summary>The seconds of half a blink.</summary>
    public required float buttonActiveBlinkInterval;

    public float minButtonChangeColorTime, maxButtonChangeColorTime, colorChangeTime;
    public HackButton[] hackButtons = [];

    private bool addTutorial;
    private FingerTutorial? fingerTutorial;
    private Tween? autoActiveButtonChangeTween;

    public override void InitGame()
    {
        base.InitGame();
        InitButtons();
        addTutorial = DataStorage.Get(PlayerPrefsName.HackTutorial, true);
        if (addTutorial)
        {
            // The stored flag is cleared at once, but addTutorial keeps the hints on in this run
            // until the first correct tap.
            DataStorage.Set(PlayerPrefsName.HackTutorial, false, instantSave: false);
        }

        AudioController.PlaySound("la-10", StreamGroup.FX, 1);
        ChangeActiveButton(noDelay: true);
    }

    public void InitButtons() => hackButtons = [.. hackButtonsObjects.Select((button, position) => new HackButton(button, position))];

    /// <summary>The active button's place in the grid, or -1.</summary>
    public int GetCurrentActiveButton() => Array.FindIndex(hackButtons, static button => button.controller.GetState() == HackButtonStates.active);

    public void ChangeActiveButton(bool noDelay)
    {
        if (!gameActive)
        {
            return;
        }

        // With a single button, once it was lit, the draw below could never differ from the
        // current one and would loop for ever.
        if (hackButtons.Length < 2)
        {
            Log.Error($"The hack grid needs at least two buttons, but has {hackButtons.Length}.");
            return;
        }

        int current = GetCurrentActiveButton();
        // A timer left from the previous light would otherwise cut the next one short.
        autoActiveButtonChangeTween?.Kill();
        if (current != None)
        {
            hackButtons[current].controller.SetState(HackButtonStates.blinking);
        }

        int next;
        // Draws again only on the current index: with button 4 lit, a 4 is rejected. When nothing
        // is lit, current is -1 and the first draw stands.
        do
        {
            next = Rng.Range(0, hackButtons.Length);
        }
        while (next == current);

        StopHint();
        Tween.Delay(this, noDelay ? 0 : Rng.Range(buttonActivateTimeoutMin, buttonActivateTimeoutMax), () => Activate(hackButtons[next].controller));
    }

    public void MakeHackButtonsChangeColors()
    {
        foreach (var place in hackButtons)
        {
            var button = place.controller;
            // The active button is passed over. The hidden symbol is tinted along with its button,
            // so that the two match when it lights up.
            if (button.GetState() == HackButtonStates.blinking && button.nextChangeColorTime < Time.Now)
            {
                var color = buttonColors.RandomOne();
                button.coloredSpriteRender.ColorTo(color, colorChangeTime);
                button.coloredSpriteRenderSymbol.ColorTo(color, colorChangeTime);
                button.nextChangeColorTime = Time.Now + Rng.Range(minButtonChangeColorTime, maxButtonChangeColorTime);
            }
        }
    }

    public override void GameWin()
    {
        base.GameWin();
        PlayerPrefsHelper.RestoreLoosesStreak();
    }

    public override void EnergyDepleted()
    {
        base.EnergyDepleted();
        StopHint();
        PlayerPrefsHelper.IncrementLoosesStreak();
    }

    protected override void AfterButtonClick(bool correctButton)
    {
        // A correct tap turns the hints off for the rest of this run; a wrong one leaves the flag
        // as it was.
        addTutorial &= !correctButton;
        // In the pause between two lights nothing is active and the next Activate is already
        // scheduled, so a tap then must not schedule a second.
        if (GetCurrentActiveButton() != None)
        {
            ChangeActiveButton(noDelay: false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (gameActive)
        {
            MakeHackButtonsChangeColors();
        }
    }

    private void Activate(HackButtonController button)
    {
        // The state comes first, since MakeBlink starts nothing on a button that is not active.
        button.SetState(HackButtonStates.active);
        button.MakeBlink();
        if (addTutorial && gameActive)
        {
            FingerManager.Init();
            fingerTutorial = new FingerTutorial(new Tap(button.Owner.WorldPosition + FingerOffset, scaleWhileTap: true).SetLoops(-1));
            fingerTutorial.Play();
        }

        if (activeButtonLifetime > 0)
        {
            autoActiveButtonChangeTween = Tween.Delay(this, activeButtonLifetime, () => ChangeActiveButton(noDelay: true));
        }
    }

    private void StopHint()
    {
        if (fingerTutorial is { IsPlaying: true })
        {
            fingerTutorial.Stop();
        }
    }
}
