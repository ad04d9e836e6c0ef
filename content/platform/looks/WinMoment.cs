using Dravik;
using Kelto;
using Lanterns.Content.Ui;
using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>
/// Keeps the won level in view for a moment: the camera moves in, Toffee steps into the open doorway and cheers under confetti.
/// It follows the controller on their object, so that by the time it hears of the door the map has been asked for.
/// </summary>
public sealed class WinMoment : Component
{
    /// <summary>Real seconds that the level stays in view before the screen darkens.</summary>
    private const float Seconds = 2.8f;

    private const float CloseUpSeconds = 0.9f, CloseUpHalfHeight = 6.2f;
    private const float StepInSeconds = 0.35f, SecondCheerSeconds = 1.1f, ConfettiSize = 3;

    /// <summary>Thrown from above his head, so that it falls round his face and not over it.</summary>
    private static readonly Vector3 AboveHead = new(0, 4.4f, 0);

    private static readonly Vector3 DoorHeart = new(0, 1.9f, 0), AboveFeet = new(0, 2.2f, 0);

    public required PlatformPlayer Hero;
    public required Camera Camera;

    protected override void OnEnable() => PlatformDoor.OnDoorReached += Celebrate;

    protected override void OnDisable() => PlatformDoor.OnDoorReached -= Celebrate;

    private void Celebrate()
    {
        SceneLoader.GetTransitionHandler()?.Linger(Seconds);
        var doorway = Stage.FindAll<PlatformDoor>().Find(door => door.isDoorUnlocked)?.Owner.WorldPosition ?? Hero.Owner.WorldPosition;
        CloseIn(doorway + AboveFeet);
        StartRoutine(Cheer(doorway));
    }

    private void CloseIn(Vector3 goal)
    {
        var view = Camera.Owner;
        view.WorldMoveTo(new(goal.X, goal.Y, view.WorldPosition.Z), CloseUpSeconds).Eased(Ease.InOutQuad).InRealTime();
        Tween.Value(this, Camera.OrthographicSize, MathF.Min(CloseUpHalfHeight, Camera.OrthographicSize), CloseUpSeconds, size => Camera.OrthographicSize = size)
            .Eased(Ease.InOutQuad).InRealTime();
    }

    /// <summary>He steps into the doorway, cheers under the confetti, and cheers again.</summary>
    private IEnumerator Cheer(Vector3 doorway)
    {
        var hero = Hero.Owner;
        hero.WorldMoveTo(new(doorway.X, hero.WorldPosition.Y, hero.WorldPosition.Z), StepInSeconds).Eased(Ease.OutQuad).InRealTime();
        Hero.SetTriggerEmotion(EmotionTriggerType.Joy);
        SFX.Play("Fanfare", 1);
        Effects.Fireworks(2.4f).PlayAt(doorway + DoorHeart);
        yield return Wait.RealSeconds(StepInSeconds);

        Effects.Confetti(ConfettiSize).PlayAt(hero.WorldPosition + AboveHead);
        SFX.Play("Confetti", 1);
        yield return Wait.RealSeconds(SecondCheerSeconds);

        Hero.SetTriggerEmotion(EmotionTriggerType.Joy);
        Effects.Confetti(ConfettiSize).PlayAt(doorway + AboveHead);
        SFX.Play("Confetti", 0.7f);
    }
}
