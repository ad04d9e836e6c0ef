/*
 * Shows the remaining fuse seconds as a digit picture. Each ThrownGrenade event starts a countdown
 * routine, and the grenade's ExplodedGrenade event hides the picture and stops the routine,
 * whether it burst or left the screen. The countdown keeps its own time, starting from the same
 * grenadeTimeout that the throw gives the grenade.
 */
namespace Minigame5;

/// <summary>The digit on the throw button that counts down the fuse.</summary>
public sealed class GrenadeTimeoutImage : Component
{
    /// <summary>The pictures from 0 up.</summary>
    public required Sprite[] _digits;

    public float _sizeDeltaMultiplier = 1;

    private ThrowGrenadeButton _throwGrenadeButton = null!;
    private UiRect _rectTransform = null!;
    private UiImage _image = null!;
    private float _grenadeTimeout;
    private Routine? _displayDigitCoroutine;
    private GrenadeController? _grenadeController;

    protected override void OnCreate()
    {
        _throwGrenadeButton = Owner.GetInParents<ThrowGrenadeButton>()!;
        _rectTransform = Owner.Rect();
        _image = Owner.Require<UiImage>();
        _grenadeTimeout = Minigame5.GetMainController().grenadeTimeout;
    }

    protected override void OnEnable() => _throwGrenadeButton.ThrownGrenade += Follow;

    protected override void OnDisable() => _throwGrenadeButton.ThrownGrenade -= Follow;

    private void Follow(GrenadeController grenade)
    {
        _grenadeController = grenade;
        grenade.ExplodedGrenade += Hide;
        _image.Enabled = true;
        _displayDigitCoroutine = StartRoutine(CountDown());
    }

    private void Hide()
    {
        // Follow subscribes anew for each grenade, so the finished one is released here.
        _grenadeController?.ExplodedGrenade -= Hide;
        _image.Enabled = false;
        _displayDigitCoroutine?.Stop();
    }

    private IEnumerator CountDown()
    {
        // DigitFor rounds to the nearest picture: with 3.4 seconds left it shows 3, and with 3.6
        // it shows 4.
        for (float left = _grenadeTimeout; left > 0; left -= Time.PhysicsStep)
        {
            if (GrenadeController.DigitFor(left, _digits) is { } digit && digit != _image.Sprite)
            {
                _image.Sprite = digit;
                // The rectangle is resized with each new digit so that pictures of different sizes
                // keep their proportions.
                _rectTransform.SizeDelta = digit.Size * _sizeDeltaMultiplier;
            }

            yield return Wait.PhysicsStep;
        }

        _image.Enabled = false;
    }
}
