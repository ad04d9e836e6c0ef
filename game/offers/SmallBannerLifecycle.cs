/*
 * Registers one instance at start-up, which then answers by scene name whether a banner may show
 * and where. The two tables here take precedence, and the base class settles the scenes they do
 * not list.
 */
using Kelto.ADS.Core;
using Lanterns.Game;
using Lanterns.Platform;

namespace Kelto.ADS;

/// <summary>The game's banner rules: at the top in flight, where a thumb steers below; absent from the rate-us scene; else at the bottom.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    private readonly HashSet<string> not_allowed_scenes = [nameof(Scenes.RateMeScene)];

    private readonly Dictionary<string, AdPosition> position_override_scenes = new()
    {
        [nameof(Scenes.Canyon)] = AdPosition.TopCenter,
        [nameof(Scenes.Cave)] = AdPosition.TopCenter,
        [nameof(Scenes.City)] = AdPosition.TopCenter,
        [nameof(Scenes.Night_City)] = AdPosition.TopCenter,
        [nameof(Scenes.Sewerage)] = AdPosition.TopCenter,
    };

    [StartUp]
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        ServiceFade.AddReceiver(new SmallBannerLifecycle());
    }

    /// <summary>
    /// The set can only take scenes away: one that is not listed may still be hidden by the base
    /// class.
    /// </summary>
    protected override bool IsVisibleOnScene(string scene_name) => !not_allowed_scenes.Contains(scene_name) && base.IsVisibleOnScene(scene_name);

    /// <summary>
    /// The base position is worked out on each call, even for a scene in the table, because the
    /// argument is evaluated before the lookup.
    /// </summary>
    protected override AdPosition GetPositionOnScene(string scene_name) =>
        position_override_scenes.GetValueOrDefault(scene_name, base.GetPositionOnScene(scene_name));
}
