/*
 * Dresses each cave stretch: it sweeps a closed cross-section along the way, strews growths on
 * floor, ledge and roof, lays glints on the pool and adds one kind of sight. The shapes come from
 * CaveModels, apart from a waterfall borrowed from the canyon, and go into the stretch's mesh. The
 * planting heights depend on the Cavern profile. The landing is dressed separately and shuts off
 * the view with crystals.
 */
namespace Lanterns.Content.Flight;

/// <summary>A violet cavern over a glowing pool, with crystals, mushrooms and an old mine.</summary>
internal static class CaveScenery
{
    private const float Ledge = 8;

    /// <summary>
    /// Ribs run from the middle of the pool outwards to 21, then back over the way to the middle at
    /// 27.5, so that the mirrored halves meet as a roof. Ledge fixes the shelf that crystals are
    /// strewn on.
    /// </summary>
    private static readonly Rib[] Cavern =
    [
        new(0, -0.5f, Coat.Glow(0x1aa0d0, 0x22c4dc), 0.01f),
        new(3, -0.5f, Coat.Glow(0x22c4dc, 0x8cf8ee), 0.01f),
        new(5.4f, -0.6f, Coat.Blend(0x7fd8f0, 0x6a6ad0), 1.3f),
        new(7.4f, 0.3f, Coat.Blend(0x6a5ac8, 0x7a58c4), 1.1f),
        new(11, 0.5f, Coat.Blend(0x7a58c4, 0x6444ac), 0.9f),
        new(14.6f, 0.8f, Coat.Blend(0x54389c, 0x8456cc), 1.4f),
        new(16.4f, 4.4f, Coat.Blend(0x8456cc, 0xb070dc), 1.8f),
        new(16.4f, Ledge, Coat.Blend(0x5fd0c8, 0x5a78c8), 1.6f),
        new(20.5f, Ledge + 0.5f, Coat.Blend(0x5a3ca4, 0x8a52c8), 1.8f),
        new(21, 14, Coat.Blend(0x8a52c8, 0x7446b8), 2.4f),
        new(18, 20, Coat.Blend(0x7446b8, 0x5c3ca4), 2.6f),
        new(12.5f, 24.5f, Coat.Blend(0x5c3ca4, 0x4a3494), 2.6f),
        new(6, 27, Coat.Blend(0x4a3494, 0x402e88), 2.4f),
        new(0, 27.5f, 0, 2.4f),
    ];

    public static void Dress(Stretch stretch)
    {
        stretch.Sweep(6, Cavern);
        stretch.Strew(20, 11.5f, 14, 0.3f, CaveModels.Crystals, scale: 1.25f);
        stretch.Strew(20, 17.5f, 18.5f, Ledge, CaveModels.Crystals, scale: 1.3f);
        stretch.Strew(20, 7.5f, 12, 0.2f, CaveModels.Mushrooms);
        stretch.Strew(30, 13, 15, 0, CaveModels.Stalagmite, scale: 1.3f);
        // The roots start at 28, above the roof, so that no gap shows where the spikes leave the
        // rock.
        stretch.Strew(12, 2, 8, 28, CaveModels.Stalactite);
        // The roof slopes down towards the sides, so this outer row starts lower than the middle
        // one.
        stretch.Strew(15, 11, 15, 25.5f, CaveModels.Stalactite, scale: 1.2f);
        stretch.Strew(30, 9, 12, 25.5f, CaveModels.HangingCrystals);
        stretch.Strew(10, 10, 16, 15, CaveModels.GlowWorms);
        foreach (float s in stretch.Every(4))
        {
            // Just above the pool's surface at -0.5, so that the glints are not covered.
            stretch.Patch(stretch.Dice.Spread(3.4f), -0.42f, s, 0.22f, stretch.Dice.Range(1, 2.6f), Coat.Glow(0xc8fff8));
        }

        AddSight(stretch);
    }

    /// <summary>The cavern ends at a wall of giant crystals.</summary>
    public static void DressLanding(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        for (int i = -2; i <= 2; i++)
        {
            // The wall bends towards the viewer, from 54 in the middle to 50 at the ends. Each
            // block gets another last argument, so their shapes differ.
            m.Egg(stretch.Point(i * 11, 12, 54 - Math.Abs(i) * 2), new(11, 26, 8), Coat.Blend(0x9a62d8, 0x5c3ca4), 9, 0.1f, i + 5);
        }

        for (int i = -4; i <= 4; i++)
        {
            // Nine crystals from -7.2 to 7.2. The remainder keeps its sign, so odd ones stand at
            // 38.5 on the left and 41.5 on the right, and even ones at 40, which breaks up the
            // row.
            using (stretch.At(i * 1.8f, -1, 40 + i % 2 * 1.5f))
            using (m.At(0, 0, 0, roll: -i * 13))
            {
                // Adding 4 keeps the index from going negative, as i starts at -4. The middle
                // crystal is 22 high and the outermost are 14.
                CaveModels.Crystal(m, 2.3f, 22 - Math.Abs(i) * 2, CaveModels.Gems[(i + 4) % CaveModels.Gems.Length]);
            }
        }
    }

    private static void AddSight(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        // These frames stand at their own distances along the way, so they are placed before the
        // middle scope is opened. Sight 3 sets them 20 apart for a mine gallery, sight 0 only 55
        // apart. Neither has a case in the switch below.
        if (stretch.Sight is 0 or 3)
        {
            foreach (float s in stretch.Every(stretch.Sight == 3 ? 20 : 55))
            {
                using (stretch.At(0, 0, s))
                {
                    CaveModels.Timbers(m);
                }
            }
        }

        using MeshBuilder.Scope middle = stretch.At(0, 0, stretch.Length / 2);
        switch (stretch.Sight)
        {
            case 1:
                m.BothSides(() =>
                {
                    // With a cap radius of 4.4 at 13.5 out, the brim still leaves about 9 free on
                    // each side of the middle.
                    using (m.At(13.5f, 0, 0, roll: -4))
                    {
                        CaveModels.Mushroom(m, 4.4f, 17, CaveModels.Gems[0]);
                    }
                });
                break;
            case 2:
                using (m.At(14, 0, 0, yaw: 50))
                {
                    // Ends 0.8 above Ledge, so the water seems to pour off the shelf.
                    CanyonModels.Waterfall(m, 4.5f, Ledge + 0.8f, lean: 1.5f);
                }

                break;
            case 4:
                m.BothSides(() =>
                {
                    // The roll leans the crystal inwards: its tip comes from 18.5 to about 11 out,
                    // at a height near 25. BothSides mirrors it, so the pair forms a gate over the
                    // way.
                    using (m.At(18.5f, 4, 0, roll: 20))
                    {
                        CaveModels.Crystal(m, 2.4f, 22, CaveModels.Gems[1]);
                    }
                });
                break;
            case 5:
                m.FairyLights(new(-19, 21, 0), new(19, 21, 0), sag: 2.5f, bulbs: 16);
                // Stands on the bank at the left, turned so that its long side faces an
                // approaching player at an angle.
                using (m.At(-11.5f, 0.5f, 0, yaw: 60))
                {
                    CaveModels.Cart(m, CaveModels.Gems[2]);
                }

                break;
        }
    }
}
