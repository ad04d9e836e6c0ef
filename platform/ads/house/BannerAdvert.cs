/*
 * Counts secondsLeft down in real time and raises RefreshDue when it runs out, leaving the next
 * advert to the listener. The count starts at zero, so the first enabling raises it at once.
 */
namespace Lanterns.Platform;

/// <summary>The banner on screen. Only the time for which it is seen counts towards its next advert.</summary>
public sealed class BannerAdvert : Advert
{
    public required UiRect Frame;

    private float secondsLeft;

    internal event Action? RefreshDue;

    internal void Place(Vector2 anchor, Vector2 size)
    {
        Frame.AnchorMin = Frame.AnchorMax = Frame.Pivot = anchor;
        Frame.AnchoredPosition = Vector2.Zero;
        Frame.SizeDelta = size;
    }

    protected override void OnEnable() => RefreshIfDue();

    protected override void OnUpdate()
    {
        secondsLeft -= Time.RealDelta;
        RefreshIfDue();
    }

    private void RefreshIfDue()
    {
        if (secondsLeft <= 0)
        {
            int interval = PlatformSettings.Current.Ads.BannerRefreshInterval;
            // Subtracting from infinity leaves infinity, so an interval of zero or less allows no
            // further refresh.
            secondsLeft = interval > 0 ? interval : float.PositiveInfinity;
            RefreshDue?.Invoke();
        }
    }
}
