using Kelto.SceneManagement;
using Lanterns.Game;

namespace RateMePlugin;

/// <summary>Asks for a rating after the grenade game or the city flight of two early missions.</summary>
[InitializeSceneOffer]
public sealed class RateMeOffer : RataMeBaseOffer
{
    private readonly HashSet<string> rate_me_after_end = [nameof(Scenes.Minigame5), nameof(Scenes.City)];
    private readonly HashSet<int> rate_me_levels = [3, 6];

    public override HashSet<string> ScenesList() => rate_me_after_end;

    public override string OfferScene() => nameof(Scenes.RateMeScene);

    public override bool CanBeShown(string current_scene) =>
        base.CanBeShown(current_scene) && PlayerPrefsHelper.CanShowRateMeExtraCondition(rate_me_levels);
}
