/*
 * Builds the map's mission stones, Play button, pointer and purchase offers, each as a small tree
 * of pictures. Colliders and the components that react to presses sit on the root of a tree, while
 * wobbling, popping and resizing happen on objects inside it, so that the motion leaves the touch
 * areas alone. Part and Lettering make the pieces, and offsets from MapOrder decide what covers
 * what.
 */
using System.Globalization;
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>What stands on the map to be pressed or followed.</summary>
internal static class Markers
{
    private const float MissionReach = 0.72f, PlayReach = 1, OfferReach = 1;
    private const float PointerHeight = 1.45f, PointerLift = 0.92f;
    private const float PriceSize = 0.25f, PriceDrop = 0.66f;
    private const float ArrowReach = 0.8f, ArrowBob = 0.1f;

    /// <summary>Nearer than the missions and the territories, so that it wins every press.</summary>
    private const float InFront = -0.1f;

    /// <summary>
    /// Sorting offsets stack the lock over the stone, the number over the lock and the "done" mark
    /// over both. The lock starts hidden.
    /// </summary>
    public static SceneObject Mission(int number)
    {
        var label = Lettering("LevelNum", number.ToString(CultureInfo.InvariantCulture), 0.42f, MapOrder.Mission + 2);
        var mission = Group($"Mission{number}",
            Part("stone", MapOrder.Mission),
            Part("ring", MapOrder.Mission).Named("Outline"),
            Part("face", MapOrder.Mission),
            Part("gloss", MapOrder.Mission).Named("InnerFill"),
            Group("TextCanvas", label),
            Part("locked", MapOrder.Mission + 1).Named("Lock").Hidden());
        // With progress at 4, mission 3 gets the mark and mission 4 does not. This is decided
        // once, as the map is built. The phase grows with the number, so neighbouring marks do not
        // wobble in step.
        if (number < GameProgressControl.CurrentProgress)
        {
            mission.AddChildren(Part("done", MapOrder.Mission + 3).At(new(0.38f, 0.38f)).With(new Wobble { Phase = number * 0.2f, Tilt = 10 }));
        }

        return mission.With(new CircleCollider2D { Radius = MissionReach }, new MissionSelectButton { missionNumber = number });
    }

    public static SceneObject PlayButton()
    {
        // Wobble is on the face and PopIn on the group around it, so that the two motions add up
        // instead of writing to the same transform.
        var face = Part("play", MapOrder.Play).With(new Wobble { Period = 1.1f, Swell = 0.045f });
        return new("Play")
        {
            Position = new(0, 0, InFront),
            Components = [new CircleCollider2D { Radius = PlayReach }, new ButtonPlay()],
            Children = [Group("Pop", face).With(new PopIn())],
        };
    }

    /// <summary>Toffee, hovering over the next mission, high enough to clear the Play button.</summary>
    public static SceneObject Pointer()
    {
        // Two looping states: StartMove switches from Hover to Fly, and StopMove switches back.
        // The transitions find the states by clip name, so a clip renamed in the rig has to be
        // renamed here too.
        var graph = new AnimatorGraph().Trigger("StartMove", "StopMove")
            .State(Toffee.Rig.FindClip("Hover")!, loop: true)
            .State(Toffee.Rig.FindClip("Fly")!, loop: true)
            .Transition("Hover", "Fly", When.Trigger("StartMove"))
            .Transition("Fly", "Hover", When.Trigger("StopMove"));
        var toffee = Toffee.Build(PointerHeight, animation: null, MapOrder.Pointer).With(new Animator { Graph = graph });
        // The outer object stays exactly on the path's points, and Lift alone raises the picture
        // above them.
        return Group("Pointer", Group("Lift", toffee).At(new(0, PointerLift)).With(new KeepLegible()));
    }

    /// <summary>A buoy with a coin on it, where the way to the territory leaves the one before.</summary>
    public static PurchaseTerritory Offer(Island island, TerritoryButton territory, UiButton[] hudButtons)
    {
        var coin = Picture("ui/kit/coin", order: MapOrder.Offer + 1, scale: 0.38f);
        var price = new WorldText { FontSize = PriceSize, Alignment = Anchor.MiddleCenter, Color = Palette.Ink, SortingOrder = MapOrder.Offer + 3 };
        var plate = Part("price-plate", MapOrder.Offer + 2).At(new(0, -PriceDrop)).With(new PricePlate(price))
            .AddChildren(new SceneObject("Price").With(price));
        // Needs an island before this one, so it must not be called for island 0.
        var before = Islands.All[island.Number - 1];
        var arrow = ArrowTowards(before.ExitArrowSide);
        // The arrow and the voice hang on the outline, which starts hidden, so showing that one
        // object brings all three and hiding it silences the voice.
        var outline = Part("buoy-outline", MapOrder.Offer - 1).AddChildren(arrow).With(new OfferVoice());
        var padlock = Part("padlock", MapOrder.Offer + 2).At(new(0.42f, 0.36f));

        // The coin pulses between sizes of about a third, so its holder makes up for that.
        var coinHolder = new SceneObject("Coin") { Position = new(0, 0.03f, 0), Scale = new(3.2f, 3.2f, 1), Children = [coin] };
        var floating = Group("Float", Part("buoy", MapOrder.Offer), coinHolder, padlock, outline.Hidden())
            .With(new Wobble { Period = 3, Drift = new(0, 0.03f), Tilt = 3 });

        // A child may just as well tap the padlock on the island itself.
        var place = before.Exit;
        // A collider's offset counts from its own object, which stands at the exit of the island
        // before, so that place is subtracted. If the sleeper lies 5 units right of the exit, the
        // offset is (5, 0).
        var onIsland = new CircleCollider2D { Radius = IslandLook.SleeperReach, Offset = island.Centre + IslandLook.SleeperPlace - place };
        // KeepLegible is on the inner Buoy group, so it does not resize the two colliders on the
        // root. Numbers in the name count from 1: island 1 gives "Offer2".
        var offer = new SceneObject($"Offer{island.Number + 1}")
        {
            Position = place.WithZ(InFront),
            Components = [new CircleCollider2D { Radius = OfferReach }, onIsland],
            Children = [Group("Buoy", floating, plate).With(new KeepLegible())],
        };
        // Added last, because it takes renderers from the finished outline and coin. The returned
        // component also leads callers to the whole object through its Owner.
        return offer.Add(new PurchaseTerritory
        {
            territoryButton = territory,
            price = island.Price,
            m_Kontur = outline.Require<SpriteRenderer>(),
            m_Price = price,
            coinRenderer = coin.Require<SpriteRenderer>(),
            buttonsToDisable = hudButtons,
            disableButtons = true,
        });
    }

    /// <summary>The arrow that bobs on one side of an offer and points at its coin. Its picture points down.</summary>
    private static SceneObject ArrowTowards(Vector2 side)
    {
        // The angle of the direction back to the coin, plus 90 because the picture points down.
        // Side (0, 1) gives -90 + 90 = 0, an arrow above pointing down; side (-1, 0) gives 0 + 90
        // = 90, an arrow on the left pointing right.
        float angle = MathF.Atan2(-side.Y, -side.X) * MathUtil.ToDegrees + 90;
        return Picture("map/markers/arrow", side * ArrowReach, MapOrder.Offer + 2, angle: angle)
            .With(new Wobble { Period = 0.8f, Drift = side * ArrowBob });
    }

    private static SceneObject Part(string picture, int order) => Picture("map/markers/" + picture, order: order);

    /// <summary>
    /// The outline grows with the letters: size 0.42 gets a width of about 0.059.
    /// </summary>
    private static SceneObject Lettering(string name, string text, float size, int order) => new SceneObject(name).With(new WorldText
    {
        Text = text,
        FontSize = size,
        Alignment = Anchor.MiddleCenter,
        OutlineWidth = size * 0.14f,
        OutlineColor = Palette.Ink,
        SortingOrder = order,
    });
}
