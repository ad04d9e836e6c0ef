/*
 * Spawns a card at CardPos and remembers it in goCurrentCard, so that RemoveOldCard can clear the
 * place when its segment is used again.
 */
namespace Trolley;

/// <summary>A segment's place for a card.</summary>
public sealed class TrolleyBonusCardPos : Component
{
    public required SceneObject CardPos;
    public SceneObject? goCurrentCard;

    public void SetCard(Template card) => goCurrentCard = card.Spawn(CardPos.WorldPosition, parent: CardPos);

    public void RemoveOldCard()
    {
        goCurrentCard.IfAlive()?.Destroy();
        goCurrentCard = null;
    }

    public Vector3 GetRandomPos() => CardPos.WorldPosition;
}
