using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>A glowing cavern: giant crystals and toadstools, dripstones, mine carts and bats.</summary>
public sealed class CaveWorld : World
{
    private static readonly Coat PaleStone = Coat.Blend(0xe89ad0, 0xffe6f0);

    private static readonly HazardPair Column = HazardPair.Pillar("Dripstone column", m =>
        m.Lathe(8, (band, _) => PaleStone.Shaded(band % 2 == 0 ? 1 : 0.88f), 0.1f, 2,
            new(5.2f, -1), new(4.2f, 3), new(3.9f, 6), new(3.3f, 10), new(3.7f, 14), new(3.9f, 18), new(4.8f, 23), new(6.5f, 29)));

    private static readonly HazardPair Crystal = HazardPair.Pillar("Giant crystal", GiantCrystal);
    private static readonly Hazard Toadstools = Hazard.Low("Toadstools", GiantToadstools);
    private static readonly Hazard Carts = Hazard.Low("Mine carts", CartTrain);
    private static readonly Hazard Fangs = Hazard.High("Stalactites", Curtain);
    private static readonly Hazard Bats = Birds.Bats;

    public static CaveWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.Cave;

    public override int Speed => 25;

    public override Atmosphere Atmosphere { get; } = new(Zenith: 0x2c2a78, Horizon: 0x2c2a78, FogStart: 30, Sun: 0x786c80, Ambient: 0xb0a8c8, Guide: Inks.Cream);

    public override Hazard[][] Layouts { get; } =
    [
        [Crystal.Left, Toadstools, Column.Right, Fangs, Crystal.Left],
        [Fangs, Crystal.Right, Carts, Column.Left, Bats],
        [Toadstools, Column.Left, Bats, Crystal.Right, Carts],
        [Column.Right, Fangs, Crystal.Left, Toadstools, Column.Right],
        [Carts, Crystal.Right, Fangs, Column.Left, Toadstools],
        [Bats, Column.Left, Toadstools, Crystal.Right, Fangs],
    ];

    [SceneRecipe("Cave")]
    public static SceneObject[] Build() => FlightScene.Build(Instance);

    public override SceneObject Item(int mission) => mission is 2 or 30 ? Items.Coin() : Items.Crystal();

    protected override void Dress(Stretch stretch) => CaveScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => CaveScenery.DressLanding(stretch);

    private static void GiantCrystal(MeshBuilder m)
    {
        Coat ruby = Coat.Glow(0xe0305a, 0xffb0a8);
        m.Egg(new(0, -0.5f, 0), new(4.6f, 2, 4), Coat.Blend(0x6c48b4, 0xc89cf0), 7, 0.12f);
        CaveModels.Crystal(m, 2.9f, 19, ruby);
        foreach (int side in Stretch.Sides)
        {
            using (m.At(side * 1.6f, 0, -1.2f, roll: -side * 6))
            {
                CaveModels.Crystal(m, 1.7f, 12 + side * 2, ruby);
            }
        }
    }

    private static void GiantToadstools(MeshBuilder m)
    {
        for (int i = -2; i <= 2; i++)
        {
            bool tall = i % 2 == 0;
            using (m.At(i * 3.9f, 0, tall ? 0.6f : -1))
            {
                CaveModels.Mushroom(m, tall ? 4 : 3, tall ? 9.1f : 6.2f, Coat.Glow(0xe0384e, 0xff8a6b));
            }
        }
    }

    private static void CartTrain(MeshBuilder m)
    {
        m.Box(new(0, 4.4f, 0), new(36, 1.4f, 3.4f), Inks.Wood);
        m.WarningStripes(new(0, 4.4f, -1.75f), 22, 1);
        for (int i = 0; i < 4; i++)
        {
            float x = (i - 1.5f) * 5.6f;
            m.Box(new(x * 1.3f, 1.4f, 0), new(1.1f, 4.8f, 2.4f), Inks.DarkWood);
            using (m.At(x, 5.1f, 0))
            {
                CaveModels.Cart(m, CaveModels.Gems[i]);
            }
        }
    }

    private static void Curtain(MeshBuilder m)
    {
        for (int i = -4; i <= 4; i++)
        {
            using (m.At(i * 2.6f, 28, i % 2 * 0.9f, roll: 180))
            {
                m.Lathe(6, (_, _) => PaleStone, 0.1f, i + 9, new(3, 0), new(2.1f, 8), new(1.5f, 14), new(0.9f, 17), new(0, i % 2 == 0 ? 19.4f : 18.2f));
            }
        }
    }
}
