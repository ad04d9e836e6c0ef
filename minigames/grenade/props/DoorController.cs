/*
 * Opening and closing share Slide, which sends the left leaf to X = -apart and the right one to X
 * = apart, so 0 shuts the door.
 */
namespace Minigame5;

/// <summary>A door whose two leaves each slide one unit aside.</summary>
public sealed class DoorController : Component
{
    private const float SlideSeconds = 1;

    public required SceneObject doorLeft, doorRight;

    private Tween? _openingTweenLeft, _openingTweenRight;

    public void OpenDoors() => Slide(1);

    public void CloseDoors() => Slide(0);

    private void Slide(float apart)
    {
        // Stops a slide still under way, so that two tweens never pull one leaf to different
        // places.
        _openingTweenLeft?.Kill();
        _openingTweenRight?.Kill();
        _openingTweenLeft = doorLeft.MoveXTo(-apart, SlideSeconds);
        _openingTweenRight = doorRight.MoveXTo(apart, SlideSeconds);
        Minigame5.PlaySound("Minigame5-DoorsOpenClose", 0.75f);
    }
}
