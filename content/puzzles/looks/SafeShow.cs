/*
 * Plays the reactions to a child's taps and the closing scene of a puzzle. Answer and Miss can
 * come again and again; both go through React, which changes Toffee's animation and books the
 * return to Working. End closes this off by setting ended and cancelling that return. On a win it
 * then starts a chain in which the end of one tween launches the next stage: the padlock shrinks,
 * Open swings the door, Celebrate shows the reward. On a loss it stops after the sad animation and
 * its sound.
 */
using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Puzzles;

/// <summary>How Toffee and the safe answer the child. It all runs in real time, because a puzzle's end stops the game's.</summary>
internal sealed class SafeShow : Component
{
    /// <summary>What Toffee does between answers.</summary>
    public const string Working = "Show";

    private const float StarFlightSeconds = 0.45f;
    private const float UnlockSeconds = 0.3f, SwingSeconds = 0.5f;
    private const float CelebrationSeconds = 2.2f, DoorThickness = 0.44f;

    public required Skeleton Toffee;
    public required SceneObject Door, DoorEdge, Inside, Padlock, Bubble, RewardBubble, PauseMenu;

    /// <summary>Where the star of a right answer flies; the padlock unless set.</summary>
    public SceneObject? Goal;

    /// <summary>
    /// Once this is set, React does nothing. A late answer or miss still has its sound and effects,
    /// but cannot replace the looping animation that End chose.
    /// </summary>
    private bool ended;
    private Tween? backToWork;

    public void Answer(SceneObject tapped, bool correct)
    {
        var place = tapped.WorldPosition;
        AudioController.PlaySound(correct ? "Right" : "Wrong", StreamGroup.FX, 0.6f);
        React(correct ? "Cheer" : "Sad", correct ? 0.8f : 0.7f);
        if (correct)
        {
            Effects.Stars(1.1f).OnUi().PlayAt(place);
            SendStar(place);
        }
        else
        {
            var cross = Safe.Piece("cross", Order.Flourish).At(place.XY).Spawn();
            Tween.Sequence(cross).Then(cross.Shake(0.45f, new Vector3(0.12f, 0, 0))).Then(cross.ScaleTo(0, 0.15f)).Call(() => cross.Destroy()).InRealTime();
        }
    }

    /// <summary>Something that should have been tapped has got away.</summary>
    public void Miss(SceneObject missed)
    {
        AudioController.PlaySound("Puff", StreamGroup.FX, 0.4f);
        Effects.Puff(0.8f).OnUi().PlayAt(missed.WorldPosition);
        React("Sad", 0.7f);
    }

    public void End(bool won)
    {
        ended = true;
        backToWork?.Kill();
        PauseMenu.Active = false;
        Bubble.Active = false;
        Toffee.SetAnimation(0, won ? "Cheer" : "Sad", true);
        if (!won)
        {
            AudioController.PlaySound("Lose");
            return;
        }

        // The lock asks for the next scene the moment it is open.
        SceneLoader.GetTransitionHandler()?.Linger(CelebrationSeconds);
        AudioController.PlaySound("Unlock");
        Effects.Stars(1.4f).OnUi().PlayAt(Padlock.WorldPosition);
        Padlock.ScaleTo(0, UnlockSeconds).Eased(Ease.InBack).InRealTime().OnComplete(Open);
    }

    protected override void OnStart()
    {
        // Toffee has to keep moving after the game's time has stopped, or the final cheer would
        // freeze.
        Toffee.UnscaledTime = true;
        Toffee.SetAttachment("held-far", "gadget");
    }

    private void React(string animation, float seconds)
    {
        if (ended)
        {
            return;
        }

        Toffee.SetAnimation(0, animation, true);
        // The earlier return must go first, or it would cut the new reaction short. A cheer at 0 s
        // books its return for 0.8 s; a sad answer at 0.5 s replaces that with 1.2 s.
        backToWork?.Kill();
        backToWork = Tween.Delay(this, seconds, () => Toffee.SetAnimation(0, Working, true));
    }

    private void SendStar(Vector3 from)
    {
        // The goal's place is read once, at launch. If the goal moves during the flight, the star
        // and its sparkle still end where it was.
        var goal = (Goal ?? Padlock).WorldPosition;
        var star = Safe.Piece("star", Order.Flourish, tint: Palette.Reward).At(from.XY).Spawn();
        star.SpinBy(new(0, 0, -360), StarFlightSeconds).InRealTime();
        star.MoveTo(goal, StarFlightSeconds).Eased(Ease.InQuad).InRealTime().OnComplete(() =>
        {
            Effects.Sparkle(0.7f).OnUi().PlayAt(goal);
            star.DestroyNow();
        });
    }

    private void Open()
    {
        AudioController.PlaySound("SafeOpen");
        AudioController.PlaySound("Fanfare");
        Inside.Active = true;
        DoorEdge.Active = true;
        // Both positions are read before the swing moves the edge. With the door at 4.55 and the
        // edge at -4.55 the width is 9.1. The edge then travels from -4.55 (width 1) through -0.22
        // (width 0.5) to 4.11 (width 0), where it stays as the open door seen from its side.
        float doorWidth = Door.Position.X - DoorEdge.Position.X;
        Tween.Value(this, 1f, 0f, SwingSeconds, width =>
        {
            Door.Scale = new(width, 1, 1);
            DoorEdge.Position = new(Door.Position.X - doorWidth * width - DoorThickness * (1 - width), 0, 0);
        }).Eased(Ease.InOutQuad).InRealTime().OnComplete(Celebrate);
    }

    private void Celebrate()
    {
        Door.Active = false;
        RewardBubble.Active = true;
        AudioController.PlaySound("CoinShower", StreamGroup.FX, 0.6f);
        Effects.Fireworks(3, Order.Inside + 1).OnUi().PlayAt(Inside.WorldPosition);
        foreach (float x in (ReadOnlySpan<float>)[-3, 3])
        {
            Effects.Confetti(2.4f).OnUi().PlayAt(Inside.WorldPosition + new Vector3(x, -1.8f, 0));
        }
    }
}
