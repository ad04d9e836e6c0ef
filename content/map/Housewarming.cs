/*
 * Waits for a purchase, then plays a sound with stars where the offer stood and, a little later,
 * sends up a row of rockets over the new island.
 */
using Kelto;
using Lanterns.Content.Ui;
using Lanterns.Game;
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>Celebrates a territory that has just been bought, with fireworks over its island.</summary>
internal sealed class Housewarming : Component
{
    private const float RevealDelay = 0.7f, SecondsBetweenRockets = 0.35f;
    private static readonly (int X, int Y)[] Rockets = [(-280, -190), (260, -230), (0, -120), (-120, -280), (330, -60)];

    protected override void OnEnable() => PurchaseTerritory.OnPurchaseButton += Celebrate;

    protected override void OnDisable() => PurchaseTerritory.OnPurchaseButton -= Celebrate;

    private void Celebrate()
    {
        // The count of bought territories serves as an index: 1 picks island 1, and the stars
        // burst at island 0's exit. It must be at least 1 here.
        var island = Islands.All[PlayerPrefsHelper.BoughtTerritories()];
        AudioController.PlaySound("Purchase");
        Burst(Effects.Stars(1.4f), Islands.All[island.Number - 1].Exit);

        var show = Tween.Sequence(this).Wait(RevealDelay).Call(() => AudioController.PlaySound("Reveal", StreamGroup.FX, 0.35f));
        foreach (var place in Rockets)
        {
            // Rockets start at 0.7 s and follow every 0.35 s, the fifth at 2.1 s.
            show.Call(() => Burst(Effects.Fireworks(1.5f), island.OnMap(place))).Wait(SecondsBetweenRockets);
        }
    }

    private void Burst(SceneObject effect, Vector2 place) => effect.PlayAt(Owner.ToWorldPoint(place.WithZ())).SetParent(Owner);
}
