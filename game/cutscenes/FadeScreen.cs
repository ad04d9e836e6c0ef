/*
 * Fades a sprite to black and back, so that the scene can be changed while it is hidden. Gradual
 * changes go through FadeTo and instant ones through SetBlack, and both kill the fade before them.
 * The two-way fades meet in LeaveBlack, which raises ScreenIsBlack before it starts the way back;
 * when an advert is shown, NextStep leads there once it closes. Both events carry the message
 * stored last.
 */
using Kelto;

namespace Lanterns.Game;

/// <summary>A black sprite over the scene, which hides a change of set.</summary>
public sealed class FadeScreen : Component
{
    public delegate void Complite();

    private static FadeScreen? instance;

    public required SpriteRenderer blackScreen;
    public float fadeTime;

    private string message = "";
    private bool interOnFade;
    private Tween? fade;

    public event Action<string>? ScreenIsBlack;

    public event Action<string>? FadeComplite;

    public static FadeScreen? Instance => instance.IfAlive();

    /// <summary>Fades to black and back.</summary>
    public void Fade_Screen(string info)
    {
        (interOnFade, message) = (false, info);
        FadeTo(1, LeaveBlack);
    }

    /// <summary>Fades to black, shows an advert, and fades back when that closes.</summary>
    public void Fade_Screen_ShowBanner(string info)
    {
        (interOnFade, message) = (true, info);
        FadeTo(1, AdsManager.ShowInterstitial);
    }

    /// <summary>
    /// Runs when an interstitial closes, whoever showed it. The flag, set by Fade_Screen_ShowBanner
    /// and cleared here, keeps other closings from starting a fade back.
    /// </summary>
    public void NextStep()
    {
        if (interOnFade)
        {
            interOnFade = false;
            LeaveBlack();
        }
    }

    public void ShowScreenFade(string info)
    {
        message = info;
        // The argument's name picks the delegate overload; a bare null would fit the string one as
        // well.
        ShowScreenFade(complite: null);
    }

    /// <summary>Starts black and lets the scene appear.</summary>
    public void ShowScreenFade(Complite? complite)
    {
        HideScreen();
        FadeBack(complite);
    }

    public void HideScreenFade(string info)
    {
        message = info;
        HideScreenFade(complite: null);
    }

    /// <summary>Starts clear and ends black.</summary>
    public void HideScreenFade(Complite? complite)
    {
        ShowScreen();
        FadeTo(1, () =>
        {
            complite?.Invoke();
            ScreenIsBlack?.Invoke(message);
        });
    }

    public void ShowScreen() => SetBlack(false);

    public void HideScreen() => SetBlack(true);

    protected override void OnCreate()
    {
        instance = Instance ?? this;
        // A time of zero or less, as when the field is left unset, becomes 1.
        fadeTime = fadeTime > 0 ? fadeTime : 1;
    }

    protected override void OnEnable() => AdsManager.OnInterstitialClosed += NextStep;

    protected override void OnDisable() => AdsManager.OnInterstitialClosed -= NextStep;

    private void LeaveBlack()
    {
        ScreenIsBlack?.Invoke(message);
        FadeBack(null);
    }

    private void FadeBack(Complite? complite) => FadeTo(0, () =>
    {
        blackScreen.Enabled = false;
        complite?.Invoke();
        FadeComplite?.Invoke(message);
    });

    /// <summary>
    /// The fade starts from the present alpha, so a caller that needs a fixed start sets it first
    /// with ShowScreen or HideScreen. The sprite is switched on here because FadeBack and
    /// ShowScreen leave it off.
    /// </summary>
    private void FadeTo(float alpha, Action done)
    {
        fade?.Kill();
        blackScreen.Enabled = true;
        fade = blackScreen.FadeTo(alpha, fadeTime).OnComplete(done);
    }

    private void SetBlack(bool black)
    {
        fade?.Kill();
        blackScreen.Color = blackScreen.Color.WithAlpha(black ? 1 : 0);
        blackScreen.Enabled = black;
    }
}
