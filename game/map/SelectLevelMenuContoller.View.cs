namespace SelectLevelMenu;

// Dragging and zooming. The camera stands still at the origin; the map moves and grows under it.
public sealed partial class SelectLevelMenuContoller
{
    public const string DragAreaName = "MapDragArea";

    /// <summary>World units that a finger may move and still be tapping.</summary>
    private const float TapSlop = 0.5f;

    /// <summary>World units by which a drag may pull the map past its limits.</summary>
    private const float Overdrag = 1;
    private const float CloudParallax = 1.5f, ZoomWithoutClouds = 2;
    private const float SnapDistance = 0.001f;

    /// <summary>How far towards its offer a territory for sale is looked at from.</summary>
    private const float OfferShare = 0.5f;

    /// <summary>The share of the remaining way that is gone in a second.</summary>
    public required float mapMoveSpeed, mapZoomChangeSpeed;
    public required SceneObject mapContainer, mapBottomLeftLimit, mapTopRightLimit, clouds;
    public CloudsEmitter? cloudsEmitter;

    /// <summary>What the frame moves: the map, and the clouds over it.</summary>
    private SceneObject mapContainerTransform = null!, cloudsTransform = null!;
    private Vector3 mapTargetPosition, mapBasePosition;
    private float mapTargetZoom = 1;
    private Vector2 draggedVector;

    /// <summary>Whether the map has all but arrived where it is going.</summary>
    public bool IsAtRest => Vector3.Distance(mapContainerTransform.Position, mapTargetPosition) < 0.1f && MathF.Abs(mapContainerTransform.Scale.X - mapTargetZoom) < 0.02f;

    public float GetMapZoom() => mapTargetZoom;

    public void SetMapZoom(float zoom) => mapTargetZoom = zoom;

    /// <summary>Brings something that lies on the map to the middle of the screen, or as near as the limits allow.</summary>
    public void CentreOn(SceneObject place) => SetCentre(-place.Position.XY);

    /// <summary>
    /// Brings a territory to the middle of the screen. One that is for sale shares the screen with its offer, which floats
    /// off the shore of the territory before and is the button that matters there.
    /// </summary>
    public void CentreOn(TerritoryButton territory)
    {
        var place = territory.Owner.Position.XY;
        if (m_PurchaseTerritoryController.Next is { } offer && offer.territoryButton == territory)
        {
            place = Vector2.Lerp(place, offer.Owner.Position.XY, OfferShare);
        }

        SetCentre(-place);
    }

    public void MapDragStart(Vector2 touchPosition)
    {
        if (!MenuData.IsState(MenuStates.overall))
        {
            return;
        }

        var touched = Physics2D.OverlapPointAll(Camera.Main!.ScreenToWorld(touchPosition).XY);
        MenuData.mapDragging = touched.Exists(static collider => collider.Owner.Name == DragAreaName);
        MenuData.mapButtonsDisabled = false;
        draggedVector = default;
    }

    /// <param name="deltaDrag">In screen pixels.</param>
    public void MapDragging(Vector2 deltaDrag)
    {
        if (!MenuData.mapDragging || !MenuData.IsState(MenuStates.overall))
        {
            return;
        }

        var camera = Camera.Main!;
        var moved = camera.ScreenToWorld(deltaDrag + camera.PixelRect.Size / 2).XY;
        MoveCentre(moved);
        draggedVector += moved;
        MenuData.mapButtonsDisabled = draggedVector.Length() > TapSlop;
    }

    public void MapDragEnd()
    {
        bool wasDragging = MenuData.mapDragging;
        MenuData.mapDragging = MenuData.mapButtonsDisabled = false;
        draggedVector = default;
        if (wasDragging && MenuData.IsState(MenuStates.overall))
        {
            MoveCentre(default);
        }
    }

    protected override void OnUpdate()
    {
        mapContainerTransform.Position = MapMotion.Approach(mapContainerTransform.Position, mapTargetPosition, mapMoveSpeed, SnapDistance);
        mapContainerTransform.Scale = MapMotion.Approach(mapContainerTransform.Scale, new(mapTargetZoom, mapTargetZoom, 1), mapZoomChangeSpeed, SnapDistance);

        cloudsTransform.Position = ((mapContainerTransform.Position - mapBasePosition).XY * CloudParallax).WithZ(cloudsTransform.Position.Z);
        cloudsTransform.Scale = mapContainerTransform.Scale;
        cloudsEmitter?.SetGlobalOpacity(MathUtil.Clamp01(ZoomWithoutClouds - mapContainerTransform.Scale.X));
    }

    private void HoldView() => (mapTargetPosition, mapTargetZoom) = (mapContainerTransform.Position, mapContainerTransform.Scale.X);

    private void MoveCentre(Vector2 delta) => SetCentre(mapTargetPosition.XY + delta * mapTargetZoom);

    private void SetCentre(Vector2 centre)
    {
        if (MenuData.IsState(MenuStates.overall))
        {
            var margin = new Vector2(MenuData.mapDragging ? Overdrag : 0);
            centre = Vector2.Clamp(centre, mapBottomLeftLimit.Position.XY - margin, mapTopRightLimit.Position.XY + margin);
        }

        mapTargetPosition = (centre * mapTargetZoom).WithZ(mapTargetPosition.Z);
    }
}
