namespace SelectLevelMenu;

/// <summary>The objects that make up one territory's look.</summary>
public sealed class TerritoryStruct : Component
{
    private const float ShadedAlpha = 0.3f;

    /// <summary>Counted from 0.</summary>
    public required int Number;

    /// <summary>Shown only while the territory is open.</summary>
    public required SceneObject Territory, Mission, MapDashedLines;
    public required SpriteRenderer MapDashedLinesRenderer, MapTerritorySpriteRenderer;

    /// <summary>Shown only while the territory is selected.</summary>
    public required SceneObject frontGroup, backGroup;

    public DetailsAppear? detailsAppear { get; private set; }

    public void SetOpen(bool open)
    {
        Territory.Active = Mission.Active = MapDashedLines.Active = open;
        MapTerritorySpriteRenderer.Color = Color.White.WithAlpha(open ? 1 : ShadedAlpha);
    }

    /// <summary>Opens a shaded territory by degrees.</summary>
    public void FadeIn(float seconds)
    {
        Territory.Active = Mission.Active = MapDashedLines.Active = true;
        MapDashedLinesRenderer.Color = Color.White.WithAlpha(0);
        MapDashedLinesRenderer.FadeTo(1, seconds).Eased(Ease.Linear);
        MapTerritorySpriteRenderer.FadeTo(1, seconds).Eased(Ease.Linear);
    }

    protected override void OnCreate() => detailsAppear = new(frontGroup, backGroup);
}
