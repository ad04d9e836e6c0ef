/*
 * Builds the canyon's shapes by writing primitives into a MeshBuilder that the caller has already
 * moved to the right spot. Shapes therefore start at their own origin, with the ground near height
 * 0 and the viewer towards minus z. Scenery and hazards share them, sized by arguments, and those
 * that take a RandomStream vary from one copy to the next. Windpump and Spray differ: they yield
 * scene objects, because their parts move and cannot be baked into the mesh.
 */
namespace Lanterns.Content.Flight;

/// <summary>The plants, rocks and buildings of the canyon.</summary>
internal static class CanyonModels
{
    /// <summary>
    /// The top of the bridge deck. The scenery places the steam train at this same height, so the
    /// two move together.
    /// </summary>
    public const float TrestleHeight = 21;

    /// <summary>
    /// One colour for each of the eight bands between the nine profile points of Butte; the last is
    /// the grass on top. A new profile point needs a new colour, or the band index runs off the
    /// end.
    /// </summary>
    private static readonly int[] Strata = [0xcf5640, 0xffc98e, 0xe8763f, 0xc24c45, 0xffe2b0, 0xf28a4b, 0xffb872, 0x9fdc5c];
    /// <summary>
    /// Matches the eight bands of RockArch, starting with the outer rim, which is why the greens
    /// come first.
    /// </summary>
    private static readonly int[] ArchStrata = [0x9fdc5c, 0x8fd058, 0xf7a15f, 0xffe2b0, 0xe8763f, 0xdf6742, 0xcf5640, 0xcf5640];
    private static readonly Coat CactusGreen = Coat.Blend(0x2a9c55, 0x6ed36a);

    private static readonly Mesh PumpTower = MeshBuilder.Model(m =>
    {
        m.Truss(new(0, 0, -0.8f), new(0, 12, 0), new(0.8f, 0, 0), 6, Inks.DarkWood);
        m.Rod(new(0, 0, 2), new(0, 12, 0), 0.2f, Inks.DarkWood, sides: 4);
        m.Box(new(0, 12, 0), new(2.2f, 0.4f, 1.6f), Inks.Wood);
    });

    private static readonly Mesh PumpWheel = MeshBuilder.Model(m =>
    {
        m.Ball(Vector3.Zero, 0.5f, Inks.Gold, sides: 6);
        for (int blade = 0; blade < 10; blade++)
        {
            // Ten blades at 36 degrees fill the circle, and the even count keeps the two colours
            // alternating all the way round.
            using (m.At(0, 0, 0, roll: blade * 36))
            {
                m.Prism(0.1f, blade % 2 == 0 ? Inks.Teal : Inks.Cream, new(-0.1f, 0.3f), new(-0.7f, 3), new(0.7f, 3), new(0.1f, 0.3f));
            }
        }
    });

    /// <summary>
    /// The wheel is a model of its own so that it can spin while the tower stands still. It sits
    /// one unit in front of the tower, clear of the posts.
    /// </summary>
    public static SceneObject Windpump() => new("Windpump")
    {
        Children = [Model.Of("Tower", PumpTower), Model.Spinning("Wheel", PumpWheel, new(0, 0, 90), at: new(0, 13, -1))],
    };

    public static void Cactus(MeshBuilder m, RandomStream dice)
    {
        float height = dice.Range(3.6f, 5);
        Limb(m, 0.55f, height);
        foreach (int side in Stretch.Sides)
        {
            // An arm starts at 0.3 to 0.55 of the height and is 0.4 long, so it ends at 0.95 at
            // most, below the tip. For a height of 4 that is 3.8.
            float elbow = height * dice.Range(0.3f, 0.55f);
            m.Rod(new(0, elbow, 0), new(side * 1.4f, elbow + 0.25f, 0), 0.34f, CactusGreen.Low, sides: 4);
            using (m.At(side * 1.3f, elbow, 0))
            {
                // Limb rounds its end over the last radius, so the height must exceed the radius.
                // The shortest arm here is 3.6 * 0.4 = 1.44 for a radius of 0.38.
                Limb(m, 0.38f, height * 0.4f);
            }
        }

        m.Star(new(0.1f, height, -0.3f), 0.5f, 0.4f, dice.Pick(0xff7ab8, Inks.Gold));
    }

    /// <summary>A round-ended ribbed arm of a cactus.</summary>
    public static void Limb(MeshBuilder m, float radius, float height, int sides = 6) =>
        m.Lathe(sides, (_, side) => CactusGreen.Shaded(side % 2 == 0 ? 1 : 0.88f), 0, 0,
            new(radius * 0.85f, 0), new(radius, height - radius), new(radius * 0.65f, height - radius * 0.25f), new(0, height));

    /// <summary>
    /// The coat and the last argument both come from the dice, so that boulders do not look like
    /// copies.
    /// </summary>
    public static void Boulder(MeshBuilder m, RandomStream dice) =>
        m.Egg(new(0, 0.3f, 0), new(1.2f, 0.9f, 1.1f), dice.Pick(Coat.Blend(0xd9825a, 0xffc89a), Coat.Blend(0xb98a86, 0xf2d4c0)), 6, 0.2f, dice.Range(0, 99));

    public static void Bush(MeshBuilder m, RandomStream dice)
    {
        m.Egg(new(0, 0.6f, 0), new(1.6f, 1.3f, 1.6f), Coat.Blend(0x2f9e56, 0x8ee65a), 6, 0.15f, dice.Range(0, 99));
        m.Egg(new(1.3f, 0.3f, -0.6f), new(1.1f, 0.9f, 1.1f), Coat.Blend(0x2f9e56, 0x7bd85a), 5, 0.15f, dice.Range(0, 99));
    }

    public static void Flowers(MeshBuilder m, RandomStream dice)
    {
        // Picked once, before the loop, so that the three flowers of a clump share a colour.
        int petals = dice.Pick(0xff7ab8, Inks.Gold, Inks.White);
        for (int i = 0; i < 3; i++)
        {
            using (m.At(dice.Spread(1.2f), 0.9f, dice.Spread(1.5f), pitch: 50))
            {
                m.Disc(Vector3.Zero, 0.42f, Coat.Glow(petals), sides: 6);
                // The heart lies 0.05 in front of the petals; in the same plane the two discs
                // would flicker.
                m.Disc(new(0, 0, -0.05f), 0.17f, Coat.Glow(0xff9a2b), sides: 4);
            }
        }

        // The leaves reach 0.7, just under the flowers at 0.9.
        m.Lathe(5, Coat.Blend(0x2f9e56, 0x6ed36a), new(1.1f, 0), new(0.7f, 0.55f), new(0, 0.7f));
    }

    /// <summary>A tower of banded rock with a grassy top.</summary>
    public static void Butte(MeshBuilder m, float radius, float height, int seed)
    {
        // The profile below is written for a radius and height of 1 and stretched here. With
        // radius 4 and height 17 the foot is 4.48 wide from the middle, and the waist is 3.2 at
        // height 10.2.
        using (m.Stretched(radius, height, radius))
        {
            m.Lathe(9, (band, _) => Strata[band], 0.07f, seed,
                new(1.12f, 0), new(0.95f, 0.18f), new(1, 0.24f), new(0.86f, 0.42f), new(0.8f, 0.6f),
                new(0.9f, 0.66f), new(0.84f, 0.84f), new(1, 0.96f), new(0, 1));
        }
    }

    public static void RockArch(MeshBuilder m)
    {
        // A ring of rock, of which the lower half is buried.
        using (m.At(new(0, 10, 0), new(-90, 0, 0), new(1.25f, 1, 1)))
        {
            // The profile ends on its first point, which closes the ring. The inner radius of
            // 15.4, widened by 1.25, leaves 19.25 free to each side, and the opening reaches 10 +
            // 15.4 = 25.4 high. The side's remainder by 3 shades the facets 1, 0.96 and 0.92.
            m.Lathe(22, (band, side) => ((Coat)ArchStrata[band]).Shaded(1 - side % 3 * 0.04f), 0.035f, 6,
                new(22, -3), new(22, 3), new(20.8f, 3.8f), new(19, 4.4f), new(17.8f, 4), new(16, 3), new(15.4f, 0), new(16, -3.5f), new(22, -3));
        }
    }

    /// <summary>A railway bridge high over the way, from one tunnel to another.</summary>
    public static void Trestle(MeshBuilder m)
    {
        // The box is placed by its middle, so 0.3 down with a thickness of 0.6 puts its top
        // exactly at TrestleHeight.
        m.Box(new(0, TrestleHeight - 0.3f, 0), new(56, 0.6f, 4), Inks.DarkWood);
        m.Truss(new(-26, TrestleHeight - 1.6f, -1.9f), new(26, TrestleHeight - 1.6f, -1.9f), new(0, 1.1f, 0), 20, Inks.Teal, bar: 0.28f);
        m.BothSides(() =>
        {
            m.Truss(new(14.5f, 0, -1), new(14.5f, TrestleHeight - 2.5f, -1), new(1.3f, 0, 0), 7, Inks.Wood, bar: 0.35f);
            using (m.At(29, 10, 0))
            {
                // The deck ends at 28, inside these towers centred at 29, so its ends stay hidden
                // in rock.
                Butte(m, 8, 23, seed: 4);
            }
        });
    }

    /// <summary>Planks on ropes, from minus to plus <paramref name="reach"/>; the ends are at height 0.</summary>
    public static void RopeBridge(MeshBuilder m, float reach, float sag)
    {
        (Vector3 from, Vector3 to) = (new(-reach, 0, 0), new(reach, 0, 0));
        // A reach of 28 gives 33 steps and so 34 planks, about 1.7 apart for a width of 1.4. The
        // reach must be at least 0.84: below that the count is 0 and the division in the loop has
        // no valid result.
        int planks = (int)(reach * 1.2f);
        for (int i = 0; i <= planks; i++)
        {
            Vector3 place = Trimmings.Hang(from, to, sag, (float)i / planks);
            m.Box(place, new(1.4f, 0.45f, 3.4f), i % 2 == 0 ? Inks.Wood : 0xd99a55);
            // Posts stand on every second plank and only on the near side, where they rise to the
            // rail rope.
            if (i % 2 == 0)
            {
                m.Rod(place + new Vector3(0, 0, -1.6f), place + new Vector3(0, 2.6f, -1.6f), 0.13f, 0xffe0a0, sides: 3);
            }
        }

        foreach (int side in Stretch.Sides)
        {
            // The same 2.6 and 1.6 as the posts, and the same sag as the planks, keep the near
            // rope on the post heads.
            Vector3 rail = new(0, 2.6f, side * 1.6f);
            m.Rope(from + rail, to + rail, sag, 0.2f, 0xffe0a0, parts: 8);
        }
    }

    public static void Waterfall(MeshBuilder m, float width, float height, float lean)
    {
        const int Streams = 5;
        for (int i = 0; i < Streams; i++)
        {
            // Centres the streams: for a width of 8 they stand at -3.2, -1.6, 0, 1.6 and 3.2. Each
            // is thicker than its share of the width, so no gaps show.
            float x = width * ((i + 0.5f) / Streams - 0.5f);
            Coat water = i % 2 == 0 ? Coat.Glow(0xe8fcff, 0x4fc8f0) : Coat.Glow(0xa8ecfa, 0x7fdcf5);
            m.Rod(new(x, 0, 0), new(x, height, lean), width / Streams * 0.75f, water, sides: 4);
            // Carries the water back from the lip, so that the fall seems to be fed by a river
            // above.
            m.Rod(new(x, height - 0.4f, lean - 0.4f), new(x, height, lean + 6), width / Streams * 0.7f, Coat.Glow(0x6fd6f3), sides: 4);
            // Foam at the foot, spread 1.3 times as wide as the streams.
            m.Ball(new(x * 1.3f, 0.5f, -0.8f), width * (0.2f + i % 2 * 0.06f), Coat.Glow(0xbfeefa, Inks.White), sides: 6);
        }
    }

    /// <summary>The drops that run down the front of a waterfall.</summary>
    public static Func<SceneObject> Spray(float width, float height, float lean) =>
        () => Model.Marker("Spray", new(0, height, lean - 1.8f)).With(new ParticleEmitter
        {
            Sprite = Sprite.Load("effects/streak"),
            Rate = width * 3,
            Life = height / 12,
            Speed = 12,
            Size = (1.6f, 2.6f),
            Shape = EmitterShape.Box(width, 0, 0),
            Direction = new Vector3(0, -height, -lean).Normalized,
            Spread = 0,
            Flat = false,
            AlongVelocity = true,
            AlphaOverLife = [0, 0.9f, 0.9f, 0.9f],
        });

    public static void Cabin(MeshBuilder m)
    {
        // The walls start 1 below the ground, which hides gaps on uneven banks.
        m.Prism(6, Coat.Blend(0xffdca8, Inks.Cream), new(-3.2f, -1), new(-3.2f, 4), new(0, 6.4f), new(3.2f, 4), new(3.2f, -1));
        m.BothSides(() =>
        {
            // Half a roof, mirrored by BothSides. It is 7 deep over walls of 6 and reaches 4.1
            // past walls at 3.2, which forms the eaves.
            m.Prism(7, Inks.Teal, new(0, 6.3f), new(0, 7), new(4.1f, 3.9f), new(3.9f, 3.4f));
            // The front wall is at -3, so the frame at -3.05 and the pane at -3.1 each lie just in
            // front of what they cover.
            m.Panel(new(2.1f, 2.4f, -3.05f), 1.3f, 1.5f, Inks.DarkWood);
            m.Panel(new(2.1f, 2.4f, -3.1f), 1, 1.2f, Coat.Glow(0x8fdcff));
        });
        m.Archway(new(0, 0, -3.05f), 1.9f, 3.2f, Inks.Red);
        m.Bone(new(0, 4.5f, -3.05f), 0.9f, Inks.Wood);
        m.Box(new(1.8f, 6.2f, 1), new(1, 2.4f, 1), 0xd95f48);
    }
}
