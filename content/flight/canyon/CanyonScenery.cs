/*
 * Dresses each canyon stretch in three steps: it sweeps a cross-section along the way, strews
 * plants and rocks over it, and adds ripples and at most one large sight. Fixed shapes go into the
 * stretch's shared mesh, while things that move are handed to stretch.Add. The strewing heights
 * follow the ledges of the Valley profile, so profile and planting must be changed together. The
 * landing has a separate routine that closes the view.
 */
namespace Lanterns.Content.Flight;

/// <summary>Banded red cliffs over a river with green banks.</summary>
internal static class CanyonScenery
{
    private const float LowerLedge = 11.5f;
    private const float Rim = 31;

    /// <summary>
    /// Ribs run from the middle of the river outwards, each with its distance and height first. The
    /// river lies at -0.4, and level ground for planting is found on the banks, at LowerLedge and
    /// at Rim.
    /// </summary>
    private static readonly Rib[] Valley =
    [
        new(0, -0.4f, Coat.Glow(0x2fb4e8, 0x4fd3ee), 0.01f),
        new(3.4f, -0.4f, Coat.Glow(0x4fd3ee, 0x9af0ee), 0.01f),
        new(5.2f, -0.5f, Coat.Glow(0xffffff, 0xfff3d0), 1),
        new(5.9f, -0.1f, 0xffe0a0, 1),
        new(7.6f, 0.2f, Coat.Blend(0x9fdc5c, 0x6fc651), 0.9f),
        new(11.5f, 0.4f, Coat.Blend(0x6fc651, 0x8fce55), 0.8f),
        new(14.5f, 0.6f, Coat.Blend(0xf6c27e, 0xe99358), 1.2f),
        new(17, 3, Coat.Blend(0xc9513e, 0xdf6742), 2),
        new(17.6f, 6.6f, 0xffc98e, 2),
        new(17.4f, 8, Coat.Blend(0xe4703f, 0xf28a4b), 2),
        new(18.2f, LowerLedge, Coat.Blend(0xf9c581, 0x9fd35c), 2),
        new(24, LowerLedge + 0.4f, Coat.Blend(0xbe4a45, 0xd95f48), 2.4f),
        new(25, 17, 0xffe2b0, 2.8f),
        new(24.8f, 18.8f, Coat.Blend(0xea7848, 0xf59356), 2.8f),
        new(26.4f, 23.5f, 0xcf5a4c, 3),
        new(27.6f, 25.5f, Coat.Blend(0xf7a15f, 0xffc07c), 3),
        new(27.8f, Rim - 1, 0x8fd058, 3),
        new(28.6f, Rim, 0x9fdc5c, 3),
        new(46, Rim + 1, 0),
    ];

    public static void Dress(Stretch stretch)
    {
        stretch.Sweep(7.5f, Valley);
        stretch.Strew(20, 11.5f, 14, 0, CanyonModels.Cactus);
        stretch.Strew(15, 7.5f, 13, 0.2f, CanyonModels.Flowers);
        stretch.Strew(20, 5.5f, 8, -0.2f, CanyonModels.Boulder, scale: 0.9f);
        stretch.Strew(30, 14, 15.5f, 0.8f, CanyonModels.Boulder, scale: 2);
        // The ledge runs from 18.2 to 24 across, so this range stays on it. The cacti are sunk by
        // 0.6 to keep their feet out of sight.
        stretch.Strew(30, 20.5f, 21.5f, LowerLedge - 0.6f, CanyonModels.Cactus, scale: 1.05f);
        stretch.Strew(30, 20, 21, LowerLedge, CanyonModels.Bush, scale: 1.2f);
        // Beyond 28.6 the ground is at rim height; the larger cacti are sunk deeper, by 0.8.
        stretch.Strew(55, 31, 33, Rim - 0.8f, CanyonModels.Cactus, scale: 1.3f);
        Ripples(stretch);
        AddSight(stretch);
    }

    /// <summary>The canyon ends at a waterfall, with a ranch at its foot.</summary>
    public static void DressLanding(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        for (int i = -3; i <= 3; i++)
        {
            // The towers stand 10 apart with a radius of 9.5, so they merge into one wall, and the
            // outer ones come nearer to curve it round the landing.
            using (stretch.At(i * 10, -1, 54 - Math.Abs(i) * 3))
            {
                // The remainder keeps its sign in C#, so the heights from left to right are 28,
                // 31, 28, 26, 34, 31 and 34. The middle one is lowest, to sit level with the lip
                // of the waterfall.
                CanyonModels.Butte(m, 9.5f, i == 0 ? 26 : 31 + i % 2 * 3, seed: i + 9);
            }
        }

        using (stretch.At(0, -0.4f, 43))
        {
            CanyonModels.Waterfall(m, 8, 25, lean: 3);
        }

        using (stretch.At(-12, 0.3f, 32, yaw: -30))
        {
            CanyonModels.Cabin(m);
        }

        // The spray must repeat the waterfall's place, size and lean. Its drops live 25 / 12,
        // about 2.1 seconds, and at speed 12 cover the height of 25.
        stretch.Add(CanyonModels.Spray(8, 25, lean: 3), 0, -0.4f, 43);
        stretch.Add(CanyonModels.Windpump, 12, 0, 32);
    }

    private static void Ripples(Stretch stretch)
    {
        RandomStream dice = stretch.Dice;
        foreach (float s in stretch.Every(3))
        {
            // Slightly above the water at -0.4, so the ripple is not hidden by it.
            stretch.Patch(dice.Spread(3.6f), -0.32f, s, 0.22f, dice.Range(1.2f, 3), Coat.Glow(0xdffaff));
        }

        // In a dive the river runs in rapids.
        foreach (float s in stretch.Dives ? stretch.Every(15) : [])
        {
            // Five rapids side by side, from -4 to 4, which keeps them within the river's
            // half-width of 5.2.
            for (float x = -4; x <= 4; x += 2)
            {
                stretch.Patch(x, -0.28f, s - 2.5f, 1.1f, dice.Range(3f, 6f), Coat.Glow(0xc8f5ff));
                var place = stretch.Point(x, -0.3f, s + dice.Spread(0.8f));
                stretch.Mesh.Egg(place, new(1.4f, dice.Range(0.6f, 1.1f), 1.3f), Coat.Glow(0xa8e8fa, Inks.White), sides: 5);
            }
        }
    }

    private static void AddSight(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        using MeshBuilder.Scope middle = stretch.At(0, 0, stretch.Length / 2);
        // The scope opened above lasts to the end of the method, so m works from the middle of the
        // stretch. Add takes its distance from the start instead, which is why Length / 2 is given
        // again there. A sight without a matching case adds nothing, and so does sight 0 on a
        // stretch that does not turn.
        switch (stretch.Sight)
        {
            case 0 when stretch.Turns:
                m.Bunting(new(-26, 24, 0), new(26, 24, 0), sag: 4, flags: 22, size: 2);
                break;
            case 1:
                CanyonModels.RockArch(m);
                break;
            case 2:
                CanyonModels.Trestle(m);
                stretch.Add(SteamTrain.Build, 0, CanyonModels.TrestleHeight, stretch.Length / 2);
                break;
            case 3:
                using (m.At(-14.2f, 0, 0, yaw: -50))
                {
                    // Reaches 0.6 above the ledge, so the water visibly spills over its edge.
                    CanyonModels.Waterfall(m, 5, LowerLedge + 0.6f, lean: 2.5f);
                }

                stretch.Add(CanyonModels.Spray(5, LowerLedge, lean: 2.5f), -14.2f, 0, stretch.Length / 2, yaw: -50);
                stretch.Add(Balloons.Drifting(Inks.Teal), 14, 27, 40);
                break;
            case 4:
                using (m.At(13, 0.3f, -8, yaw: 40, scale: 0.85f))
                {
                    CanyonModels.Cabin(m);
                }

                stretch.Add(CanyonModels.Windpump, -13, 0, 38);
                break;
            case 5:
                using (m.At(0, 24, 0))
                {
                    CanyonModels.RopeBridge(m, 28, sag: 3.5f);
                }

                stretch.Add(Balloons.Drifting(0xff8fd0), -13, 29, 8);
                break;
        }
    }
}
