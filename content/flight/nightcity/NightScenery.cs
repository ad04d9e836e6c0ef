/*
 * Draws the night city's streets into a stretch: road, traffic, towers, neon signs, lamps and a
 * sight. Dress does an ordinary stretch and DressLanding the one where the flight ends. Fixed
 * shapes go into the stretch's mesh inside a using scope that sets their place, while things that
 * move or blink go to stretch.Add as methods that build them. Sizes and colours come from the
 * stretch's dice, so adding or moving a draw changes what the later draws give.
 */
namespace Lanterns.Content.Flight;

/// <summary>Indigo towers with lit windows and neon signs.</summary>
internal static class NightScenery
{
    public const int Pink = 0xff5fc0;
    public const int Cyan = 0x4ff0f0;
    public const int Lime = 0xa8ff5f;
    public const int Amber = 0xffc94d;

    private const int Asphalt = 0x2a2560;
    private const float TowerDepth = 13;

    private static readonly int[] Neon = [Pink, Cyan, Lime, Amber];
    private static readonly Coat[] Walls = [Coat.Blend(0x5c3cb0, 0x282470), Coat.Blend(0x3848b0, 0x1e286c), Coat.Blend(0x7c38a0, 0x342470)];

    public static void Dress(Stretch stretch)
    {
        Street.Road(stretch, asphalt: Coat.Glow(Asphalt), pavement: Coat.Glow(0x4a3f94), yard: Coat.Glow(0x352d78), paint: Coat.Glow(0x9a94e0));
        Street.Traffic(stretch, lit: true);
        foreach (int side in Stretch.Sides)
        {
            stretch.Run(side * Street.Kerb, 0.35f, 0.16f, Coat.Glow(side < 0 ? Pink : Cyan), sides: 3);
            Towers(stretch, side);
            Lamps(stretch, side);
        }

        AddSight(stretch);
    }

    /// <summary>The street ends at a funfair.</summary>
    public static void DressLanding(Stretch stretch)
    {
        // Seven towers, 13 wide and 13 apart, close the street without gaps. Their heights of 41,
        // 34, 27, 20, 27, 34 and 41 leave a dip behind the wheel, which stands nearer, at 42.
        for (int i = -3; i <= 3; i++)
        {
            using (stretch.At(i * 13, 0, 56))
            {
                Tower(stretch.Mesh, stretch.Dice, 13, 20 + Math.Abs(i) * 7, side: i < 0 ? 1 : -1);
            }
        }

        stretch.Add(() => FerrisWheel.Build(lit: true), 0, 0, 42);
    }

    /// <summary>A dark board with a neon frame and a glowing emblem, facing the viewer.</summary>
    public static void Sign(MeshBuilder m, Vector3 centre, float width, float height, int kind)
    {
        // The kind must not be negative; large values wrap round. The emblem takes the next neon
        // colour, so it differs from the frame. Frame, board and emblem lie one before the other
        // towards the viewer, at falling z.
        Coat frame = Coat.Glow(Neon[kind % Neon.Length]);
        Coat emblem = Coat.Glow(Neon[(kind + 1) % Neon.Length]);
        m.Box(centre + Vector3.UnitZ * 0.3f, new(width, height, 0.5f), frame);
        m.Panel(centre, width - 0.6f, height - 0.6f, Coat.Glow(0x241a50));
        // A tall board gets one emblem for each full width in its height, and at least one. With
        // 11.5 / 3.8 that is three, centred at -3.42, 0 and 3.42.
        int count = Math.Max(1, (int)(height / width));
        float size = MathF.Min(width, height) * 0.33f;
        for (int i = 0; i < count; i++)
        {
            Vector3 place = centre + new Vector3(0, (i - (count - 1) / 2f) * width * 0.9f, -0.08f);
            Action<Vector3, float, Coat> draw = ((kind + i) % 4) switch
            {
                0 => m.Bone,
                1 => m.Paw,
                2 => (at, radius, coat) => m.Star(at, radius * 1.1f, 0.05f, coat),
                _ => m.Heart,
            };
            draw(place, size, emblem);
        }
    }

    private static void Towers(Stretch stretch, int side)
    {
        RandomStream dice = stretch.Dice;
        foreach ((float s, float width) in stretch.Lots(side * Street.Frontage, 15))
        {
            // Towers in a turn are tall: they hide the street beyond while it is being put in place.
            float height = stretch.Turns ? dice.Range(40f, 50f) : dice.Range(17f, 38f);
            float x = side * (Street.Frontage + dice.Range(0f, 2f));
            using (stretch.Facing(x, 0, s))
            {
                Tower(stretch.Mesh, dice, width, height, side);
            }

            float signHeight = dice.Pick(4f, 8f, 11.5f);
            // Adding half the height keeps the sign's lower edge 7 to 10 above the street whatever
            // its size. It hangs 2 out from the tower's front, towards the road.
            using (stretch.At(x - side * 2, dice.Range(7f, 10f) + signHeight / 2, s - 3))
            {
                Sign(stretch.Mesh, Vector3.Zero, 3.8f, signHeight, dice.Range(0, 8));
            }

            // Towers in a turn are at least 40 high and so get no mast. Set 3 back from the front,
            // it stands before the roof box, which begins at 4.
            if (height < 28)
            {
                stretch.Add(NightLights.Mast, x + side * 3, height, s);
            }
        }

        // The back row starts its windows at 22, because the front towers, 17 high or more, stand
        // before its lower part.
        foreach ((float s, float width) in stretch.Lots(side * 34, 20))
        {
            using (stretch.Facing(side * 34, 0, s))
            {
                Block(stretch.Mesh, dice, width + 2, dice.Range(36f, 48f), side, windowsFrom: 22);
            }
        }
    }

    private static void Tower(MeshBuilder m, RandomStream dice, float width, float height, int side)
    {
        Block(m, dice, width, height, side, windowsFrom: 8);
        Coat neon = Coat.Glow(dice.Pick<int>(Neon));
        m.Box(new(0, height, TowerDepth / 2), new(width + 0.4f, 0.45f, TowerDepth + 0.4f), neon);
        m.Box(new(0, 5.4f, -0.5f), new(width - 1.5f, 0.4f, 1.4f), neon);
        m.Box(new(0, height + 1.5f, TowerDepth / 2 + 1), new(width * 0.6f, 3, 7), Walls[0].High);
        // The narrow range from 2.6 to 3 leaves room for a single row, below the neon strip at
        // 5.4.
        Street.Windows(width, 2.6f, 3, new(4.2f, 9), place => m.Panel(place, 3.4f, 3.6f, Coat.Glow(0xff9a5f, 0xffe9a0)));
    }

    private static void Block(MeshBuilder m, RandomStream dice, float width, float height, int side, float windowsFrom)
    {
        // The top comes out at exactly the given height, and the bottom at twice Foundation below
        // the ground, so no gap shows under the walls.
        m.Box(new(0, height / 2 - Street.Foundation, TowerDepth / 2), new(width, height + 2 * Street.Foundation, TowerDepth), dice.Pick<Coat>(Walls));
        // The warm pair is listed twice to make it twice as likely as the blue. The choice holds
        // for the whole block, and each window then has a 0.62 chance of being lit.
        Coat lit = dice.Pick(Coat.Glow(0xffc04d, 0xffefa8), Coat.Glow(0xffc04d, 0xffefa8), Coat.Glow(0x6fd0ff, 0xc8f4ff));
        Street.SeenWalls(m, width, TowerDepth, side, span =>
            Street.Windows(span, windowsFrom, height - 2, new(3, 3.6f), place => m.Panel(place, 1.7f, 2, dice.Chance(0.62f) ? lit : Coat.Glow(0x2b2870))));
    }

    private static void Lamps(Stretch stretch, int side)
    {
        foreach ((float s, _) in stretch.Lots(side * 10.5f, 20))
        {
            using (stretch.At(side * 10.5f, 0.3f, s))
            {
                CityModels.Lamp(stretch.Mesh, Inks.Steel);
            }

            using (stretch.On(side * 5.2f, 0.03f, s))
            {
                stretch.Mesh.PoolOfLight(Vector3.Zero, 3.8f, Coat.Glow(Asphalt, 0x8a6490));
            }
        }
    }

    private static void AddSight(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        using MeshBuilder.Scope middle = stretch.At(0, 0, stretch.Length / 2);
        switch (stretch.Sight)
        {
            case 0 or 4:
                m.FairyLights(new(-19, 20.5f, 0), new(19, 20.5f, 0), sag: 2, bulbs: 16);
                break;
            case 1 or 5:
                stretch.Add(NightLights.Searchlight, stretch.Sight == 1 ? -13 : 13, 0.4f, 34);
                break;
            case 2:
                // Rings of radius 15.5 centred at height 7 reach 8.5 below the road, so they stand
                // over it as arches about 22.5 high.
                for (int i = 0; i < 3; i++)
                {
                    m.Ring(new(0, 7, (i - 1) * 10), 15.5f, 0.32f, Coat.Glow(Neon[i]), sides: 22, tubeSides: 3);
                }

                break;
            case 3:
                stretch.Add(Helicopters.Sightseer, 6, 24, 50);
                break;
        }
    }
}
