/*
 * Assembles the level map as a list of root objects. Island looks are built first, because the
 * offers need the territory buttons found on them. One controller then receives the settings and
 * the pieces it has to drive, and the returned list puts those same objects into the scene by
 * reading them back from the controller's fields. PathsOf and Path lay out the points that lead
 * the pointer from mission to mission.
 */
using Lanterns.Content.Ui;
using Lanterns.Game;
using SelectLevelMenu;
using ShopPanel;

namespace Lanterns.Content.Map;

/// <summary>The map: six islands in a sea, under a camera that stands still.</summary>
public static class MapScene
{
    internal const float ViewSize = 7.8f;
    private const float MoveSpeed = 6, ZoomSpeed = 6;
    private const float OpeningSeconds = 3;

    /// <summary>The shop is under the back button, which leaves the right side to the offer of the next island.</summary>
    private const float ShopDrop = 200;

    [SceneRecipe(nameof(Scenes.SelectLevelMenu))]
    public static IEnumerable<SceneObject> Build()
    {
        // The arrays keep the order of Islands.All, so one index means the same island in the
        // looks, the territories and the group arrays below. Offers look up their territory by
        // island.Number, which therefore has to equal the position in Islands.All.
        var looks = Array.ConvertAll(Islands.All, IslandLook.Build);
        var territories = Array.ConvertAll(looks, look => look.Territory.Require<TerritoryButton>());

        // The menu controller is looked up at the press, not while the scene is being built.
        var back = Kit.Button("Back", "back", Tint.Blue, Kit.Corner(Anchor.UpperLeft), () => MenuData.GetMenuController().BackButtonPressed());
        var underCoins = UiRect.At(Anchor.UpperLeft, Kit.CornerInset, -ShopDrop, Kit.ButtonSize, Kit.ButtonSize);
        var shop = Kit.Button("Shop", "shop", Tint.Gold, underCoins, () => ShopPanelController.Instance?.Activate());
        var coins = Kit.Counter("Coins", "coin", Anchor.UpperLeft, 270, -Kit.CornerInset, out var coinCount).With(new CoinsOnHand(coinCount));
        UiButton[] hudButtons = [back.Require<UiButton>(), shop.Require<UiButton>()];
        // The first island has none before it to hold an offer, so it is skipped and offers[0]
        // sells island 1. The HUD buttons have to exist by now, as every offer is handed them to
        // disable.
        PurchaseTerritory[] offers = [.. Islands.All.Skip(1).Select(island => Markers.Offer(island, territories[island.Number], hudButtons))];

        var map = new SelectLevelMenuContoller
        {
            mapMoveSpeed = MoveSpeed,
            mapZoomChangeSpeed = ZoomSpeed,
            newTerritoryOpenTime = OpeningSeconds,
            defaultMissionColor = Color.White,
            selectedMissionColor = Palette.Reward,
            pressedMissionColor = Color.Hex(0xb8f57a),
            mapContainer = new SceneObject("Map").With(new Housewarming()),
            mapBottomLeftLimit = new SceneObject("BottomLeftLimit").With(new DragLimit(-1)),
            mapTopRightLimit = new SceneObject("TopRightLimit").With(new DragLimit(1)),
            territories = territories,
            territoryData = Group("Islands", looks.Select(look => look.Owner)).Add(new TerritoryData { territories = [.. looks] }),
            territoryFrontObjGroups = Array.ConvertAll(looks, look => look.frontGroup),
            territoryBackObjGroups = Array.ConvertAll(looks, look => look.backGroup),
            territoryButtonsContainer = Group("Territories", looks.Select(look => look.Territory)),
            missionButtonsContainer = Group("Missions", looks.Select(look => look.Mission)),
            missionSelectButtons = [.. territories.SelectMany(territory => territory.missions)],
            missionPointer = Markers.Pointer(),
            missionPointerPathes = Group("Paths", Islands.All.SelectMany(PathsOf)),
            clouds = Sea.Clouds(),
            sideAdditionalAnimations = Sea.Outskirts(),
            m_ButtonPLay = Markers.PlayButton().Hidden(),
            m_ButtonShop = shop,
            m_PurchaseTerritoryController = Group("Offers", offers.Select(offer => offer.Owner)).Add(new PurchaseTerritoryController { m_Buttons = offers }),
        };

        // The map container gets its children here. A piece set on the controller but left out of
        // this list would be driven without being in the scene. The clouds and the drag area are
        // roots of their own, so they do not move as children of the container.
        return
        [
            FlatCamera(ViewSize, Sea.Water),
            Sea.Shimmer(map.mapContainer),
            map.mapContainer.AddChildren(
                Sea.Life(), map.sideAdditionalAnimations, map.territoryData.Owner, map.territoryButtonsContainer, map.missionButtonsContainer,
                map.m_PurchaseTerritoryController.Owner, map.missionPointerPathes, map.missionPointer, map.m_ButtonPLay),
            map.clouds,
            new SceneObject(SelectLevelMenuContoller.DragAreaName).With(new BoxCollider2D { Size = new(100, 100) }),
            Group("Controller", map.mapBottomLeftLimit, map.mapTopRightLimit).With(map, new MapTouch { Map = map, BackButton = hudButtons[0] }),
            Kit.Hud("Hud", back, coins, shop),
            Panels.CoinShop(),
        ];
    }

    /// <summary>The pointer's way to each mission of an island: a hop from the mission before, or the crossing from the last island.</summary>
    private static IEnumerable<SceneObject> PathsOf(Island island)
    {
        var stops = Array.ConvertAll(island.Missions, island.OnMap);
        // Island 0 asks for index -1, for which ElementAtOrDefault gives null instead of throwing.
        var before = Islands.All.ElementAtOrDefault(island.Number - 1);
        yield return Path(island.FirstMission, before is null
            ? [island.Entrance, stops[0]]
            : [before.OnMap(before.Missions[^1]), before.Exit, island.Entrance, stops[0]]);
        for (int i = 1; i < stops.Length; i++)
        {
            // The midpoint is lifted by 0.4, so a hop from (0, 0) to (2, 0) passes through (1,
            // 0.4). Names follow the mission numbers: an island of three missions that starts at 5
            // gets Path5, Path6 and Path7.
            yield return Path(island.FirstMission + i, [stops[i - 1], (stops[i - 1] + stops[i]) / 2 + new Vector2(0, 0.4f), stops[i]]);
        }
    }

    private static SceneObject Path(int mission, Vector2[] points) => Group($"Path{mission}", points.Select(point => new SceneObject("Point").At(point)));
}
