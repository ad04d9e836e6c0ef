using Lanterns.Content.Ui;
using SelectLevelMenu;

namespace Lanterns.Content.Map;

/// <summary>The six islands, in the order in which they are played.</summary>
internal static class Islands
{
    public static readonly Island[] All =
    [
        new(0, "canyon")
        {
            Lantern = (-12, -246),
            Missions = [(-335, 70), (-180, 145), (-10, 80), (165, 145), (315, 60)],
            Details = [("tent", -205, 42), ("tortoise", -280, 178), ("fox", -52, 192), ("train", 190, 48), ("tortoise", 285, 172)],
            Ornaments = canyon =>
            [
                canyon.Prop("pump", 372, -62),
                canyon.Prop("pump-wheel", 372, -142).With(new Wobble { Spin = -80 }),
                canyon.Prop("balloon", -330, -235, MapOrder.Sky).With(new Wobble { Period = 6, Drift = new(0.1f, 0.16f), Tilt = 3 }),
                canyon.Prop("balloon", 215, -270, MapOrder.Sky, 0.6f).With(new Wobble { Period = 7, Phase = 0.4f, Drift = new(-0.14f, 0.1f), Tilt = 3 }),
                Spray(62, -48), Spray(56, 262),
            ],
        },
        new(1, "harbour")
        {
            Price = 100,
            Lantern = (305, -221),
            Missions = [(-335, 110), (-185, 40), (-10, 45), (160, 50), (310, 115)],
            Details = [("sheep", -400, 135), ("stall", -215, 160), ("cat", 22, 222), ("fountain", 272, 28), ("sheep", 345, 45)],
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
            Details = [("robot", -300, 182), ("taxi", -165, 62), ("speaker", -95, 228), ("rocket", 172, 190)],
            Ornaments = city =>
            [
                city.Prop("wheel", 292, -142).With(new Wobble { Spin = -12 }),
                city.Prop("beam", -250, -100, MapOrder.BehindLand).With(new Wobble { Period = 7, Tilt = 26 }),
                city.Prop("beam", 160, -110, MapOrder.BehindLand).With(new Wobble { Period = 9, Phase = 0.5f, Tilt = 24 }),
                city.Prop("moon", 265, -305).With(new Wobble { Period = 6, Tilt = 8 }),
                .. new uint[] { 0xff5fc8, 0xffab1f, 0xffe66d, 0x7dffb0, 0x4ff0ff, 0xb99af0 }.Select((colour, i) => LevelBar(-153 + 14 * i, -8, colour)),
            ],
        },
        new(3, "jungle")
        {
            Price = 200,
            Lantern = (-45, -228),
            Missions = [(-340, 110), (-180, 55), (-30, 145), (140, 140), (295, 60)],
            Details = [("hut", -285, 32), ("monkey", -165, 172), ("toucan", 100, -258), ("elephant", 55, 72), ("crocodile", 222, 6)],
            Ornaments = jungle =>
            [
                Spray(220, -30),
                jungle.Prop("butterfly", -110, 20).With(new Wobble { Period = 5, Drift = new(0.3f, 0.12f), Tilt = 20 }),
                jungle.Prop("butterfly", 380, 60, scale: 0.8f).With(new Wobble { Period = 4, Drift = new(-0.15f, 0.2f), Tilt = 20 }),
            ],
        },
        new(4, "snow")
        {
            Price = 250,
            Lantern = (-10, -270),
            Missions = [(-335, 75), (-175, 145), (0, 140), (150, 60), (320, 100)],
            Details = [("snowman", -280, 186), ("penguin", -40, 48), ("penguin", 22, 40), ("igloo", 245, 22), ("bear", 205, 172)],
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
            Details = [("cart", -200, 68), ("snail", -100, 225), ("dragon", 135, 62), ("bat", 110, -205), ("bat", 355, -190)],
            Ornaments = _ =>
            [
                Smoke(Island.Spot(-55, -272), 0.55f, Color.Hex(0xffd9f0)),
                Glint(-290, -108), Glint(395, -55), Glint(75, -95), Glint(-365, -68),
            ],
            Weather = () => Motes(Color.Hex(0xffd84d), new(0, 0.5f), Vector3.UnitY),
        },
    ];

    private static SceneObject Glint(int x, int y) => Picture("map/sea/glint", Island.Spot(x, y), MapOrder.Ornament)
        .With(new FlashScript { minScale = 0.2f, timeScale = Rng.Cosmetic.Range(0.5f, 0.9f), isRotate = true });

    private static SceneObject LevelBar(int x, int y, uint colour)
    {
        var bar = Picture("map/city/bar", order: MapOrder.Ornament, tint: Color.Hex(colour)).Named("Bar");
        return Group("Level", bar).At(Island.Spot(x, y)).With(new VerticalProgressBarIndicator());
    }

    private static SceneObject Spray(int x, int y) => Emitter("Spray", Island.Spot(x, y), new()
    {
        Rate = 12,
        Life = (0.5f, 0.8f),
        Speed = (0.4f, 0.8f),
        Size = (0.06f, 0.13f),
        Shape = EmitterShape.Box(0.5f, 0.05f, 0),
        Spread = 50,
        Gravity = new(0, -1.6f, 0),
    });

    private static SceneObject Smoke(Vector2 at, float size, Color colour) => Emitter("Smoke", at, new()
    {
        Sprite = Sprite.Load("effects/puff"),
        Rate = 1.6f,
        Life = 2.8f,
        Speed = 0.2f + size / 4,
        Size = size,
        Spin = (-20, 20),
        Spread = 18,
        Colors = [colour],
        SizeOverLife = [0.5f, 1.4f, 2],
        Gravity = new(0.06f, 0, 0),
    });

    /// <summary>Specks that float over the whole island.</summary>
    private static SceneObject Motes(Color colour, Vector2 from, Vector3 direction) => Emitter("Motes", from, new()
    {
        Rate = 9,
        Life = 6,
        Speed = (0.4f, 0.8f),
        Size = (0.05f, 0.12f),
        Shape = EmitterShape.Box(8, 1, 0),
        Direction = direction,
        Colors = [colour],
    });

    private static SceneObject Emitter(string name, Vector2 at, ParticleEmitter emitter)
    {
        emitter.Sprite ??= Sprite.Load("effects/dot");
        emitter.AlphaOverLife = [0, 1, 1, 0.7f, 0];

        // The map moves and grows under the camera, and takes its particles along.
        (emitter.WorldSpace, emitter.Prewarm, emitter.SortingOrder) = (false, true, MapOrder.Detail);
        return new SceneObject(name).At(at).With(emitter);
    }
}
