/*
 * Builds the scenery that the puzzles share and hands out the parts that change during play. The
 * constructor makes the door, its edge, the interior, the padlock and the bubbles, and gives them
 * to a SafeShow, which later moves, shows or hides them. Around puts these parts together with the
 * camera, the room and the puzzle's own objects into one list for the scene. A puzzle can add
 * fittings to Face and set Show.Goal beforehand, as HackGauges does. Overlapping pictures are
 * layered by the values in Order, not by their place in a group.
 */
using Lanterns.Content.Cast;
using Lanterns.Content.Ui;
using Lanterns.Game;

namespace Lanterns.Content.Puzzles;

/// <summary>The set of all three puzzles: the Baron's safe from close by, with the lantern inside and Toffee beside it.</summary>
internal sealed class Safe
{
    public static readonly Color[] LampColors = [Color.Hex(0xff5d7a), Color.Hex(0xffd84d), Color.Hex(0x7dff6b), Color.Hex(0x5df2ff), Color.Hex(0xe58bff)];
    public static readonly Vector2 Centre = new(1.2f, 0.1f), BatteryPlace = new(-5.2f, 2.9f);

    /// <summary>
    /// BatteryLook multiplies this same value while the battery throbs, so the two must agree. Its
    /// largest size is 0.8 × 1.07 = 0.856.
    /// </summary>
    public const float BatteryScale = 0.8f;

    /// <summary>
    /// HalfDoor is half the door's width. The door's pivot, its edge and the hinges are all placed
    /// from it, so a door picture of another width needs another value here.
    /// </summary>
    private const float HalfDoor = 4.55f, WallFoot = -2.5f, HeroHeight = 3.05f;

    /// <summary>Room round the safe for the pause button in the top right corner and the banner below.</summary>
    private static readonly Vector2 HalfView = new(7, 4.3f), ViewCentre = new(0.6f, 0.1f);

    private static readonly Vector2 HeroPlace = new(-5.1f, -3.38f), BubblePlace = new(-5.3f, 1.08f);
    /// <summary>
    /// Half the width and half the height of the ring of lamps, measured from the safe's centre.
    /// </summary>
    private static readonly Vector2 LampRing = new(4.83f, 3.19f);

    /// <param name="door">The picture of the door.</param>
    /// <param name="porthole">Where on the door the lantern is seen.</param>
    public Safe(string door, Vector2 porthole, float portholeScale)
    {
        // One padlock serves two owners: it hangs in the porthole as part of the face, and the
        // show shrinks it on a win. It is therefore made before both.
        var padlock = Art("padlock", Order.Gauge + 5, new(0, -0.92f));
        // The face is shifted left by HalfDoor inside a door that stands at +HalfDoor, so its
        // middle comes back to 0 while the door's origin lies on the right-hand edge. SafeShow can
        // then open the door by shrinking its X scale towards the hinges.
        Face = Group("Face", Art(door, Order.Door), Porthole(padlock).At(porthole).Scaled(portholeScale)).At(new Vector2(-HalfDoor, 0));
        var toffee = Toffee.Build(HeroHeight, SafeShow.Working, Order.Hero).At(HeroPlace);
        Show = new SafeShow
        {
            Toffee = toffee.Require<Skeleton>(),
            Door = Group("Door", Face).At(new Vector2(HalfDoor, 0)),
            DoorEdge = Art("door-edge", Order.Door - 1, new(-HalfDoor, 0)).Hidden(),
            Inside = Inside().Hidden(),
            Padlock = padlock,
            Bubble = Bubble().With(new Wobble { Drift = new(0, 0.04f), Tilt = 2 }),
            RewardBubble = Bubble(
                Picture("ui/kit/coins", new(0, 0.26f), Order.Bubble + 1, 0.8f),
                Group("Amount").At(new Vector2(0, -0.38f)).With(Lettering($"+{HackPuzzle.Reward}", Color.White, Order.Bubble + 2))).With(new PopIn()).Hidden(),
            PauseMenu = Panels.Pause(),
        };
    }

    /// <summary>The front of the door, with its origin in the middle. All that is on it swings open with it.</summary>
    public SceneObject Face { get; }

    /// <summary>
    /// Makes 26 lamps: 18 along the top and bottom, 5 on the left and 3 on the right.
    /// </summary>
    public SceneObject Lamps { get; } = Group("FrameLights", LampPlaces().Select(Lamp));

    /// <summary>
    /// Around attaches this component to the safe's group. Until then it merely holds its parts, so
    /// Goal can still be changed.
    /// </summary>
    public SafeShow Show { get; }

    public static SceneObject Art(string picture, int order, Vector2 at = default, float scale = 1) => Picture("puzzles/safe/" + picture, at, order, scale);

    /// <summary>
    /// Unlike Art, this takes pictures from the buttons' folder and leaves them at the origin;
    /// callers place them with At.
    /// </summary>
    public static SceneObject Piece(string picture, int order, float scale = 1, Color? tint = null) =>
        Picture("puzzles/buttons/" + picture, default, order, scale, tint: tint);

    /// <summary>Turning beams of light, behind whatever is to be tapped.</summary>
    public static SceneObject Beams(int order, float scale = 1) =>
        Piece("beams-lit", order, scale).With(new Wobble { Spin = -35, Swell = 0.06f, Period = 0.8f });

    /// <summary>
    /// Gives the text and the object that carries it separately, because the puzzle writes to the
    /// one and the battery takes the other as a child.
    /// </summary>
    public static WorldText PercentText(out SceneObject label)
    {
        var text = Lettering("", Color.White, Order.Gauge + 4);
        label = new SceneObject("TextPercent") { Position = new(0.25f, -0.02f, 0), Components = [text] };
        return text;
    }

    /// <summary>Toffee's battery, plugged into the safe, round a puzzle's own way of showing the charge.</summary>
    public static SceneObject Battery(BatteryLook look, params SceneObject[] charge) =>
        Group("Battery", [Art("cable", Order.Gauge - 1, new(0.55f, -0.5f)), Art("battery", Order.Gauge), Art("battery-front", Order.Gauge + 3), .. charge])
            .At(BatteryPlace).Scaled(BatteryScale).With(look);

    /// <summary>The scene's objects, followed by the puzzle's own.</summary>
    public IEnumerable<SceneObject> Around(params SceneObject[] puzzle) =>
    [
        FlatCamera(HalfView.Y, Color.Hex(0x4a3d7a), ViewCentre).With(new WholeLevelView { HalfSize = HalfView }),
        Room(),
        Group("Safe", Art("casing", Order.Casing), Show.Inside, Lamps, Show.DoorEdge, Show.Door, Hinge(1.1f), Hinge(-1.1f)).At(Centre).With(Show),
        Show.Toffee.Owner,
        Show.Bubble,
        Show.RewardBubble,
        Show.PauseMenu,
        .. puzzle,
    ];

    /// <summary>
    /// Makes a new component on each call, since the percent label and the reward amount need
    /// different texts and orders.
    /// </summary>
    private static WorldText Lettering(string text, Color color, int order) =>
        new()
        {
            Text = text,
            Color = color,
            FontSize = 0.5f,
            Alignment = Anchor.MiddleCenter,
            OutlineWidth = 0.05f,
            OutlineColor = Palette.Ink,
            SortingOrder = order,
        };

    /// <summary>What Toffee has to say, in a picture.</summary>
    private static SceneObject Bubble(params SceneObject[] content) => Group("Bubble", [Art("bubble", Order.Bubble), .. content]).At(BubblePlace);

    /// <summary>
    /// The hinges belong to the safe and not to the door, so they keep their shape and place while
    /// the door is squeezed flat. Order 25 keeps them in front of the door and its fittings.
    /// </summary>
    private static SceneObject Hinge(float y) => Art("hinge", Order.Cover + 5, new(HalfDoor + 0.08f, y));

    private static SceneObject Room()
    {
        var dim = Color.Hex(0xb4acd0);
        // Eleven wall panels stand 2 units apart, with X from -10 to 10. The siren is placed from
        // Centre, so it moves along if the safe does.
        return Group("Room",
        [
            .. Enumerable.Range(-5, 11).Select(panel => Picture("story/vault/wall", new(2 * panel, WallFoot), Order.Room, tint: dim)),
            Picture("story/vault/floor", new(0, WallFoot), Order.Room + 1, tint: dim),
            Picture("story/vault/window", new(-8.2f, -0.4f), Order.Room + 2, 1.15f, tint: dim),
            Picture("story/vault/duck", new(6.75f, -3.35f), Order.Room + 4),
            Picture("story/vault/clock", new(7.45f, -2.8f), Order.Room + 2, 1.2f, tint: dim),
            Picture("story/vault/pendulum", new(7.45f, 0.2f), Order.Room + 3, 1.2f, tint: dim).With(new Wobble { Tilt = 5, Period = 2 }),
            Picture("story/vault/siren", Centre + new Vector2(0, 3.42f), Order.Room + 2, 1.2f),
        ]);
    }

    /// <summary>
    /// The lantern is layered between the porthole and its rim, at orders -8 to -5, all in front of
    /// the door at -10. The padlock's own order of 65 lifts it above the gauges.
    /// </summary>
    private static SceneObject Porthole(SceneObject padlock) => Group("Porthole",
        Art("porthole", Order.Fitting),
        Picture("ui/kit/lantern", order: Order.Fitting + 1).With(new Wobble { Tilt = 6, Drift = new(0, 0.03f) }),
        Effects.Twinkle(0.6f, Order.Fitting + 2),
        Art("porthole-rim", Order.Fitting + 3),
        padlock);

    /// <summary>
    /// Orders -18 to -15 keep the interior in front of the casing and behind the door and its edge,
    /// so the swinging door uncovers it.
    /// </summary>
    private static SceneObject Inside() => Group("Inside",
        Art("inside", Order.Inside),
        Beams(Order.Inside + 1, 2.1f).At(new Vector2(0, 0.1f)),
        Picture("ui/kit/lantern", new(0, 0.1f), Order.Inside + 2, 2.7f).With(new Wobble { Tilt = 5, Drift = new(0, 0.1f), Period = 1.4f }),
        Effects.Twinkle(2.6f, Order.Inside + 3).OnUi());

    /// <summary>
    /// The columns of the top and bottom rows run from X -3.68 to 3.68 in steps of 0.92, top lamp
    /// first and then bottom, so the list does not follow the ring. The right side has lamps at Y
    /// -2.04, 0 and 2.04, which leaves gaps for the hinges at 1.1 and -1.1.
    /// </summary>
    private static IEnumerable<Vector2> LampPlaces() =>
    [
        .. Enumerable.Range(-4, 9).SelectMany(i => new Vector2[] { new(i * 0.92f, LampRing.Y), new(i * 0.92f, -LampRing.Y) }),
        .. Enumerable.Range(-2, 5).Select(i => new Vector2(-LampRing.X, i * 1.02f)),
        .. Enumerable.Range(-1, 3).Select(i => new Vector2(LampRing.X, i * 2.04f)),
    ];

    private static SceneObject Lamp(Vector2 at) => Group("FrameLight",
        Art("lamp-socket", Order.Casing + 3),
        Art("lamp-glow", Order.Casing + 4).Named("Illumination"),
        Art("lamp-core", Order.Casing + 5).Named("Light")).At(at).With(new FrameLightController());
}
