/*
 * Each preset opens a box through Show, fills it with the chained setters and returns it, so that
 * the caller can chain more, such as button actions. The wording is chosen in code from the
 * current language, and English serves for a language that has no text here.
 */
using Language = Languages.Language;

namespace Kelto;

// Ready-made boxes. Their words are here because they may be needed when no text table could be loaded.
public partial class WarningPanel
{
    /// <summary>
    /// No button is bound, yet a tap beside the box still closes it, because OnFadeClick(null)
    /// leaves close_on_click true.
    /// </summary>
    public static WarningPanel ShowPleaseWait(bool layer_above_fade, bool externalLink) =>
        Show(PleaseWait(Languages.GetLanguage()), layer_above_fade, externalLink).SetEndlessProgress(with_rotation: true).OnFadeClick(null);

    /// <summary>Leaves a box that is already open as it is.</summary>
    public static WarningPanel ShowWarningTryLater(bool layer_above_fade, bool isOrderedView) => agent ?? Show(
        Languages.RussianOr("Ой, что-то сломалось. Пожалуйста, повторите попытку позже.", "Oh, something broken. Please try again later."),
        layer_above_fade,
        isOrderedView);

    /// <summary>
    /// Sets no text. A tap on the picture clicks the accept button, so it does what the caller
    /// binds with OnAccept.
    /// </summary>
    public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView) =>
        Show(layer_above_fade, isOrderedView).SetImage(Sprite.Load("Nointernet"), isBlinking: true);

    public static WarningPanel ShowUpdateApplication()
    {
        var box = Show(Languages.RussianOr("Пожалуйста, обновите игру!", "Please update!"), layer_above_fade: true)
            .SetTitle(Languages.RussianOr("Вышло важное обновление!", "Update is available!"));
        // On Android accepting opens the store and leaves the box up; elsewhere HideMessage is
        // itself the action, so accepting just closes it.
        return box.OnAccept(App.Platform == DevicePlatform.Android ? OpenStorePage : box.HideMessage, close_on_accept: false);
    }

    private static void OpenStorePage() => Browser.Open(ConstSettings.GetApplicationMarketURL());

    private static string PleaseWait(Language language) => language switch
    {
        Language.Arabic => "ارجوك انتظر",
        Language.Chinese => "请耐心等待",
        Language.French => "S'il vous plaît, attendez",
        Language.German => "Warten Sie mal",
        Language.Italian => "Attendere prego",
        Language.Polish => "Proszę czekać",
        Language.Portuguese => "Por favor aguarde",
        Language.Russian => "Пожалуйста, подождите",
        Language.Spanish => "Por favor espera",
        _ => "Please wait",
    };
}
