namespace SelectLevelMenu;

/// <summary>Slides and shimmers the repeating picture "Cnt/Texture", and zooms it more strongly than the map.</summary>
public sealed class GridAnimation : Component
{
    private const float ZoomGain = 1.6f;
    private const float SnapDistance = 0.005f;

    /// <summary>The size of one repeat, after which the picture jumps back unseen.</summary>
    public required Vector2 textureSize;

    /// <summary>The seconds that one repeat takes along each axis.</summary>
    public required Vector2 moveSpeed;

    /// <summary>The least and the most.</summary>
    public required Vector2 minMaxAlpha, minMaxAlphaChangeDeltatime;

    protected override void OnStart()
    {
        var container = Owner.Find("Cnt")!;
        container.MoveXTo(container.Position.X + textureSize.X, moveSpeed.X).Eased(Ease.Linear).Loop();
        container.MoveYTo(container.Position.Y - textureSize.Y, moveSpeed.Y).Eased(Ease.Linear).Loop();

        var texture = container.Find("Texture")!.Require<ITinted>();
        texture.Color = texture.Color.WithAlpha(Within(minMaxAlpha));
        Shimmer(texture);
    }

    protected override void OnUpdate()
    {
        var map = MenuData.GetMenuController();
        float scale = (map.GetMapZoom() - 1) * ZoomGain + 1;
        Owner.Scale = MapMotion.Approach(Owner.Scale, new(scale, scale, 1), map.mapZoomChangeSpeed, SnapDistance);
    }

    private static float Within(Vector2 range) => Rng.Cosmetic.Range(range.X, range.Y);

    private void Shimmer(ITinted texture) =>
        texture.FadeTo(Within(minMaxAlpha), Within(minMaxAlphaChangeDeltatime)).Eased(Ease.Linear).OnComplete(() => Shimmer(texture));
}
