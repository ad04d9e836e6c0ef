/*
 * Builds the city's houses, towers, street furniture and landmarks out of simple solids in a
 * MeshBuilder. The methods keep no state: the caller places the origin with a scope and passes the
 * random stream where a model varies. House is the largest, adding a shop, a balcony and one of
 * three roofs to a plain box, while Window, Clock and Poster also serve as parts of other models.
 * Flat details are set slightly towards minus z from the surface behind them, so that the two do
 * not flicker through each other.
 */
namespace Lanterns.Content.Flight;

/// <summary>The houses and street furniture of the city by day. Fronts face minus z and stand on the origin.</summary>
internal static class CityModels
{
    private const float ShopHeight = 6;
    private const float FloorHeight = 4.4f;
    private const float HouseDepth = 12;

    private static readonly int[] Walls = [0xff9fa8, 0xffd479, 0x8fe0c8, 0x94c8ff, 0xc9a8f5, 0xffb584];
    private static readonly int[] Accents = [0xf0566a, 0x22b0b8, 0x4a86e8, 0xff9a2b];
    private static readonly Coat Glass = Coat.Glow(0x5aa8e8, 0xc4ecff);

    /// <summary>
    /// Every choice comes from the one stream, in the order wall, accent, arches, sign, balcony,
    /// roof. Adding or moving a draw changes what the later ones receive, in this house and in
    /// whatever uses the stream next. The shop front subtracts 5.2 from the width, so the width
    /// must be larger than that.
    /// </summary>
    public static void House(MeshBuilder m, RandomStream dice, float width, int floors, int side)
    {
        Coat wall = dice.Pick<int>(Walls);
        int accent = dice.Pick<int>(Accents);
        float height = ShopHeight + floors * FloorHeight + 0.8f;
        // Darkens only the low end of the blend; the gable in Roof still gets the unshaded wall.
        var shadedWall = wall with { Low = wall.Shaded(0.88f).Low };
        // Spans from -Foundation to the full height: the centre is lowered by half of the
        // foundation and the size grows by all of it.
        m.Box(new(0, (height - Street.Foundation) / 2, HouseDepth / 2), new(width, height + Street.Foundation, HouseDepth), shadedWall);
        m.Box(new(0, height, HouseDepth / 2), new(width + 0.7f, 0.7f, HouseDepth + 1.2f), Inks.Cream);
        bool arched = dice.Chance(0.25f);
        // The limits give exactly one row per floor. With 2 floors the height is 15.6, so rows
        // start at 8.6 and may reach 13.6, which admits 8.6 and 13.0. The callback runs once with
        // the width and once with the depth.
        Street.SeenWalls(m, width, HouseDepth, side, span =>
            Street.Windows(span, ShopHeight + 2.6f, height - 2, new(3.5f, FloorHeight), place => Window(m, place, arched)));
        Shop(m, dice, width, accent, side);
        // The upper bound of an integer range is exclusive, so the balcony lands on floor 0 to
        // floors - 1, with its base 1.4 below the middle of that floor's windows.
        Balcony(m, ShopHeight + 1.2f + dice.Range(0, floors) * FloorHeight, accent);
        using (m.At(0, height + 0.35f, HouseDepth / 2))
        {
            Roof(m, dice, width, wall, accent);
        }
    }

    /// <summary>A pale office tower in the second row.</summary>
    public static void Tower(MeshBuilder m, RandomStream dice, float width, int side)
    {
        const float Depth = 12;
        float height = dice.Range(32f, 48f);
        Coat wall = dice.Pick(0xcfe0ff, 0xe6d8ff, 0xffe3e0, 0xd0f2ee);
        // Reaches from -10 up to the full height. The body is one unit wider than asked, and
        // SeenWalls below must get the same width + 1, or the side bands would miss the wall.
        m.Box(new(0, height / 2 - 5, Depth / 2), new(width + 1, height + 10, Depth), wall);
        m.Box(new(0, height + 1.5f, Depth / 2), new(width * 0.6f, 3, Depth * 0.6f), wall.Shaded(0.9f));
        Street.SeenWalls(m, width + 1, Depth, side, span =>
        {
            for (float y = 5; y < height - 2; y += 4.5f)
            {
                m.Panel(new(0, y, -0.1f), span - 3, 2, Coat.Glow(0x8fc0f0, 0xbfe2fa));
            }
        });
    }

    public static void Tree(MeshBuilder m, RandomStream dice)
    {
        Coat leaves = dice.Pick(Coat.Blend(0x2f9e56, 0x9be86a), Coat.Blend(0x2f9e56, 0x7bdc6a), Coat.Blend(0xf07ab0, 0xffd0e6));
        m.Lathe(4, Inks.DarkWood, new(0.45f, -1), new(0.3f, 3));
        m.Egg(new(0, 4.4f, 0), new(2.3f, 2.3f, 2.3f), leaves, 7, 0.12f, dice.Range(0, 99));
    }

    public static void Lamp(MeshBuilder m, Coat post)
    {
        m.Lathe(4, post, new(0.35f, -0.5f), new(0.15f, 1.2f), new(0.13f, 5));
        m.Ball(new(0, 5.5f, 0), 0.65f, Coat.Glow(0xffe27a, 0xfffbe0), sides: 5);
    }

    public static void Fountain(MeshBuilder m)
    {
        // The profile climbs the outside, crosses the rim and drops down the inside to 0.5,
        // leaving the middle open. The water at 0.7 closes it, and its radius of 4.4 runs 0.1 into
        // the inner wall to leave no gap.
        m.Lathe(10, Inks.Cream, new(5, 0), new(5, 1), new(4.3f, 1), new(4.3f, 0.5f));
        m.Lathe(10, Coat.Glow(0x5fd0f5), new(4.4f, 0.7f), new(0, 0.7f));
        m.Lathe(8, Inks.Cream, new(0.7f, 0.5f), new(0.5f, 2.5f), new(2.3f, 3.4f), new(0, 3.4f));
        m.Lathe(8, Coat.Glow(0x7fdcf5, Inks.White), new(0.3f, 3.4f), new(0.5f, 5.5f), new(1.9f, 5.4f), new(1.2f, 6.8f), new(0, 7.2f));
    }

    public static void BigTop(MeshBuilder m)
    {
        // The number of sides must be even, or two stripes of the same colour would meet where the
        // ring closes.
        m.Lathe(12, (_, side) => side % 2 == 0 ? 0xff6b5e : Inks.Cream, 0, 0, new(6.4f, 0), new(6, 5), new(7, 5), new(2.6f, 8.4f), new(0, 12));
        m.Archway(new(0, 0, -6.4f), 3, 4.2f, Inks.Plum);
        m.Star(new(0, 13, 0), 1.4f, 0.6f, Coat.Glow(Inks.Gold));
    }

    /// <summary>A tower crane on the left pavement whose jib reaches high over the street.</summary>
    public static void Crane(MeshBuilder m)
    {
        const int Yellow = 0xffc21f;
        m.Truss(new(-14, 0, 0), new(-14, 33, 0), new(1.1f, 0, 0), 14, Yellow, bar: 0.3f);
        m.Truss(new(-21, 31, 0), new(13, 31, 0), new(0, 0.9f, 0), 16, Yellow, bar: 0.28f);
        m.Box(new(-20, 29.5f, 0), new(3, 2.6f, 2), Inks.Baron);
        m.Box(new(-11.8f, 28.6f, 0), new(2.6f, 2.6f, 2.2f), Inks.Teal);
        m.Panel(new(-11.6f, 28.8f, -1.15f), 1.7f, 1.4f, Glass);
        m.Rod(new(-14, 36, 0), new(9, 32, 0), 0.1f, Inks.Plum, sides: 3);
        m.Rod(new(-14, 33, 0), new(-14, 36, 0), 0.35f, Yellow, sides: 4);
        m.Rod(new(6, 30, 0), new(6, 24, 0), 0.1f, Inks.Plum, sides: 3);
        // The load hangs well above the way, whose top is at 14 in Corridor. The mast at x -14
        // stands between the kerb at 9 and the house fronts at 17.
        using (m.At(6, 21, 0, yaw: 20))
        {
            m.Crate(3);
        }
    }

    /// <summary>One of the city's three posters, on a board that faces the viewer.</summary>
    public static void Poster(MeshBuilder m, Vector3 centre, float width, float height, int kind)
    {
        m.Box(centre + new Vector3(0, 0, 0.3f), new(width + 0.7f, height + 0.7f, 0.5f), Inks.Cream);
        var glow = kind switch { 0 => Coat.Glow(0x1b9aaa, 0x4fe0d0), 1 => Coat.Glow(0xffab1f, 0xffe66d), _ => Coat.Glow(0x7a5fd8, 0xb59bff) };
        m.Panel(centre, width, height, glow);
        Vector3 front = centre - Vector3.UnitZ * 0.08f;
        Action<Vector3, float, Coat> emblem = kind switch { 0 => m.Bone, 1 => m.Heart, _ => m.Paw };
        emblem(front, height * 0.42f, Coat.Glow(kind == 1 ? 0xf0566a : Inks.Cream));
    }

    public static void Clock(MeshBuilder m, Vector3 centre, float radius)
    {
        m.Disc(centre, radius * 1.18f, Coat.Glow(0xffab1f), sides: 14);
        m.Disc(centre - Vector3.UnitZ * 0.05f, radius, Coat.Glow(Inks.Cream), sides: 14);
        // Each hand runs slightly past the middle, as on a real clock: this one from -0.075 to
        // 0.775 of the radius. Long hand up and short hand to the right make three o'clock.
        m.Panel(centre + new Vector3(0, radius * 0.35f, -0.1f), radius * 0.14f, radius * 0.85f, Inks.Plum);
        m.Panel(centre + new Vector3(radius * 0.25f, 0, -0.1f), radius * 0.6f, radius * 0.16f, Inks.Plum);
    }

    public static void TownHall(MeshBuilder m)
    {
        m.Box(new(0, 8, 7), new(76, 16, 12), Coat.Blend(0xffc98e, 0xffe3b0));
        using (m.At(0, 0, 1))
        {
            // The scope moves the grid to the wing's front at z 1. It yields 15 columns and 2
            // rows; the three middle columns end up almost wholly inside the central block added
            // below.
            Street.Windows(70, 4.5f, 13, new(4.4f, 7), place => Window(m, place, arched: true));
        }

        m.Box(new(0, 17.2f, 7), new(77, 2.4f, 13), Inks.Teal);
        m.Box(new(0, 13, 2), new(11, 26, 6), Coat.Blend(0xff9fa8, 0xffc4c4));
        m.Archway(new(0, 0.4f, -1.1f), 5, 8, Inks.Teal);
        Clock(m, new(0, 20, -1.1f), 3.2f);
        m.BothSides(() =>
        {
            m.Rod(new(4.6f, 0, -2.4f), new(4.6f, 10.5f, -2.4f), 0.75f, Inks.Cream, sides: 8);
            m.Rod(new(8, 0, -2.4f), new(8, 10.5f, -2.4f), 0.75f, Inks.Cream, sides: 8);
        });
        using (m.At(0, 10.5f, -1.5f))
        {
            m.Prism(4, Inks.Cream, new(-9.6f, 0), new(-9.6f, 0.8f), new(0, 4.6f), new(9.6f, 0.8f), new(9.6f, 0));
            m.Paw(new(0, 2, -2.1f), 1.5f, Coat.Glow(0xffab1f));
        }

        using (m.At(0, 26, 3))
        {
            m.Lathe(8, Coat.Blend(0x1b9aaa, 0x4fe0d0), new(6.6f, 0), new(5.4f, 3), new(2.6f, 5.4f), new(0, 8));
        }
    }

    /// <summary>
    /// The place is the middle of a square window, not its sill. An arched frame starts 1.5 below
    /// it and rises 3.2, so its pane is shorter and sits 0.25 lower to stay clear of the curve.
    /// </summary>
    public static void Window(MeshBuilder m, Vector3 place, bool arched)
    {
        if (arched)
        {
            m.Archway(place - new Vector3(0, 1.5f, 0), 2.3f, 3.2f, Inks.Cream);
        }
        else
        {
            m.Panel(place, 2.3f, 3, Inks.Cream);
        }

        m.Panel(place - new Vector3(0, arched ? 0.25f : 0, 0.06f), 1.7f, arched ? 2 : 2.4f, Glass);
    }

    private static void Shop(MeshBuilder m, RandomStream dice, float width, int accent, int side)
    {
        m.Panel(new(0, 2.2f, -0.08f), width - 1.4f, 4.4f, Inks.Cream);
        // Glass and door are both measured from the width, which keeps 0.8 between them: at width
        // 12 the glass ends at 2.1 and the door starts at 2.9.
        m.Panel(new(-1.3f, 2.3f, -0.16f), width - 5.2f, 2.8f, Glass);
        m.Archway(new(width / 2 - 2.2f, 0, -0.16f), 1.8f, 3.5f, accent);
        const int Stripes = 7;
        float stripe = (width - 1) / Stripes;
        for (int i = 0; i < Stripes; i++)
        {
            // Half of the stripes has to be 3.5, hence the float: whole-number division would give
            // 3 and shift the awning by half a stripe. The odd count puts the accent colour at
            // both ends.
            float left = (i - Stripes / 2f) * stripe;
            Coat cloth = i % 2 == 0 ? accent : Inks.White;
            m.Face(cloth, new(left, 4.4f, -2.6f), new(left, 6, 0), new(left + stripe, 6, 0), new(left + stripe, 4.4f, -2.6f));
            m.Face(cloth, new(left, 3.9f, -2.6f), new(left, 4.4f, -2.6f), new(left + stripe, 4.4f, -2.6f),
                new(left + stripe, 3.9f, -2.6f), new(left + stripe / 2, 3.55f, -2.6f));
        }

        // A sign that sticks out, so that it is read from along the street.
        using (m.At(width / 2 - 0.3f, 8.4f, -1.7f, yaw: -90 * side))
        {
            Poster(m, Vector3.Zero, 2.3f, 2, dice.Range(0, 3));
        }
    }

    private static void Balcony(MeshBuilder m, float y, int accent)
    {
        m.Box(new(0, y + 0.3f, -0.6f), new(6, 1.1f, 1.2f), accent);
        m.Box(new(0, y + 1, -0.7f), new(5.4f, 0.5f, 0.8f), 0x58c25a);
    }

    private static void Roof(MeshBuilder m, RandomStream dice, float width, Coat wall, int accent)
    {
        // Draws 0, 1 or 2, for a gable, a hipped roof or a tank with a lid. The caller's scope has
        // put the origin on top of the cornice, in the middle of the house.
        switch (dice.Range(0, 3))
        {
            case 0:
                m.Prism(HouseDepth, wall, new(-width / 2, 0), new(0, 5), new(width / 2, 0));
                m.BothSides(() => m.Prism(HouseDepth + 1.6f, accent, new(0, 4.9f), new(0, 5.7f), new(width / 2 + 0.7f, 0.2f), new(width / 2 + 0.2f, -0.2f)));
                m.Disc(new(0, 2, -HouseDepth / 2 - 0.1f), 1.1f, Glass);
                break;
            case 1:
                // A four-sided ring of radius 1 has sides of about 1.41, so a scale of 0.72 times
                // the width comes out just wider than the house.
                using (m.Stretched(width * 0.72f, 1, HouseDepth * 0.75f))
                {
                    m.Lathe(4, accent, new(1, 0), new(0.72f, 3.6f), new(0, 4.6f));
                }

                break;
            default:
                using (m.At(0, 0, -2))
                {
                    // Six points make five bands: the first three are the wooden stem and barrel,
                    // the last two the coloured lid. It stands 2 nearer the front to show better
                    // from the street.
                    m.Lathe(7, (band, _) => band < 3 ? Inks.Wood : accent, 0, 0,
                        new(1.2f, 0), new(1.2f, 1.6f), new(2.2f, 1.6f), new(2.2f, 5), new(2.7f, 5), new(0, 7));
                }

                break;
        }
    }
}
