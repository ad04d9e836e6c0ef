namespace Kelto.ADS.Core;

/// <summary>Keeps the box collider on its object over the banner.</summary>
public sealed class BannerPannelCollider : BannerListener
{
    /// <summary>Added to both extents, as a share of the banner's height.</summary>
    public float margin = 0.2f;

    private BoxCollider2D? collider2d;
    private Camera? mainCamera;

    protected override void OnCreate()
    {
        collider2d = Owner.Get<BoxCollider2D>();
        mainCamera = GetScreen.FindCamera();
    }

    protected override void BannerUpdated(Vector2 sz, Vector2 anchor)
    {
        if (collider2d is null)
        {
            return;
        }

        var size = ToWorld(sz) - ToWorld(Vector2.Zero);
        collider2d.Size = size + new Vector2(size.Y * margin);
        collider2d.Offset = (Vector2.One - 2 * anchor) * size / 2;
        Owner.WorldPosition = ToWorld(anchor * Screen.Size).WithZ();
    }

    private Vector2 ToWorld(Vector2 pixel) => mainCamera.IfAlive()?.ScreenToWorld(pixel).XY ?? Vector2.Zero;
}
