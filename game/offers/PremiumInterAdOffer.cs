using Kelto.ADS;
using Kelto.SceneManagement;

namespace Lanterns.Game;

/// <summary>A player whose adverts are switched off sees no promo either: no scene is listed.</summary>
[InitializeSceneOffer]
public sealed class PremiumInterAdOffer : PremiumInterAdBaseOffer
{
    private readonly HashSet<string> showInterAfterScenes = [];

    public override HashSet<string> ScenesList() => showInterAfterScenes;
}
