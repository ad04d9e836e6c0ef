/*
 * Describes the six islands as plain data plus small factories; IslandLook.Build turns an entry
 * into scene objects. Places are whole-number pairs on the island's picture that Island.Spot and
 * Island.OnMap convert. Ornaments and Weather are lambdas, so their objects are made anew at each
 * build and not when this table loads. Build passes the island itself to Ornaments, which lets an
 * entry take pictures from its own sheet through Prop; the volcano ignores that argument because
 * its ornaments come from shared helpers.
 */
using Lanterns.Content.Ui;
using static Lanterns.Content.Map.Ornament;

namespace Lanterns.Content.Map;

/// <summary>The six islands, in the order in which they are played.</summary>
internal static class Islands
{
    /// <summary>
    /// An entry's first argument equals its index here, and IslandLook derives object names and
    /// wobble phases from it, so keep the two in step when adding or moving an island. Prices climb
    /// by 50 from 100 to 300, and the first island sets none. Repeated pictures, such as the two
    /// balloons or the two city beams, get different periods so that they drift apart instead of
    /// moving as a pair.
    /// </summary>
    public static readonly Island[] All =
    [
        new(0, "canyon")
        {
            // Pairs are x, y, with y growing downwards: the canyon's fall starts at y -225 and its
            // spray lies below, at -48. The drop given to Falls is in scene units with y upwards,
            // so (0.2, -1.7) covers those 177 steps at about 100 to the unit. The missions are
            // listed from left to right, and each island has five of them.
            Lantern = (-12, -246),
            Missions = [(-335, 70), (-180, 145), (-10, 80), (165, 145), (315, 60)],
            Details = [("tent", -205, 42), ("tortoise", -62, 208), ("train", 185, 42), ("fox", 285, 192)],
            Ornaments = canyon =>
            [
                canyon.Prop("pump", 385, -45),
                canyon.Prop("pump-wheel", 385, -125).With(new Wobble { Spin = -80 }),
                canyon.Prop("balloon", -405, -150, MapOrder.Sky).With(new Wobble { Period = 6, Drift = new(0.1f, 0.16f), Tilt = 3 }),
                canyon.Prop("balloon", 215, -270, MapOrder.Sky, 0.6f).With(new Wobble { Period = 7, Phase = 0.4f, Drift = new(-0.14f, 0.1f), Tilt = 3 }),
                Falls(38, -225, 0.16f, new(0.2f, -1.7f)), Spray(62, -48), Spray(56, 262),
            ],
        },
        new(1, "harbour")
        {
            Price = 100,
            Lantern = (305, -221),
            Missions = [(-335, 110), (-185, 40), (-10, 45), (160, 50), (310, 115)],
            Details = [("sheep", -285, 202), ("stall", -215, 158), ("cat", 22, 222), ("fountain", 272, 28), ("sheep", 345, 45)],
            Ornaments = harbour =>
            [
                harbour.Prop("sails", -305, -190).With(new Wobble { Spin = 35 }),
                harbour.Prop("tug", 112, 245).With(new Wobble { Period = 3, Drift = new(0, 0.03f), Tilt = 3 }),
                Picture("map/sea/sailboat", Island.Spot(-128, 262), MapOrder.Ornament, 0.6f).With(new Wobble { Period = 3.6f, Tilt = 4 }),
                Sea.Gull(Island.Spot(160, -270)), Sea.Gull(Island.Spot(110, -305), 0.7f),
            ],
        },
        new(2, "city")
        {
            Price = 150,
            Lantern = (-30, -256),
            Missions = [(-330, 60), (-185, 150), (-5, 150), (150, 70), (320, 105)],
            Details = [("robot", -315, 192), ("taxi", -165, 62), ("speaker", -95, 228), ("rocket", 205, 192)],
            Ornaments = city =>
            [
                city.Prop("wheel", 292, -142).With(new Wobble { Spin = -12 }),
                city.Prop("beam", -250, -100, MapOrder.BehindLand).With(new Wobble { Period = 7, Tilt = 26 }),
                city.Prop("beam", 160, -110, MapOrder.BehindLand).With(new Wobble { Period = 9, Phase = 0.5f, Tilt = 24 }),
                city.Prop("moon", 245, -310).With(new Wobble { Period = 6, Tilt = 8 }),
                .. new uint[] { 0xff5fc8, 0xffab1f, 0xffe66d, 0x7dffb0, 0x4ff0ff, 0xb99af0 }.Select((colour, i) => LevelBar(-153 + 14 * i, -8, colour)),
            ],
        },
        new(3, "jungle")
        {
            Price = 200,
            Lantern = (-45, -228),
            Missions = [(-340, 110), (-180, 55), (-30, 145), (140, 140), (295, 60)],
            Details = [("hut", -285, 32), ("monkey", -215, 172), ("toucan", 100, -258), ("elephant", 55, 72), ("crocodile", 222, 6)],
            Ornaments = jungle =>
            [
                Falls(219, -190, 0.36f, new(0, -1.55f)), Spray(220, -30),
                jungle.Prop("butterfly", -110, 20).With(new Wobble { Period = 5, Drift = new(0.3f, 0.12f), Tilt = 20 }),
                jungle.Prop("butterfly", 380, 60, scale: 0.8f).With(new Wobble { Period = 4, Drift = new(-0.15f, 0.2f), Tilt = 20 }),
            ],
        },
        new(4, "snow")
        {
            Price = 250,
            Lantern = (-10, -252),
            Missions = [(-335, 75), (-175, 145), (0, 140), (150, 60), (320, 100)],
            Details = [("snowman", -305, 196), ("penguin", -40, 48), ("penguin", 22, 40), ("igloo", 245, 22), ("bear", 205, 172)],
            Ornaments = snow =>
            [
                snow.Prop("cabin", -13, -180).With(new Wobble { Period = 16, Drift = new(1.55f, -0.085f) }),
                Smoke(Island.Spot(-166, -68), 0.16f, Color.White),
            ],
            Weather = () => Motes(Color.White, new(0, 3.2f), -Vector3.UnitY),
        },
        new(5, "volcano")
        {
            Price = 300,
            Lantern = (235, -240),
            Missions = [(-335, 85), (-185, 155), (-5, 160), (170, 145), (310, 55)],
            Details = [("cart", -165, 66), ("snail", -100, 232), ("dragon", 165, 66), ("bat", 110, -205), ("bat", 355, -190)],
            Ornaments = _ =>
            [
                Smoke(Island.Spot(-55, -272), 0.55f, Color.Hex(0xffd9f0)),
                Glint(-290, -108), Glint(395, -55), Glint(75, -95), Glint(-365, -68),
            ],
            Weather = () => Motes(Color.Hex(0xffd84d), new(0, 0.5f), Vector3.UnitY),
        },
    ];
}
