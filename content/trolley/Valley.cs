/*
 * Turns the text maps of ValleyStretches into the track's segments, and builds the scenery that
 * moves more slowly behind them. Segment gives each sign in a map a position through Place, then
 * has Thing make obstacles and gorges, while coins, the card's place and plants are handled apart.
 * Backdrop takes the finished track because its far layers work out their own positions from the
 * track's. The heights and the Depth orders are shared with TrolleyScene and Hazards, so a change
 * here moves things there too.
 */
using Lanterns.Content.SideView;
using Trolley;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Trolley;

/// <summary>The landscape of the trolley run: the track's segments, built from their maps, and the far layers behind them.</summary>
public static class Valley
{
    // Heights in the world.
    public const float GroundLevel = -5, Ceiling = 0.5f, CableLevel = 4.7f;

    /// <summary>The left joint of the first segment.</summary>
    private const float TrackStart = -18;

    /// <summary>How far above the ground the trolley skims.</summary>
    private const float Clearance = 0.45f;

    /// <summary>From the trolley up to the middle of Toffee, where he catches things.</summary>
    private const float Reach = 1.5f;

    /// <summary>Enough to fill the widest screen.</summary>
    private const float Panorama = 80;

    /// <summary>
    /// Must hold every sign used in a scenery map except the space, which Segment skips; an unknown
    /// one throws while the scene is being built.
    /// </summary>
    private static readonly Dictionary<char, string> Plants = new() { ['p'] = "pine", ['t'] = "tree", ['b'] = "bush", ['f'] = "flowers", ['x'] = "crystals" };
    private static readonly AnimatorGraph Breeze = Endless(new Clip("Breeze", 3.2).Sway("", 2));
    private static readonly AnimatorGraph Flap = Endless(new Clip("Flap", 0.9).Wave("", Channel.ScaleY, 0.4, 0.85).Wave("", Channel.Y, 0.08));

    /// <summary>Sorting orders, back to front.</summary>
    public enum Depth
    {
        Sky = -30,
        Clouds = -25,
        Peaks = -20,
        /// <summary>
        /// Members without a number follow the one before, so this is -19 and Hills is -18.
        /// </summary>
        Cliffs,
        Hills,
        Pylon = -10,
        Plant,
        Mine = -5,
        Cable,
        Flower,
        Ground = 0,
        /// <summary>
        /// The gaps leave room for parts stacked by adding to an order: the waterfall's spray, at
        /// Gorge + 2 = 3, still lies behind Obstacle at 5.
        /// </summary>
        Gorge,
        Obstacle = 5,
        Prize = 10,
        Rope = 15,
        Hero = 20,
        Carriage = 25,
    }

    /// <summary>What falls on the far layers: the second ride is at sunset.</summary>
    private static Color Light => Visit.IsSecond ? Color.Hex(0xf2c0d8) : Color.White;

    /// <summary>All that scrolls at full speed. The mine's mouth is no segment, and so is seen only once.</summary>
    public static SceneObject Track() => Group("Track", [MineMouth(), .. ValleyStretches.All.Select(Segment)]).With(new Decors());

    /// <summary>
    /// A nearer layer has a larger share: when the track moves 10 units, the peaks move 0.6 and the
    /// hills 4. The sky, the sun and the cable have no FarLayer and so ignore the track.
    /// </summary>
    public static SceneObject Backdrop(SceneObject track)
    {
        var sky = Art(Visit.IsSecond ? "sunset" : "sky", Depth.Sky, 0, 2.4f);
        sky.Scale = new(Panorama, 12, 1);
        return Group(
            "Backdrop",
            sky,
            Visit.IsSecond ? Art("sun", Depth.Sky + 1, 5.5f, 0.6f, 1.6f) : Art("sun", Depth.Sky + 1, 6.5f, 2.2f),
            Drifting(track, share: 0.03f, wind: 0.15f, Cloud(3, 3, 1), Cloud(11, 5.8f, 0.7f), Cloud(19, 1.9f, 0.6f), Cloud(25, 3.3f, 1.15f)),
            Drifting(track, share: 0.05f, wind: 0.7f, Bird(9, 2.6f), Bird(9.7f, 3.2f), Bird(10.1f, 2.3f)),
            FarStrip(track, "peaks", Depth.Peaks, bottom: -2.6f, share: 0.06f),
            FarStrip(track, "cliffs", Depth.Cliffs, bottom: -3.6f, share: 0.16f),
            FarStrip(track, "hills", Depth.Hills, bottom: -6.4f, share: 0.4f),
            Tiled("trolley/things/cable", new(-Panorama / 2, CableLevel), Panorama, (int)Depth.Cable));
    }

    private static SceneObject Art(string picture, Depth depth, float x, float y, float scale = 1) =>
        Picture($"trolley/valley/{picture}", new(x, y), (int)depth, scale);

    private static SceneObject Cloud(float x, float y, float scale) => Picture("trolley/valley/cloud", new(x, y), (int)Depth.Clouds, scale, tint: Light);

    private static SceneObject Bird(float x, float y) => Art("bird", Depth.Clouds + 1, x, y, 0.7f).Playing(Flap);

    private static SceneObject FarStrip(SceneObject track, string picture, Depth depth, float bottom, float share)
    {
        // Runs from -40 to 64, which is 24 more than the panorama. FarLayer shifts it left by up
        // to one period, so the right edge stays covered as long as a period is no longer than 24.
        var strip = Tiled($"trolley/valley/{picture}", new(-Panorama / 2, bottom), Panorama * 1.3f, (int)depth);
        strip.Require<Strip>().Color = Light;
        // The period comes from the strip itself, so the snap back lands on an identical picture.
        return Group(picture, strip).With(new FarLayer { Track = track, Share = share, Period = strip.Require<Strip>().Period });
    }

    /// <summary>Things in the sky. Each wraps round by itself, well outside the view.</summary>
    private static SceneObject Drifting(SceneObject track, float share, float wind, params SceneObject[] things) => Group("Drifting", things.Select(thing =>
    {
        const float Round = 44;
        // The x given to a thing is not its place on screen but is spread by 1.5 over the round:
        // 11 becomes 16.5, and the thing opens at 16.5 - 22 = -5.5.
        float start = thing.Position.X * 1.5f;
        // The thing sits at 22 within its group, and the group slides from 0 towards -44. It
        // therefore leaves at -22 and comes back at 22.
        thing.Position = thing.Position with { X = Round / 2 };
        return Group(thing.Name, thing).With(new FarLayer { Track = track, Share = share, Wind = wind, Period = Round, Start = Round - start });
    }));

    /// <summary>
    /// Its ground is one segment long, from -42 to -18, and so ends exactly where the first segment
    /// begins.
    /// </summary>
    private static SceneObject MineMouth() => Group(
        "MineMouth",
        Tiled("trolley/valley/ground", new(TrackStart - ValleyStretches.Length, GroundLevel), ValleyStretches.Length, (int)Depth.Ground),
        Art("mine", Depth.Mine, -8.9f, GroundLevel, 1.25f),
        Picture("trolley/things/stop-sign", new(-3, GroundLevel), (int)Depth.Mine));

    private static SceneObject Segment(Stretch stretch, int index)
    {
        // Lane 0 is at 0.5 + 1.5 = 2, and the last lane over flat ground at -5 + 0.45 + 1.5 =
        // -3.05. A map needs at least two lanes, because Place divides by their number less one.
        var cells = stretch.Lanes.SelectMany((line, lane) => line.Select((sign, column) => (Sign: sign, At: Place(stretch, lane, column)))).ToList();
        // Each map must have exactly one K; none or two throws here.
        var cardAt = cells.Single(cell => cell.Sign == 'K').At;
        var (left, right) = (Marker("LeftPos", 0, GroundLevel), Marker("RightPos", ValleyStretches.Length, GroundLevel));
        var card = Marker("CardPos", cardAt.X, cardAt.Y).With(new TrolleyBonusPos());

        // Segments are laid end to end: the first starts at -18, the second at 6, the third at 30.
        // Positions inside are counted from the left joint.
        return Marker($"Segment ({index})", TrackStart + index * ValleyStretches.Length, 0)
            .With(new DecorItem { leftPos = left, rightPos = right }, new TrolleyBonusCardPos { CardPos = card })
            .AddChildren(left, right, card, Ground(stretch), Art("pylon", Depth.Pylon, 1, CableLevel))
            .AddChildren(stretch.Scenery.Index().Where(cell => cell.Item != ' ').Select(cell => Plant(cell.Item, OnGround(stretch, cell.Index))))
            .AddChildren(cells.Select(cell => Thing(cell.Sign, cell.At, OnGround(stretch, cell.At.X))).OfType<SceneObject>())
            .WithCoinPoints(cells.Where(cell => cell.Sign == 'o').Select(cell => cell.At));
    }

    /// <summary>
    /// For the ground "00330", x 12 falls on the third digit: 3 * 0.17 = 0.51, which gives a height
    /// of -4.49.
    /// </summary>
    private static Vector2 OnGround(Stretch stretch, float x) => new(x, GroundLevel + stretch.Rise(x));

    /// <summary>Lanes are spread evenly between the ground, wherever that is, and the ceiling.</summary>
    private static Vector2 Place(Stretch stretch, int lane, int column) =>
        new(column, Reach + MathUtil.Lerp(Ceiling, OnGround(stretch, column).Y + Clearance, lane / (stretch.Lanes.Length - 1f)));

    /// <summary>
    /// The drawn ground and the trigger edge follow the same curve, the edge 0.45 higher, level
    /// with the trolley's lowest path. The 25 points include both joints, so neighbouring edges
    /// meet without a gap.
    /// </summary>
    private static SceneObject Ground(Stretch stretch) => Marker("Ground", 0, GroundLevel).With(
        new Strip("trolley/valley/ground") { Length = ValleyStretches.Length, Rise = stretch.Rise, SortingOrder = (int)Depth.Ground },
        new TrolleyDecorWayCollider(),
        new EdgeCollider2D
        {
            IsTrigger = true,
            Points = [.. Enumerable.Range(0, (int)ValleyStretches.Length + 1).Select(x => new Vector2(x, stretch.Rise(x) + Clearance))],
        });

    private static SceneObject Plant(char sign, Vector2 at)
    {
        // Both orders are below Ground, so the soil covers the foot of each plant.
        var plant = Art(Plants[sign], sign is 'p' or 't' or 'b' ? Depth.Plant : Depth.Flower, at.X, at.Y);
        return sign is 'p' or 't' ? plant.Playing(Breeze) : plant;
    }

    /// <summary>
    /// Streaks cover about 2 to 2.4 units in their 0.6 seconds and so fade out near the spray at
    /// -2.6. Both emitters work in local space, so that the water travels with the scrolling track.
    /// </summary>
    private static IEnumerable<SceneObject> Waterfall() =>
    [
        Marker("Falling", 0, -0.3f).With(new ParticleEmitter
        {
            Sprite = Sprite.Load("effects/streak"),
            Rate = 16,
            Shape = EmitterShape.Box(1.9f, 0),
            Direction = -Vector3.UnitY,
            Spread = 0,
            Speed = (3.4f, 4),
            Life = 0.6f,
            Size = (0.5f, 0.9f),
            AlphaOverLife = [0, 0.9f, 0.9f],
            AlongVelocity = true,
            WorldSpace = false,
            SortingOrder = (int)Depth.Gorge + 1,
        }),
        Marker("Spray", 0, -2.6f).With(new ParticleEmitter
        {
            Sprite = Sprite.Load("effects/puff"),
            Rate = 12,
            Shape = EmitterShape.Box(2.3f, 0.1f),
            Spread = 50,
            Speed = (0.3f, 0.8f),
            Life = (0.6f, 0.9f),
            Size = (0.5f, 0.9f),
            SizeOverLife = [0.4f, 1, 0],
            WorldSpace = false,
            SortingOrder = (int)Depth.Gorge + 2,
        }),
    ];

    /// <summary>
    /// Only the drone uses the height of its lane. The bucket takes just the column and hangs at
    /// cable level, and the others stand on the ground whichever lane they are written in. Other
    /// signs, such as coins and the card, give null, which Segment filters out.
    /// </summary>
    private static SceneObject? Thing(char sign, Vector2 at, Vector2 ground) => sign switch
    {
        'C' => Hazards.OnGround("crates", ground),
        'M' => Hazards.OnGround("cart", ground),
        'R' => Hazards.OnGround("boulder", ground),
        'G' => Hazards.Patrol(ground),
        'U' => Hazards.Bucket(new(at.X, CableLevel)),
        'D' => Hazards.Drone(at),
        '_' => Art("gorge", Depth.Gorge, ground.X + 0.8f, ground.Y).AddChildren(Waterfall()),
        _ => null,
    };
}
