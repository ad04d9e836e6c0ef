/*
 * Builds a hillside set that can start by day or by night and be faded between the two. The
 * constructor makes the parts that scenes will key, gathers them into Root, and only then searches
 * Root for the pictures that darkness should dim. Night is therefore built last, and a picture
 * added later keeps its own colour. The darkness has two halves that start from the same value:
 * NightSky covers the day sky, and Night tints the land.
 */
using Lanterns.Content.Cast;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The hill where the six lanterns hang, with the six lands across the water.</summary>
internal sealed class Village
{
    public const double Ground = -2.6, PerchX = -4.3, PerchY = 0.02;

    private const double CordX = 1.4, PoleFoot = -1.9, PoleSpacing = 7;

    private static readonly (double X, double Y, double Scale)[] Cottages =
        [(-7.2, -0.85, 0.6), (-2.9, -1.3, 0.55), (0.9, -1.35, 0.5), (3.3, -1.15, 0.62), (6.3, -0.95, 0.58)];

    /// <param name="dark">Whether it starts without its light.</param>
    public Village(bool dark)
    {
        float night = dark ? 1 : 0;
        NightSky = Sky(0x17164a, 0x3d3a96, 0x7a62b8, night, Order.Sky + 1);
        Lanterns = [.. Enumerable.Range(0, Land.All.Length).Select(i => Lantern(Hook(i).X, Hook(i).Y, Order.Props))];
        LandLights = [.. Enumerable.Range(0, Land.All.Length).Select(i => Prop("sky/halo", LandX(i), 0.15, Order.Far - 1, 1.25))];
        // Must be set before Hills() runs, which puts it in the same layer as the cottages so that
        // the two move together.
        Windows = Props("village/windows", Order.Middle + 2, null, Cottages);
        Root = Group(
            "Village",
            Sky(0x5d6fe0, 0xf7b0b0, 0xffe2a0),
            NightSky,
            Layer(0.08, Stars(34, 1, 5.2f), Prop("sky/moon", 3.2, 2.95, Order.Heavens, 0.7)),
            Layer(0.15, Clouds(Color.Hex(0xffe6f0, 0.55f))),
            Layer(0.3, [Prop("sky/sea", 0, -0.2, Order.Far - 2), .. LandLights, .. Land.All.Select(Skyline)]),
            Layer(0.6, Hills()),
            Prop("village/meadow", 0, -1.95, Order.Ground),
            Props("village/fence", Order.Scenery, null, (6.6, -1.8, 0.9), (8.6, -1.85, 0.9), (-8, -1.85, 0.9)),
            Props("village/bush", Order.Scenery, null, (5.4, -1.85, 0.55), (-6.9, -1.9, 0.6), (-2.9, -1.8, 0.4)),
            Prop("village/oak", -5.6, -2, Order.Scenery),
            Props("village/pole", Order.Scenery, null, (CordX - PoleSpacing / 2, PoleFoot, 1), (CordX + PoleSpacing / 2, PoleFoot, 1)),
            Prop("village/cord", CordX, PoleFoot, Order.Scenery - 1),
            Fireflies(),
            Group("Lanterns", Lanterns));

        // Takes the clouds, at Heavens + 1, up to the scenery. Stars and moon, at Heavens itself,
        // stay bright, and so do the lanterns, at Props. Windows and halos fall within the range
        // and have to be left out by name.
        IEnumerable<SpriteRenderer> unlit = Root.GetAllInChildren<SpriteRenderer>().Where(picture =>
            picture.SortingOrder is > Order.Heavens and <= Order.Scenery && !picture.Owner.IsWithin(Windows) && !LandLights.Contains(picture.Owner));
        Night = new SceneObject("Night").With(new Nightfall(unlit) { Color = Color.Hex(0x707cdc, night) }).Spawn(Root);
    }

    public SceneObject Root { get; }

    /// <summary>Fade this and <see cref="Night"/> in for the dark, and out for the light.</summary>
    public SceneObject NightSky { get; }

    public SceneObject Night { get; }

    public SceneObject Windows { get; }

    public SceneObject[] Lanterns { get; }

    public SceneObject[] LandLights { get; }

    /// <summary>
    /// Not a child of Root, so a scene has to add it to its set itself.
    /// </summary>
    public SceneObject Owl { get; } = Olive.Build(1.65f, "Idle", Order.Actors).At(PerchX, PerchY);

    /// <summary>Where a lantern hangs from the sagging cord.</summary>
    public static (double X, double Y) Hook(int lantern)
    {
        // Six lanterns leave seven gaps, which suits a spacing of 7: they hang one unit apart, the
        // first one unit from its pole. Lantern 0 has along = 1/7, so x = 1.4 - 2.5 = -1.1 and y =
        // 2.1 - 2.4 * 6/49, about 1.81. The sag is deepest halfway, at 0.6.
        double along = (lantern + 1) / PoleSpacing;
        return (CordX + (along - 0.5) * PoleSpacing, PoleFoot + 4 - 2.4 * along * (1 - along));
    }

    private static double LandX(int land) => -3.5 + 1.85 * land;

    private static SceneObject Skyline(Land land) => Prop(land.Skyline, LandX(land.Index), -0.3 - land.Index % 2 * 0.1, Order.Far, 0.42);

    private static SceneObject[] Clouds(Color tint) =>
    [
        Prop("sky/cloud-long", 6.5, 1.9, Order.Heavens + 1, 0.9, tint).Drifting(0.08),
        Prop("sky/cloud", -0.5, 0.9, Order.Heavens + 1, 0.6, tint).Drifting(0.05),
        Prop("sky/cloud-long", -6, 3.9, Order.Heavens + 1, 0.8, tint).Drifting(0.06),
    ];

    private SceneObject[] Hills() =>
    [
        Prop("village/hills", 0, -0.6, Order.Middle),
        Props("village/tree", Order.Middle + 1, null, (-8.2, -0.9, 0.7), (-3.8, -1.15, 0.6),
            (1.8, -1.4, 0.55), (4.3, -1.05, 0.6), (7.3, -0.95, 0.7), (7.9, -1, 0.5)),
        .. Cottages.Select((place, i) => Prop(i % 2 == 0 ? "village/cottage" : "village/cottage-blue",
            place.X, place.Y, Order.Middle + 1, place.Scale)),
        Windows,
    ];
}
