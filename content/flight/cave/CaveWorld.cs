/*
 * Supplies the cave's side of a flight: colours, speed, hazard rows, collectables and the meshes
 * of its own hazards. The private mesh methods are passed as delegates to Hazard or HazardPair,
 * and Layouts arranges the results in rows. FlightScene.Build receives the shared Instance, while
 * the two dressing overrides hand each stretch to CaveScenery. The meshes assume ground at height
 * 0, the middle of the way at x 0 and the viewer on the minus z side.
 */
using Lanterns.Game;

namespace Lanterns.Content.Flight;

/// <summary>A glowing cavern: giant crystals and toadstools, dripstones, mine carts and bats.</summary>
public sealed class CaveWorld : World
{
    private static readonly Coat PaleStone = Coat.Blend(0xe89ad0, 0xffe6f0);

    private static readonly HazardPair Column = HazardPair.Pillar("Dripstone column", Dripstone);
    private static readonly HazardPair Crystal = HazardPair.Pillar("Giant crystal", GiantCrystal);
    private static readonly Hazard Toadstools = Hazard.Low("Toadstools", GiantToadstools);
    private static readonly Hazard Carts = Hazard.Low("Mine carts", CartTrain);
    private static readonly Hazard Fangs = Hazard.High("Stalactites", Curtain);
    private static readonly Hazard Bats = Birds.Bats;

    /// <summary>
    /// Must stay below the hazard fields. Static initialisers run from top to bottom, and creating
    /// the instance runs the initialiser of Layouts, which reads those fields; placed above them,
    /// it would read them before they are set.
    /// </summary>
    public static CaveWorld Instance { get; } = new();

    public override Scenes Scene => Scenes.Cave;

    public override int Speed => 25;

    public override Atmosphere Atmosphere { get; } =
        new(Zenith: 0x2c2a78, Horizon: 0x2c2a78, FogStart: 45, Sun: 0x706478, Ambient: 0xc8bcd8, Guide: Inks.Cream);

    /// <summary>
    /// In each row pillars alternate with other hazards, and successive pillars swap sides. Five
    /// entries suit the measures in Corridor: 52 + 4 * 41 = 216 lies within a forward piece of 240,
    /// while a sixth would fall at 257.
    /// </summary>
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

    // Toy rockets are collected only here, where no real ones fly.
    public override SceneObject Item(int mission) => mission switch
    {
        2 => Items.Coin(),
        30 => Items.ToyRocket(),
        _ => Items.Crystal(),
    };

    protected override void Dress(Stretch stretch) => CaveScenery.Dress(stretch);

    protected override void DressLanding(Stretch stretch) => CaveScenery.DressLanding(stretch);

    private static void Dripstone(MeshBuilder m)
    {
        // Tier upon tier, each overhanging the one below, like a melted candle.
        for (int tier = 0; tier < 8; tier++)
        {
            // The square makes a waist at tier 3: the radius is 4.47 at tier 0, 3.3 at tier 3 and
            // 5.38 at tier 7. Tiers are 4.2 tall but only 3.6 apart, so they overlap by 0.6 and
            // leave no gaps.
            float radius = 3.3f + 0.13f * (tier - 3) * (tier - 3);
            Coat stone = tier % 2 == 0 ? PaleStone : Coat.Blend(0xd070c8, 0xf8b8e8);
            using MeshBuilder.Scope place = m.At(0, tier * 3.6f - 1, 0, yaw: tier * 20);
            m.Lathe(9, (_, side) => stone.Shaded(1 - side % 2 * 0.08f), 0.06f, tier,
                new(radius - 1, 0), new(radius + 0.2f, 0.5f), new(radius, 2), new(radius - 0.7f, 4.2f));
        }

        for (int i = 0; i < 6; i++)
        {
            // The turn has to be the outer scope: it swings the inner offset of -2.6 around the
            // column's axis, so the crystals sprout at -55, 0 and 55 degrees instead of turning on
            // the spot.
            using (m.At(0, 2.5f + i * 2.4f, 0, yaw: (i % 3 - 1) * 55))
            using (m.At(0, 0, -2.6f, pitch: -45))
            {
                CaveModels.Crystal(m, 0.6f, 2.8f, CaveModels.Gems[i % CaveModels.Gems.Length]);
            }
        }
    }

    private static void GiantCrystal(MeshBuilder m)
    {
        Coat ruby = Coat.Glow(0xd81c50, 0xff7c90);
        m.Egg(new(0, -0.5f, 0), new(4.6f, 2, 4), Coat.Blend(0x6c48b4, 0xc89cf0), 7, 0.12f);
        CaveModels.Crystal(m, 2.9f, 19, ruby);
        foreach (int side in Stretch.Sides)
        {
            using (m.At(side * 1.6f, 0, -1.2f, roll: -side * 6))
            {
                CaveModels.Crystal(m, 1.7f, 12 + side * 2, ruby);
            }

            for (int shard = 0; shard < 3; shard++)
            {
                using (m.At(side * 1.8f, 3 + shard * 4.5f, 0.4f - shard % 2, roll: -side * 24))
                {
                    CaveModels.Crystal(m, 0.9f, 4.6f, Coat.Glow(0xff4c78, 0xffd0d8));
                }
            }
        }
    }

    private static void GiantToadstools(MeshBuilder m)
    {
        for (int i = -2; i <= 2; i++)
        {
            // The remainder of a negative odd number is -1, so the test against 0 works on both
            // sides: three tall ones at x -7.8, 0 and 7.8, with two short ones nearer the viewer
            // between them.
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
                // Indexes without wrapping, so Gems must hold at least four entries.
                CaveModels.Cart(m, CaveModels.Gems[i]);
            }
        }
    }

    private static void Curtain(MeshBuilder m)
    {
        for (int i = -4; i <= 4; i++)
        {
            // Rolled upside down, so profile heights count downwards from 28: even tips end at 8.6
            // and odd ones at 9.8, close to Corridor.Middle at 9. The remainder keeps its sign,
            // which puts odd ones at z -0.9 on the left and 0.9 on the right.
            using (m.At(i * 2.6f, 28, i % 2 * 0.9f, roll: 180))
            {
                m.Lathe(6, (_, _) => PaleStone, 0.1f, i + 9, new(3, 0), new(2.1f, 8), new(1.5f, 14), new(0.9f, 17), new(0, i % 2 == 0 ? 19.4f : 18.2f));
            }
        }
    }
}
