/*
 * Keeps two counts: segments placed, which decides where cards hang, and cards still wanted, which
 * decides when the run is won. The DecorationController on the same object reports each placed
 * segment to CountSegment, and PlayerController.OnHitBonus leads to CountCard.
 */
using Dravik;
using Kelto;
using Lanterns.Game;

namespace Trolley;

/// <summary>Hangs a card on every few segments, and counts down the cards that the hero has yet to collect.</summary>
public sealed class TrolleyCardController : Component
{
    public static TrolleyCardController instance = null!;

    public int targetCardCount = 5;

    /// <summary>The segments placed so far.</summary>
    public int platformDropCounter;

    /// <summary>Cards are at least <see cref="stepMin"/> and fewer than <see cref="stepMax"/> segments apart.</summary>
    public int stepMin, stepMax;
    public int nextPlatformForCard;
    public required Template srcCard;

    public static event Action? OnCardsCollected;

    private DecorationController Track => Owner.Require<DecorationController>();

    /// <summary>
    /// With stepMin 3, stepMax 6 and 10 segments placed, the next card hangs on segment 13, 14 or
    /// 15.
    /// </summary>
    public void SetNextTargetDropNumber() => nextPlatformForCard = Rng.Range(stepMin, stepMax) + platformDropCounter;

    public void DropCard(DecorationItem segment) => segment.Owner.Require<TrolleyBonusCardPos>().SetCard(srcCard);

    protected override void OnCreate()
    {
        instance = this;
        SetNextTargetDropNumber();
    }

    protected override void OnEnable()
    {
        Track.OnDecorationReplaced += CountSegment;
        PlayerController.OnHitBonus += CountCard;
        PanelUIBase.OnAgain += PlayAgain;
    }

    protected override void OnDisable()
    {
        Track.OnDecorationReplaced -= CountSegment;
        PlayerController.OnHitBonus -= CountCard;
        PanelUIBase.OnAgain -= PlayAgain;
    }

    private static void PlayAgain() => SceneLoader.SwitchToScene(Scenes.Minigame3);

    private void CountSegment(DecorationItem segment)
    {
        // Comes before DropCard, which would otherwise have its new card removed here.
        segment.Owner.Require<TrolleyBonusCardPos>().RemoveOldCard();
        // Tested for equality, so the target has to lie ahead of the counter: a step of 0 would
        // never be met, and no further card would hang.
        if (++platformDropCounter == nextPlatformForCard)
        {
            DropCard(segment);
            SetNextTargetDropNumber();
        }
    }

    private void CountCard(BaseBonus bonus)
    {
        if (bonus.curType != BaseBonusController.BonusType.card)
        {
            return;
        }

        targetCardCount--;
        TrolleyUITextCards.instance.SetCardFound();
        // Equality makes the win come once; further cards only take the count below zero.
        if (targetCardCount == 0)
        {
            OnCardsCollected?.Invoke();
        }
    }
}
