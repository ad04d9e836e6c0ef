/*
 * Builds one territory's scene objects from its Island and returns a TerritoryStruct that points
 * at the pieces. Build makes the mission markers first, because the territory button collects
 * them, and then the land, whose renderer Dusk needs. Land, route, surf, dusk, details and lantern
 * go into a group named after the sheet, and the struct joins that group as a component. The Dusk
 * group fades by itself afterwards: its Daybreak reads the land's alpha.
 */
using Lanterns.Content.Ui;
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>Builds the objects of one territory from its <see cref="Island"/>.</summary>
internal static class IslandLook
{
    /// <summary>The least zoom at which the clouds are gone.</summary>
    public const float Zoom = 2;

    public const float SleeperReach = 1.3f;
    /// <summary>
    /// Dusk puts the cloud, the padlock and the tap circle on one holder here, so they move
    /// together.
    /// </summary>
    public static readonly Vector2 SleeperPlace = Island.Spot(0, 55);

    private const float DetailScale = 1.15f;
    private const float LanternScale = 0.72f;
    /// <summary>
    /// Every territory has the same box around its centre: a tap counts up to 4.6 to either side
    /// and 2.6 up or down.
    /// </summary>
    private static readonly Vector2 TapArea = new(9.2f, 5.2f);

    /// <summary>The territory's tap area and its missions are made here too, but left for the map to hang in its containers.</summary>
    public static TerritoryStruct Build(Island island)
    {
        // Names count from 1 and island.Number from 0. The marker at index i stands for mission
        // FirstMission + i, so the order of Missions decides which mission lies where.
        var missions = Group($"Missions{island.Number + 1}",
            island.Missions.Select((place, i) => Markers.Mission(island.FirstMission + i).At(island.OnMap(place))));
        // Missions that are inactive at this moment are collected too. The markers must already be
        // in their group, or the search would find none.
        var button = new TerritoryButton
        {
            territoryNumber = island.Number,
            zoom = Zoom,
            missions = missions.GetAllInChildren<MissionSelectButton>(includeInactive: true),
        };

        var land = island.Prop("land", order: MapOrder.Land);
        var route = island.Prop("route", order: MapOrder.Route);
        var look = new TerritoryStruct
        {
            Number = island.Number,
            Territory = Group($"Terr{island.Number + 1}", island.Ornaments(island)).At(island.Centre).With(new BoxCollider2D { Size = TapArea }, button),
            Mission = missions,
            MapDashedLines = route,
            MapDashedLinesRenderer = route.Require<SpriteRenderer>(),
            MapTerritorySpriteRenderer = land.Require<SpriteRenderer>(),
            frontGroup = Group("Front", island.Details.Select(detail => Detail(island, detail.Picture, detail.X, detail.Y))),
            backGroup = Group("Back", island.Prop("trim", order: MapOrder.Trim)),
        };
        // Weather is a factory and null on islands that have none. Its motes become children of
        // the front group and share its scale and visibility.
        if (island.Weather is not null)
        {
            look.frontGroup.AddChildren(island.Weather());
        }

        var surf = island.Prop("surf", order: MapOrder.Surf).With(new Wobble { Period = 4, Phase = island.Number * 0.3f, Swell = 0.012f });
        // At keeps the group, while Add hands back the component, so the group is reached from the
        // returned struct through its Owner.
        Group(island.Sheet, surf, Dusk(island, look.MapTerritorySpriteRenderer), land, route, look.backGroup, look.frontGroup, Lantern(island))
            .At(island.Centre).Add(look);
        return look;
    }

    /// <summary>A wrapper takes the pop, which ends at a scale of 1, so that the picture is free to breathe.</summary>
    private static SceneObject Detail(Island island, string picture, int x, int y)
    {
        // The phase comes from x, so neighbours breathe out of step: x = 22 gives 0.286 and x =
        // -40 gives -0.52. Two details with the same x would move as one.
        var breathing = new Wobble { Period = 1.8f, Phase = x * 0.013f, Swell = 0.025f, Tilt = 1.5f };
        return Group(picture, island.Prop(picture, order: MapOrder.Detail, scale: DetailScale).With(breathing)).At(Island.Spot(x, y));
    }

    /// <summary>A land that is shut lies asleep, in the dusk and under a snoring cloud.</summary>
    private static SceneObject Dusk(Island island, SpriteRenderer land)
    {
        float phase = island.Number * 0.2f;
        var sleeper = Picture("map/markers/sleeper", order: MapOrder.Mission, scale: 1.1f).With(new Wobble { Period = 4, Phase = phase, Swell = 0.04f });
        var padlock = Picture("map/markers/padlock", new(0, -0.78f), MapOrder.Mission, 1.9f).With(new Wobble { Period = 3, Phase = phase, Tilt = 6 });
        // The circle and its listener share the holder, but only the cloud is handed to
        // LightSleeper. A tap therefore shakes the cloud alone, while Daybreak scales the whole
        // holder.
        var holder = Group("Sleeper", sleeper, padlock, Ornament.Snores(new(-1.1f, 0.7f))).At(SleeperPlace)
            .With(new CircleCollider2D { Radius = SleeperReach }, new LightSleeper(sleeper));
        // The land's own picture again, tinted and one step beneath it, shows through for as long
        // as the land is translucent.
        var shadow = Picture($"map/{island.Sheet}/land", order: MapOrder.Land - 1, tint: Color.Hex(0x8389e0));
        return Group("Dusk", shadow, holder).With(new Daybreak { Land = land, Shadow = shadow, Sleeper = holder });
    }

    /// <summary>Dark until the territory's last mission has been won.</summary>
    private static SceneObject Lantern(Island island)
    {
        var lantern = Picture(island.IsLit ? "ui/kit/lantern" : "ui/kit/lantern-dark", new(0, -0.38f), MapOrder.Detail, LanternScale);
        // The lantern hangs 0.38 below the hook, so tilting the hook swings it.
        var hook = Group("Hook", lantern).At(new(0, 1.02f)).With(new Wobble { Period = 2.8f, Phase = island.Number * 0.37f, Tilt = 6 });
        var whole = Group("Lantern", Picture("map/markers/lantern-stand", order: MapOrder.Ornament), hook).At(Island.Spot(island.Lantern.X, island.Lantern.Y));
        // IsLit is read once, during the build; nothing here follows a later win.
        if (island.IsLit)
        {
            // Halo and rays hang from the stand's group and not from the hook, so they don't
            // swing. At rest the lantern is at 1.02 - 0.38 = 0.64, next to their 0.62.
            var halo = Picture("map/markers/halo", new(0, 0.62f), MapOrder.Trim, 1.3f)
                .With(new FlashScript { minScale = 0.9f, maxScale = 1.15f, timeScale = 1.2f });
            var rays = Picture("ui/kit/rays", new(0, 0.62f), MapOrder.Trim, 0.5f).With(new Wobble { Spin = -12 });
            whole.AddChildren(halo, rays);
        }

        return whole;
    }
}
