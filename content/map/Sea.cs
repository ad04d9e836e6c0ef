/*
 * Builds the scenery around the islands from the tables and clips at the top of the class. Life
 * gathers what belongs to the sea itself, Outskirts adds the far ends, and Shimmer and Clouds make
 * separate layers below and above the map. Movement comes from three sources: Wobble for plain
 * drifting, animator graphs for the gulls and dolphins, and a rig with randomly changing clips for
 * the whales. Waves are scattered by a seeded random stream and left out near the islands.
 */
using Lanterns.Content.Ui;
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>The water, all that lives in it, and the clouds above. Places are map units.</summary>
internal static class Sea
{
    public static readonly Color Water = Color.Hex(0x2597e8);

    /// <summary>
    /// Makes 198 cells of about 3.1 by 2.2 units over the area given by Size.
    /// </summary>
    private const int WaveColumns = 22, WaveRows = 9;
    private static readonly Vector2 Size = new(68, 20);

    /// <summary>The share of its cell in which a crest may lie.</summary>
    private const float WaveScatter = 0.7f;

    // The ellipse round each island that crests keep out of.
    private static readonly Vector2 ShoreRadii = new(5.8f, 3.2f), ShoreDrop = new(0, 0.6f);

    /// <summary>The clouds' square is flattened to the map's shape, and each cloud stretched back.</summary>
    private const float CloudFieldFlattening = 0.3f;

    /// <summary>
    /// Afloat decides whether a dweller bobs; islets, rocks and the compass stand still.
    /// </summary>
    private static readonly (string Picture, float X, float Y, float Scale, bool Afloat)[] Dwellers =
    [
        ("compass", -21.6f, 4.6f, 1.35f, false), ("palm-islet", -18.4f, 3.4f, 1.1f, false), ("duck", -25.4f, -1.9f, 0.9f, true),
        ("sailboat", -10.6f, -6.3f, 1, true), ("serpent", -3.4f, 4.2f, 1.2f, true), ("duck", -4.8f, 6.2f, 0.8f, true),
        ("treasure-islet", 4, -4.9f, 1.1f, false), ("octopus", 3.2f, -2.5f, 0.9f, true), ("seal-rock", 11.7f, 3.4f, 1.1f, false),
        ("sailboat", 11.9f, 6, 0.9f, true), ("palm-islet", 23.2f, -3.4f, 1, false), ("octopus", 21.5f, -6.4f, 1, true),
        ("sailboat", -15.4f, 8.6f, 1, true), ("treasure-islet", -7.4f, 8.8f, 1, false),
    ];

    private static readonly Vector2[] Shoals =
    [
        new(-12, 8.4f), new(-13.4f, -6), new(-17.6f, 6), new(-5, 2.9f),
        new(2.4f, -6), new(10.4f, 4.8f), new(17.8f, -6.2f), new(25.2f, -1),
    ];

    /// <summary>
    /// Tail, eye and spout are children of the whale bone and follow its sway, while the ripple has
    /// no parent and stays level on the water. The spout's slot is empty except from 0.35 to 1.9 s
    /// of the Spout clip. Clip names are repeated as strings in Whale and must match.
    /// </summary>
    private static readonly Rig WhaleRig = new Rig("map/sea")
        .Bone("ripple", x: -0.1).Bone("whale").Bone("whale-tail", "whale", x: -0.58)
        .Bone("whale-eye", "whale", x: 0.3, y: 0.4).Bone("spout", "whale", x: 0.1, y: 0.76)
        .Slot("ripple").EmptySlot("spout").Slot("whale-tail").Slot("whale").Slot("whale-eye")
        .Clips(
            new Clip("Float", 3).Sway("whale", 2).Wave("whale", Channel.ScaleY, 0.03, centre: 1).Sway("whale-tail", 8, lag: 0.2),
            new Clip("Spout", 2).Stretch("whale", (0, 1, 1), (0.3, 1.08, 0.88), (0.5, 0.97, 1.08), (0.9, 1, 1))
                .Picture("spout", (0, null), (0.35, "spout"), (1.9, null)).Scale("spout", (0.35, 0), (0.65, 1.15), (1, 0.95), (1.4, 1.1), (1.9, 0)),
            new Clip("Wave", 1.8).Sway("whale-tail", 22, cycles: 3).Stretch("whale-eye", (0.2, 1, 1), (0.3, 1, 0.1), (0.45, 1, 1)));

    /// <summary>
    /// The dolphin crosses from x -1 to 1 in 1.4 s, highest at 0.7 s. The ripple spreads where it
    /// left the water, then at 1.2 s jumps to where it lands and spreads again until 2.4 s. The
    /// remaining 2.1 s of the clip are a pause with nothing to see.
    /// </summary>
    private static readonly Clip Leap = new Clip("Leap", 4.5)
        .MoveX("dolphin", (0, -1), (1.4, 1, Flow.Linear)).MoveY("dolphin", (0, -0.1), (0.7, 0.9, Flow.EaseOut), (1.4, -0.1, Flow.EaseIn))
        .Rotate("dolphin", (0, 60), (1.4, -70, Flow.Linear)).Fade("dolphin", (0, 0), (0.15, 1), (1.25, 1), (1.4, 0))
        .MoveX("ripple", (0, -1), (1.2, 1, Flow.Cut)).Scale("ripple", (0, 0.3), (1.19, 1.2), (1.2, 0.3, Flow.Cut), (2.4, 1.2))
        .Fade("ripple", (0, 1), (1.19, 0), (1.2, 1, Flow.Cut), (2.4, 0));

    private static readonly Clip Flap = new Clip("Flap", 0.9).Wave("gull", Channel.ScaleY, 0.3, centre: 0.95);

    public static SceneObject Life() => Group("Sea",
    [
        Picture("map/sea/depths", order: MapOrder.Depths),
        .. Waves(),
        .. Shoals.Select(Shoal),
        .. Dwellers.Select(Dweller),
        Whale(new(-12.1f, -4.1f)), Whale(new(18.6f, -3.9f)),
        Dolphin(new(-22.2f, 1.6f), 1), Dolphin(new(3.6f, -7.2f), 0.85f), Dolphin(new(-3.8f, 1.8f), 1.15f),
        Picture("map/sea/airship", new(24.6f, 6.1f), MapOrder.Sky, flip: true).With(new Wobble { Period = 8, Drift = new(0.3f, 0.15f), Tilt = 2 }),
    ]);

    /// <summary>What lies beyond the ends of the chain of islands, where only a wide screen sees it.</summary>
    public static SceneObject Outskirts() => Group("Outskirts",
        Dweller(("seal-rock", -26.2f, -6.3f, 1, false)), Dweller(("sailboat", -26.4f, 1.6f, 1, true)),
        Dweller(("treasure-islet", 26.4f, 0.2f, 1, false)), Dweller(("serpent", 26, -5.6f, 1, true)),
        Gull(new(-26.6f, 5.6f)), Gull(new(26.4f, 4.2f)));

    /// <summary>
    /// The scale also sets the tempo: at 0.5 the flap of 0.9 s takes 1.8 s, and the wobble's period
    /// falls from 9 to 4.5 s.
    /// </summary>
    public static SceneObject Gull(Vector2 at, float scale = 1) => Group("Gull", Picture("map/sea/gull", order: MapOrder.Sky, scale: scale)).At(at)
        .With(new Animator { Graph = new AnimatorGraph().State(Flap, loop: true, speed: scale) })
        .With(new Wobble { Period = 9 * scale, Drift = new(0.5f, 0.12f), Tilt = 8 });

    /// <summary>Light on the water, which slides, shimmers and lies deeper than the map.</summary>
    public static SceneObject Shimmer(SceneObject map)
    {
        var tile = Sprite.Load("map/sea/shimmer");
        var texture = new SceneObject("Texture").With(new SeaShimmer(tile) { SortingOrder = MapOrder.Shimmer });
        // The grid's step is the tile's own size, so the two stay matched if the picture changes.
        // The layer is not a child of the map, so PanWith is given the map to move with.
        return Group("Shimmer", Group("Cnt", texture)).With(
            new GridAnimation
            {
                textureSize = tile.UnitBounds.Size,
                moveSpeed = new(40, 130),
                minMaxAlpha = new(0.08f, 0.13f),
                minMaxAlphaChangeDeltatime = new(2, 4),
            },
            new PanWith(map));
    }

    /// <summary>
    /// The emitter squeezes heights to 0.3, so a spread of 34 becomes 10.2 from top to bottom. Each
    /// cloud is stretched by 1 / 0.3, which cancels the squeeze for its picture.
    /// </summary>
    public static SceneObject Clouds() => Group("Clouds", new SceneObject("Emitter") { Scale = new(1, CloudFieldFlattening, 1) }.With(new CloudsEmitter
    {
        particles = 24,
        cloudPrefab = new(Cloud),
        cloudSprites = [Sprite.Load("map/sea/cloud-1"), Sprite.Load("map/sea/cloud-2"), Sprite.Load("map/sea/cloud-3")],
        minStartOpacity = 0.7f,
        maxStartOpacity = 0.92f,
        minStartSpeed = 0.08f,
        maxStartSpeed = 0.2f,
        sizeVariation = 0.25f,
        startPositionVariation = 34,
        lifeTime = 36,
        fadeTime = 4,
    }));

    /// <summary>
    /// Passed to the emitter as a factory. The renderer has no sprite yet, as the pictures are
    /// listed on the emitter. Being kinematic, the body is not pulled down by gravity.
    /// </summary>
    private static SceneObject Cloud() => new("Cloud")
    {
        Scale = new(1, 1 / CloudFieldFlattening, 1),
        Components = [new SpriteRenderer { SortingOrder = MapOrder.Sky }, new RigidBody2D { IsKinematic = true }],
    };

    /// <summary>One crest somewhere in each cell of a grid, so that they are scattered but never bunched.</summary>
    private static IEnumerable<SceneObject> Waves()
    {
        // The fixed seed gives the same sea on every visit. Kept cells draw two more numbers than
        // skipped ones, so moving an island or changing the shore ellipse also rearranges the
        // crests in later cells.
        var chance = new RandomStream(6);
        for (int cell = 0; cell < WaveColumns * WaveRows; cell++)
        {
            // Cell 23 is column 1, row 1. With both draws at 0.5 it becomes (1.35, 1.35), a share
            // of about (0.061, 0.15), and so a place near (-29.8, -7). The unused 0.3 of a cell
            // keeps neighbours apart.
            float column = cell % WaveColumns + chance.Value * WaveScatter, row = cell / WaveColumns + chance.Value * WaveScatter;
            var share = new Vector2(column / WaveColumns, row / WaveRows);
            var at = (share - new Vector2(0.5f)) * Size;
            // Adding ShoreDrop puts the ellipse's middle 0.6 below the island's: crests keep 2.6
            // units away above, 3.8 below and, at that lower middle, 5.8 to either side.
            if (Array.TrueForAll(Islands.All, island => ((at - island.Centre + ShoreDrop) / ShoreRadii).Length() > 1))
            {
                yield return Picture("map/sea/wave", at, MapOrder.Waves, chance.Range(0.6f, 1)).With(new Swell(chance.Value));
            }
        }
    }

    private static SceneObject Dweller((string Picture, float X, float Y, float Scale, bool Afloat) dweller)
    {
        // The phase is taken from x, so floating things at different places bob out of step.
        var picture = Picture("map/sea/" + dweller.Picture, new(dweller.X, dweller.Y), MapOrder.SeaLife, dweller.Scale);
        return dweller.Afloat ? picture.With(new Wobble { Period = 3.4f, Phase = dweller.X, Drift = new(0.04f, 0.04f), Tilt = 3 }) : picture;
    }

    /// <summary>
    /// Select passes the position in Shoals as index, which mirrors every second shoal and staggers
    /// the drift. Reordering the table therefore changes their looks.
    /// </summary>
    private static SceneObject Shoal(Vector2 at, int index) =>
        Picture("map/sea/shoal", at, MapOrder.Waves, flip: index % 2 == 1)
            .With(new Wobble { Period = 7, Phase = index * 0.3f, Drift = new(0.3f, 0.05f), Tilt = 6 });

    /// <summary>
    /// Spout is listed twice to come up more often than Wave.
    /// </summary>
    private static SceneObject Whale(Vector2 at) => Group("Whale", WhaleRig.Build("Body", order: MapOrder.SeaLife)).At(at)
        .With(new RandomAnimationChanger { defaultAnimation = "Float", idleAnimations = ["Spout", "Spout", "Wave"] });

    /// <summary>
    /// Pace is the clip's speed: at 0.85 a round of 4.5 s lasts about 5.3 s, and at 1.15 about 3.9
    /// s, so the dolphins do not leap together.
    /// </summary>
    private static SceneObject Dolphin(Vector2 at, float pace) =>
        Group("Dolphin", Picture("map/sea/ripple", order: MapOrder.SeaLife, scale: 0.5f), Picture("map/sea/dolphin", order: MapOrder.SeaLife)).At(at)
            .With(new Animator { Graph = new AnimatorGraph().State(Leap, loop: true, speed: pace) });
}
