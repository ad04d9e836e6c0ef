using Kelto.ADS.Core;
using Kelto.SceneManagement;

namespace Lanterns.Game;

/// <summary>Interstitials may follow any scene but those on the way into the game and the rate-us scene.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    private const Scenes ReservedScene = (Scenes)16;

    private readonly HashSet<string> not_allowed_interstitial =
        [nameof(Scenes.InitScene), nameof(Scenes.MainMenu), nameof(Scenes.RateMeScene), ReservedScene.ToString()];

    public override HashSet<string> ScenesList() => not_allowed_interstitial;
}
