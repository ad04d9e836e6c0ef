using Kelto.ADS.Core;

namespace Lanterns.Content.Ui;

/// <summary>Pulls the top or bottom edge of a stretched rectangle in, by the height of the banner shown there.</summary>
public sealed class BannerClearance : BannerListener
{
    private float bannerPixels;
    private bool bannerOnTop;

    protected override void BannerUpdated(Vector2 sz, Vector2 anchor) => (bannerPixels, bannerOnTop) = (sz.Y, anchor.Y > 0.5f);

    protected override void OnLateUpdate()
    {
        // Each frame, since the canvas's scale follows the window.
        float height = bannerPixels * Owner.GetInParents<Canvas>()!.Owner.Rect().Size.Y / Screen.Height;
        Owner.Rect().SetOffsets(new(0, bannerOnTop ? 0 : height), new(0, bannerOnTop ? -height : 0));
    }
}
