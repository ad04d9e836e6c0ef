/*
 * Keeps a count and its label in step by passing each change through SetCount, while AddItem also
 * pops the icon and can enlarge it.
 */
using System.Globalization;

namespace Lanterns.Game;

/// <summary>A number with an icon that pops when one is added.</summary>
public sealed class Counter : Component
{
    private const float PopScale = 1.1f, PopSeconds = 0.25f;
    private const int SmallestIcon = 40, LargestIcon = 75;

    public required UiRect item;
    public required UiText countItems;
    public Sprite[] images = [];
    public UiImage? itemImage;

    /// <summary>Whether the icon gets larger with every item.</summary>
    public bool grow;
    public int size = SmallestIcon;

    private bool scaling;
    private int count;

    public int Count => count;

    public void Init() { }

    public void AddItem()
    {
        // A pop takes 0.5 s, up and back. Items that arrive meanwhile are counted but start no
        // second pop, which would pull the scale against the first.
        if (!scaling)
        {
            scaling = true;
            Tween.Sequence(this).Then(item.Owner.ScaleTo(PopScale, PopSeconds)).Then(item.Owner.ScaleTo(1, PopSeconds)).OnComplete(() => scaling = false);
        }

        if (grow)
        {
            // From the default 40, the first item gives 40, the 36th gives 75, and later ones stay
            // at 75.
            item.SizeDelta = new(Math.Clamp(size, SmallestIcon, LargestIcon));
        }

        size++;
        SetCount(MathUtil.SaturatingAdd(count, 1));
    }

    /// <summary>
    /// Stops at 0, so taking from an empty counter leaves it at 0.
    /// </summary>
    public void TakeAway() => SetCount(Math.Max(count - 1, 0));

    public void SetCount(int quantity)
    {
        count = quantity;
        countItems.Text = quantity.ToString(CultureInfo.InvariantCulture);
    }

    public int GetCount() => count;
}
