namespace Lanterns.Game;

/// <summary>A row of stars that collected items fill, one after another.</summary>
public sealed class StarsOnGameVisualizer : Component
{
    private const int LastStar = 4;

    public required UiImage[] stars;

    /// <summary>How many items fill each star.</summary>
    public required int[] needItemsValueForStar;
    public int completeStarsCount;

    // Counted, since a sum of fractions seldom comes to exactly 1.
    private int itemsInStar;
    private bool allComplete;

    public static event Action? OnCompleteAllStars;

    public static StarsOnGameVisualizer? Instance { get; private set; }

    public int CompleteStarsCount => completeStarsCount;

    public void ReactionToItem()
    {
        if (allComplete)
        {
            return;
        }

        int needed = needItemsValueForStar[completeStarsCount];
        stars[completeStarsCount].FillAmount = (float)++itemsInStar / needed;
        if (itemsInStar >= needed)
        {
            allComplete = completeStarsCount >= Math.Min(LastStar, stars.Length - 1);
            itemsInStar = 0;
            completeStarsCount++;
            if (allComplete)
            {
                OnCompleteAllStars?.Invoke();
            }
        }
    }

    protected override void OnCreate() => Instance = this;
}
