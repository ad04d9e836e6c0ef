/*
 * Offers a way past the tutorial, but only while the stored GrenadeTutorial flag is true. OnCreate
 * hides and disables the button, then Appear waits, fades it in, makes it usable and leaves it
 * pulsing. A click goes to MainController.Win.
 */
using Lanterns.Game;

namespace Minigame5;

/// <summary>Fades in on the tutorial level after a while, and wins it at a click.</summary>
public sealed class SkipButton : Component
{
    /// <summary>Real seconds.</summary>
    public float _delayToBecomeVisible, _durationToBecomeVisible, _fadingLoopDuration;

    public float _minFadeValue;

    private MainController? _mainMenuController;
    private UiButton _button = null!;
    private UiImage _image = null!;
    private Color _imageColor;
    private bool _isTutorialLevel;

    protected override void OnCreate()
    {
        (_button, _image) = (Owner.Require<UiButton>(), Owner.Require<UiImage>());
        // The full colour is saved before the alpha is cleared, since Appear fades back to it.
        _imageColor = _image.Color;
        _image.Alpha = 0;
        SetUsable(false);

        // With nothing stored yet, the level counts as the tutorial.
        _isTutorialLevel = DataStorage.Get(PlayerPrefsName.GrenadeTutorial, true);
        if (_isTutorialLevel)
        {
            _mainMenuController = Minigame5.GetMainController();
            StartRoutine(Appear());
        }
    }

    protected override void OnEnable() => _button.Clicked += Skip;

    protected override void OnDisable() => _button.Clicked -= Skip;

    /// <summary>
    /// The controller is set only on the tutorial level, so elsewhere this does nothing.
    /// </summary>
    private void Skip() => _mainMenuController?.Win();

    /// <summary>While it cannot be seen, it must not swallow an aiming touch either.</summary>
    private void SetUsable(bool usable) => _button.Interactable = _image.BlocksPointer = usable;

    private IEnumerator Appear()
    {
        yield return Wait.RealSeconds(_delayToBecomeVisible);
        _image.ColorTo(_imageColor, _durationToBecomeVisible).Eased(Ease.Linear).InRealTime().OnComplete(() =>
        {
            // Clicks count only once the fade-in has finished, and the pulse then runs between the
            // full alpha and _minFadeValue.
            SetUsable(true);
            _image.FadeTo(_minFadeValue, _fadingLoopDuration).Eased(Ease.Linear).Yoyo().InRealTime();
        });
    }
}
