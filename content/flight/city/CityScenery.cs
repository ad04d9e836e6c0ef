/*
 * Fills each stretch of the day city from the ground up: road and traffic, then on both sides
 * houses or a park, towers and a row of trees and lamps, and last one landmark. The number in
 * stretch.Sight decides between houses and park and also selects the landmark. Fixed models go
 * straight into the stretch's mesh inside a placing scope, whereas the wheel, helicopter and
 * balloon are passed to stretch.Add as builders. Since the steps draw from the shared
 * stretch.Dice, their order affects the result.
 */
namespace Lanterns.Content.Flight;

/// <summary>A sunny avenue of pastel houses, with parks, cranes and bunting.</summary>
internal static class CityScenery
{
    private const int ParkOnLeft = 2;
    private const int ParkOnRight = 4;

    public static void Dress(Stretch stretch)
    {
        Street.Road(stretch, asphalt: 0x8e93b8, pavement: 0xe8cdb4, yard: 0x8fd85e, paint: Inks.Cream);
        Street.Traffic(stretch, lit: false);
        foreach (int side in Stretch.Sides)
        {
            // A park replaces the houses on one side only. Its numbers, 2 and 4, must stay out of
            // the cases in AddSight, or the stretch would get two sights.
            if (stretch.Sight == (side < 0 ? ParkOnLeft : ParkOnRight))
            {
                Park(stretch, side);
            }
            else
            {
                Houses(stretch, side);
            }

            Towers(stretch, side);
            Pavement(stretch, side);
        }

        AddSight(stretch);
    }

    /// <summary>The avenue ends at the town hall.</summary>
    public static void DressLanding(Stretch stretch)
    {
        for (int tile = 0; tile < 8 * 10; tile++)
        {
            // Row and column come from one counter: tile 19 is row 2, column 3. Eight columns of
            // width 4 cover x -16 to 16, and the height of 0.42 lifts the squares above the
            // pavement at 0.35.
            var (row, column) = Math.DivRem(tile, 8);
            stretch.Patch((column - 3.5f) * 4, 0.42f, 7 + row * 4, 4, 4, (row + column) % 2 == 0 ? 0xe8cdb4 : 0xe0a898);
        }

        using (stretch.At(0, 0, 44))
        {
            CityModels.TownHall(stretch.Mesh);
        }
    }

    private static void Houses(Stretch stretch, int side)
    {
        foreach ((float s, float width) in stretch.Lots(side * Street.Frontage, 12))
        {
            // Houses in a turn are tall: they hide the street beyond while it is being put in place.
            int floors = stretch.Turns ? 5 + stretch.Dice.Range(0, 2) : 2 + stretch.Dice.Range(0, 4);
            using (stretch.Facing(side * (Street.Frontage + stretch.Dice.Range(0, 1.2f)), 0.35f, s))
            {
                CityModels.House(stretch.Mesh, stretch.Dice, width, floors, side);
            }
        }
    }

    private static void Towers(Stretch stretch, int side)
    {
        // Leaves room for the first row, which reaches at most 17 + 1.2 + 12 = 30.2. The towers
        // are 12 deep, so their backs meet the edge of the ground that Street.Road lays, at 48.
        const float Setback = 36;
        foreach ((float s, float width) in stretch.Lots(side * Setback, 20))
        {
            using (stretch.Facing(side * Setback, 0, s))
            {
                CityModels.Tower(stretch.Mesh, stretch.Dice, width, side);
            }
        }
    }

    private static void Pavement(Stretch stretch, int side)
    {
        // The sides start with opposite kinds, so that a tree on one side tends to face a lamp on
        // the other. Trees stand further from the kerb than lamps.
        bool tree = side > 0;
        foreach ((float s, _) in stretch.Lots(side * 12, 10))
        {
            using (stretch.At(side * (tree ? 12.4f : 10.5f), 0.3f, s))
            {
                if (tree)
                {
                    CityModels.Tree(stretch.Mesh, stretch.Dice);
                }
                else
                {
                    CityModels.Lamp(stretch.Mesh, Inks.Teal);
                }
            }

            tree = !tree;
        }
    }

    private static void Park(Stretch stretch, int side)
    {
        MeshBuilder m = stretch.Mesh;
        foreach (float s in stretch.Every(8.5f))
        {
            using (stretch.At(side * stretch.Dice.Range(29f, 33f), 0.3f, s, scale: stretch.Dice.Range(1.5f, 2.1f)))
            {
                CityModels.Tree(m, stretch.Dice);
            }
        }

        // The basin's radius of 5 brings its rim to x 17, level with the house fronts, and the
        // trees start behind it at 29.
        using (stretch.At(side * 22, 0.3f, 22))
        {
            CityModels.Fountain(m);
        }

        if (side < 0)
        {
            stretch.Add(() => FerrisWheel.Build(lit: false), side * 23, 0.3f, 50, yaw: side * 25);
        }
        else
        {
            using (stretch.At(side * 23, 0.3f, 46))
            {
                CityModels.BigTop(m);
            }
        }
    }

    private static void AddSight(Stretch stretch)
    {
        MeshBuilder m = stretch.Mesh;
        using MeshBuilder.Scope middle = stretch.At(0, 0, stretch.Length / 2);
        switch (stretch.Sight)
        {
            case 0:
                // The poles start 4 below the ground so that they also reach it on a slope. The
                // bunting sags from 22 to about 19.8, still above the way's top at 14.
                m.BothSides(() => m.Rod(new(15, -4, 0), new(15, 22.5f, 0), 0.22f, Inks.Cream, sides: 4));
                m.Bunting(new(-15, 22, 0), new(15, 22, 0), sag: 2.2f);
                break;
            case 1:
                CityModels.Crane(m);
                break;
            case 3:
                stretch.Add(Helicopters.Sightseer, -7, 24, 50);
                break;
            case 5:
                stretch.Add(Balloons.Drifting(Inks.Gold), 9, 28, 30);
                break;
        }
    }
}
