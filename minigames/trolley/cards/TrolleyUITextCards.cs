/*
 * Dims the icons on creation; TrolleyCardController then calls SetCardFound for each card
 * collected, which fades the next icon to full alpha.
 */
using Dravik;

namespace Trolley;

/// <summary>The row of card icons, which light up one by one.</summary>
public sealed class TrolleyUITextCards : Component
{
    private const float DimAlpha = 0.5f;
    private const float AlphaPerSecond = 1;

    public static TrolleyUITextCards instance = null!;

    public List<UiImage> list_CardItem = [];
    public int counterCardsFound;

    public void SetCardFound()
    {
        // The counter is also the index of the next dim icon; cards beyond the last icon change
        // nothing.
        if (counterCardsFound < list_CardItem.Count)
        {
            StartRoutine(StaticParams.LerpColorUI(list_CardItem[counterCardsFound].Owner, 1, AlphaPerSecond));
            counterCardsFound++;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        foreach (var icon in list_CardItem)
        {
            StaticParams.SetColor(icon.Owner, DimAlpha);
        }
    }
}
