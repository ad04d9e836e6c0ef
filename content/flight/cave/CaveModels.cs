/*
 * Builds the cave's growths and mining relics by writing primitives into a MeshBuilder at the
 * caller's current spot. Small shapes such as Crystal, Mushroom and Spike take exact sizes, and
 * the routines with a RandomStream combine them into varied clumps for strewing. Things that hang
 * reuse the standing shapes, turned upside down. Gems is the shared palette for crystals, caps and
 * cargo.
 */
namespace Lanterns.Content.Flight;

/// <summary>What grows and what was left behind in the cave.</summary>
internal static class CaveModels
{
    public static readonly Coat[] Gems =
        [Coat.Glow(0xe030b8, 0xff9cf0), Coat.Glow(0x1490f0, 0x84f4ff), Coat.Glow(0xff8018, 0xffe070), Coat.Glow(0x10c090, 0x98ffb0)];

    private static readonly Coat Dripstone = Coat.Blend(0x6c48b4, 0xc89cf0);

    /// <summary>A six-sided crystal. It glows, so its facets are told apart by their paint.</summary>
    public static void Crystal(MeshBuilder m, float radius, float height, Coat gem) =>
        m.Lathe(6, (band, side) => gem.Shaded(0.86f + side % 3 * 0.11f + band * 0.08f), 0, 0,
            new(radius * 0.65f, 0), new(radius, height - radius * 1.5f), new(0, height));

    public static void Crystals(MeshBuilder m, RandomStream dice)
    {
        // Picked once, so that a clump has one colour.
        Coat gem = dice.Pick<Coat>(Gems);
        for (int i = -2; i <= 2; i++)
        {
            // The crystals fan out: the roll takes the outer ones 40 degrees to either side, give
            // or take 6. Their feet start 0.4 below the origin, which hides them in the ground.
            using (m.At(i * 0.45f, -0.4f, dice.Spread(0.6f), pitch: dice.Spread(18), roll: -i * 20 + dice.Spread(6)))
            {
                // Thickness and height shrink from the middle outwards: 5, then 3.8, then 2.6
                // high.
                Crystal(m, 0.68f - Math.Abs(i) * 0.1f, 5 - Math.Abs(i) * 1.2f, gem);
            }
        }
    }

    public static void HangingCrystals(MeshBuilder m, RandomStream dice)
    {
        // Turned over, the clump grows down from its origin, so the caller places it at the
        // ceiling and the feet sink upwards into the rock.
        using (m.At(0, 0, 0, roll: 180))
        {
            Crystals(m, dice);
        }
    }

    public static void Mushroom(MeshBuilder m, float radius, float height, Coat cap)
    {
        // The cap takes up the top 0.62 of the radius. With radius 1.4 and height 2.7 the brim is
        // at about 1.83; the height must be well above that share to leave a stalk.
        float brim = height - radius * 0.62f;
        // Big mushrooms get more sides, because their corners would show.
        int sides = radius > 2 ? 10 : 6;
        m.Lathe(sides, Coat.Blend(0xb8a8f0, Inks.Cream), new(radius * 0.34f, -1), new(radius * 0.22f, brim));
        // The underside, a shallow funnel from the stalk out to the brim. Without it one could
        // look up into the hollow cap.
        m.Lathe(sides, Coat.Glow(0xffe9c8), new(radius * 0.2f, brim - radius * 0.12f), new(radius, brim));
        m.Lathe(sides, (_, side) => cap.Shaded(0.9f + side % 2 * 0.1f), 0, 0, new(radius, brim), new(radius * 0.7f, brim + radius * 0.45f), new(0, height));
        for (int spot = -1; spot <= 1; spot++)
        {
            // Two nested moves: the yaw picks a direction round the cap, then the spot is pushed
            // outwards and tilted. At this height the cap's radius is about 0.85 of the full one
            // and its slope about 34 degrees from upright, so 0.86 and 33 lay the disc just on the
            // surface.
            using (m.At(0, brim + radius * 0.23f, 0, yaw: spot * 48))
            using (m.At(0, 0, -radius * 0.86f, pitch: 33))
            {
                m.Disc(Vector3.Zero, radius * 0.15f, Coat.Glow(Inks.White), sides: 6);
            }
        }
    }

    public static void Mushrooms(MeshBuilder m, RandomStream dice)
    {
        Coat cap = dice.Pick<Coat>(Gems);
        Mushroom(m, 1.4f, 2.7f, cap);
        // The small one stands to the left or right, never in the middle, so that the big stalk
        // does not swallow it.
        using (m.At(dice.Pick(-1.5f, 1.5f), 0, -1, roll: dice.Spread(14)))
        {
            Mushroom(m, 0.85f, 1.6f, cap);
        }
    }

    public static void Stalagmite(MeshBuilder m, RandomStream dice) => Spike(m, 1.5f, dice.Range(4f, 7f), Dripstone, dice.Range(0, 99));

    public static void Stalactite(MeshBuilder m, RandomStream dice)
    {
        using (m.At(0, 0, 0, roll: 180))
        {
            Spike(m, 1.5f, dice.Range(5, 7.5f), Dripstone, dice.Range(0, 99));
        }
    }

    /// <summary>
    /// The foot reaches 1 below the origin, which buries it in the floor, or in the roof when the
    /// spike is turned over.
    /// </summary>
    public static void Spike(MeshBuilder m, float radius, float height, Coat coat, int seed) =>
        m.Lathe(6, (_, _) => coat, 0.15f, seed,
            new(radius * 1.15f, -1), new(radius * 0.75f, height * 0.35f), new(radius * 0.4f, height * 0.75f), new(0, height));

    public static void GlowWorms(MeshBuilder m, RandomStream dice)
    {
        for (int i = 0; i < 4; i++)
        {
            m.Disc(new(dice.Spread(2), dice.Spread(5), dice.Spread(4)), 0.16f, Coat.Glow(dice.Pick(0xfff6b0, 0xb0fbff)), sides: 4);
        }
    }

    /// <summary>A frame of pit props round the way, with a lamp on each side.</summary>
    public static void Timbers(MeshBuilder m)
    {
        // A beam 36 wide, resting on props that stand 13.4 out on either side.
        m.Box(new(0, 21, 0), new(36, 1.6f, 1.7f), Coat.Blend(Inks.Wood, 0xe0a060));
        m.BothSides(() =>
        {
            // The post is 24 long round a middle at 9, so it runs from -3 to 21: down into the
            // floor and up to the beam.
            m.Box(new(13.4f, 9, 0), new(1.5f, 24, 1.5f), Coat.Blend(Inks.DarkWood, 0xe0a060));
            m.Rod(new(13.2f, 16, 0), new(8.6f, 20.6f, 0), 0.65f, Inks.Wood, sides: 4);
            m.Box(new(13.4f, 21, 0), new(2.1f, 2.1f, 2), Inks.Steel);
            m.Rod(new(13, 13.6f, -0.6f), new(11.4f, 13.6f, -1), 0.12f, Inks.Plum, sides: 3);
            // The lamp is 2.2 high, so from 11.4 its top meets the arm at 13.6.
            using (m.At(11.5f, 11.4f, -1))
            {
                // Five points make four bands. Band 1 is the tall glass, which glows; the base,
                // brim and lid are red.
                m.Lathe(6, (band, _) => band == 1 ? Coat.Glow(0xffb83c, 0xfffbd0) : Inks.Red, 0, 0,
                    new(0, 0), new(0.55f, 0.2f), new(0.75f, 1.5f), new(0.95f, 1.5f), new(0, 2.2f));
            }
        });
    }

    /// <summary>A mine cart full of gems, long side to the viewer.</summary>
    public static void Cart(MeshBuilder m, Coat gem)
    {
        m.Prism(2.6f, Coat.Blend(0xc83c48, 0xff6b5e), new(-1.9f, 0.6f), new(-2.4f, 2.7f), new(2.4f, 2.7f), new(1.9f, 0.6f));
        m.Box(new(0, 2.7f, 0), new(5.1f, 0.35f, 2.9f), Inks.Steel);
        // Each rod passes through the full depth of the cart, so that one rod shows as a wheel at
        // the front and another at the back.
        m.BothSides(() => m.Rod(new(1.2f, 0.6f, -1.45f), new(1.2f, 0.6f, 1.45f), 0.62f, Inks.Steel, sides: 8));
        for (int i = -1; i <= 1; i++)
        {
            // The gems start below the rim at 2.7 and lean outwards, as if heaped in the cart.
            using (m.At(i * 1.2f, 2.4f, 0, roll: -i * 22))
            {
                Crystal(m, 0.65f, 1.8f, gem);
            }
        }
    }
}
