using Kelto;
using Lanterns.Game;

namespace Lanterns.Content.Map;

/// <summary>Olive says what to do with an offer that can be taken. It sits on the outline, which shows only then.</summary>
internal sealed class OfferVoice : Component
{
    private const string Line = "map-buy";

    /// <summary>Seconds until the finger comes, or until the map's greeting is over.</summary>
    private const float WithHint = 1.8f, AfterGreeting = 4;

    private Tween? pending;

    protected override void OnEnable() =>
        pending = Tween.Delay(this, PlayerPrefsHelper.ShowTerritoryTutorial() ? WithHint : AfterGreeting, static () => AudioController.PlaySound(Line));

    protected override void OnDisable()
    {
        pending?.Kill();
        AudioController.StopSound(Line);
    }
}
