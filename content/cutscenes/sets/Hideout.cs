/*
 * Builds an outdoor set that borrows its sky and skyline from the land of the current mission.
 * Layers with a growing nearness, from 0.08 for the stars to 0.6 for the hills, lag behind the
 * camera by different amounts, while what stands outside them pans in full. The leaves of the gate
 * stay reachable through their own property, so that a scene can open them.
 */
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The Baron's fort at twilight, from the edge of the wood.</summary>
internal sealed class Hideout
{
    public const double Ground = -2.5, GateX = 3.2, GateY = -1.75, RoofY = 3.2;

    private const double FortScale = 0.92, GateHalfWidth = 0.92 * FortScale;

    public Hideout()
    {
        // Read once, here, so the set keeps this land for its lifetime. Mission 7 gives (7 - 1) /
        // 5 = 1, the second land.
        Land land = Land.Current;
        Color haze = Color.Hex(0xb9b4f0), dusk = Color.Hex(0xcfd0f5);
        Root = Group(
            "Hideout",
            Sky(land.Twilight[0], land.Twilight[1], land.Twilight[2]),
            Layer(0.08, Stars(30, 0.8f, 4.8f), Prop("sky/moon", -1.6, 2.3, Order.Heavens, 0.9)),
            Layer(0.15, Prop("sky/cloud-long", -4, 1.6, Order.Heavens + 1, 0.9, Color.Hex(0xf0d6ff, 0.5f)).Drifting(0.08)),
            Layer(0.3, Prop("hideout/mountains", 0, -0.7, Order.Far)),
            Layer(0.4, Prop(land.Skyline, -2.6, -1.3, Order.Far + 1, 1.15, haze)),
            Layer(
                0.6,
                Prop("village/hills", 0, -0.85, Order.Middle, tint: haze),
                Props("village/fir", Order.Middle + 1, haze, (-8.4, -1.1, 1), (-7.2, -1, 0.8), (-5, -0.95, 0.9),
                    (-4.1, -1.2, 0.7), (-2.6, -1.4, 0.85), (-1.6, -1.55, 0.6), (8, -1.1, 1))),
            Searchlight(GateX - 2.85, lag: 0),
            Searchlight(GateX + 2.85, lag: 0.4),
            Prop("village/meadow", 0, -1.9, Order.Ground, tint: dusk),
            Prop("hideout/path", GateX, GateY, Order.Ground + 1, FortScale, dusk),
            Prop("hideout/fort", GateX, GateY, Order.Scenery, FortScale),
            Group("Gate", Leaves),
            Fireflies(),
            Props("village/fir", Order.Scenery, dusk, (-9.4, -2, 2.6), (-7.3, -1.9, 2.9), (-5.9, -1.75, 2), (8.4, -1.9, 2.5), (9.9, -2, 2)),
            Props("village/bush", Order.Scenery + 1, dusk, (0, -1.85, 0.5), (6.6, -1.9, 0.6)),
            Prop("hideout/sign", -1.2, -1.95, Order.Props, 0.85),
            Prop("village/bush", -2.85, -2.9, Order.Foreground, 0.85, dusk));
    }

    public SceneObject Root { get; }

    /// <summary>
    /// Each leaf's origin is on the outer side of the gateway, at 3.2 - 0.8464 = 2.3536 and 3.2 +
    /// 0.8464 = 4.0464, so narrowing it opens the gap from the middle. The second is mirrored to
    /// match.
    /// </summary>
    public SceneObject[] Leaves { get; } =
    [
        Prop("hideout/gate", GateX - GateHalfWidth, GateY, Order.Scenery + 1, FortScale),
        Prop("hideout/gate", GateX + GateHalfWidth, GateY, Order.Scenery + 1, FortScale, flip: true),
    ];

    private static SceneObject Searchlight(double x, double lag) =>
        Prop("sky/beam", x, 0.6, Order.Scenery - 1).Looping(6, sweep => sweep.Sway("", 34, lag: lag));
}
