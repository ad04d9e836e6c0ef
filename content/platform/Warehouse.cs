/*
 * Turns a level's storeys, two lines of text each, into a tree of scene objects. Level puts the
 * ground floor first, then reads both lines into cells whose column and floor give their place.
 * Cells of the Things line feed the shafts, fittings and coin points, while those of the Furniture
 * line become pictures only. The shafts are grouped before the floors are built, because a floor
 * leaves gaps in its girders where shafts come up through it.
 */
using nPlatform;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Platform;

/// <summary>Builds a level from its text map. The ground floor is at height 0 and the middle of the building at x 0.</summary>
public static class Warehouse
{
    public const float StoreyHeight = 5.2f;

    /// <summary>To the middle of an outer wall.</summary>
    public const float HalfWidth = 17.55f;

    /// <summary>The warehouse is drawn at half the usual pixels to a unit.</summary>
    public const float ArtScale = 2;

    private const float CoinHeight = 1.9f, CeilingHeight = 4.5f, WallThickness = 0.9f;

    private static readonly string[] Walls = ["wall-brick", "wall-plank", "wall-paper"];

    /// <summary>
    /// A sign is looked up directly, so one in a Furniture line that has no entry here throws
    /// KeyNotFoundException while the level is built. Case counts: l is lockers and L a lamp.
    /// </summary>
    private static readonly Dictionary<char, string> Furniture = new()
    {
        ['b'] = "props/barrels",
        ['c'] = "props/crates",
        ['d'] = "props/desk",
        ['f'] = "props/plant",
        ['F'] = "props/forklift",
        ['i'] = "props/pipes",
        ['k'] = "props/clock",
        ['l'] = "props/lockers",
        ['L'] = "props/lamp",
        ['p'] = "props/pillows",
        ['P'] = "props/portrait",
        ['s'] = "props/shelves",
        ['w'] = "props/window",
        ['a'] = "building/aerial",
        ['t'] = "building/water-tower",
        ['y'] = "building/skylight",
        ['Z'] = "building/sign",
    };

    private static readonly AnimatorGraph LampSwing = Endless(new Clip("Swing", 3.4).Sway("lamp", 4));

    /// <summary>Sorting orders, back to front.</summary>
    public enum Depth
    {
        Sky = -20,
        Town = -10,
        Wall = 0,
        Furniture,
        Light,
        Shaft,
        Girder,
        Fitting,
        Car = 10,
        Coin = 15,
        Guard = 20,
        Hero,
        Badge = 30,
    }

    public static SceneObject Level(int number, Storey[] roofFirst)
    {
        Storey[] storeys = [.. roofFirst.Reverse()];
        List<Cell> things = [.. Cells(storeys, storey => storey.Things)];
        // Stops in one column share an exact X and so form one shaft. Cells come floor by floor
        // from the ground, so the first stop in each group is the lowest. Openings skips it, since
        // the shaft begins on that floor and does not pierce it.
        var shafts = things.Where(cell => cell.Sign is '|' or 'H' or 'R').GroupBy(cell => cell.At.X).ToList();
        int buttons = things.Count(cell => cell.Sign == 'B');

        return new SceneObject($"Level ({number})")
        {
            Components = [new PlatformLevel(), new PlatformLine()],
            Children =
            [
                .. storeys.Select((_, floor) => Floor(floor, isRoof: floor == storeys.Length - 1, [.. Openings(shafts, floor)])),
                .. Cells(storeys, storey => storey.Furniture).Select(Furnish),
                .. shafts.Select(stops => Lifts.Shaft([.. stops])),
                .. things.Select(cell => Thing(cell, buttons)).OfType<SceneObject>(),
            ],
        }.WithCoinPoints(things.SelectMany(CoinPlaces));
    }

    /// <summary>A picture of the warehouse at its proper size.</summary>
    public static SceneObject Art(string picture, Depth depth, float x = 0, float y = 0) => Picture($"platform/{picture}", new(x, y), (int)depth, ArtScale);

    /// <summary>
    /// Spaces are dropped only after the columns are counted, so gaps in the text still hold things
    /// apart.
    /// </summary>
    private static IEnumerable<Cell> Cells(Storey[] storeys, Func<Storey, string> line) => storeys
        .SelectMany((storey, floor) => line(storey).Select((sign, column) => new Cell(sign, floor, column)))
        .Where(cell => cell.Sign != ' ');

    /// <summary>Where shafts come up through a floor, from left to right.</summary>
    private static IEnumerable<float> Openings(List<IGrouping<float, Cell>> shafts, int floor) =>
        shafts.Where(stops => stops.Skip(1).Any(stop => stop.Floor == floor)).Select(stops => stops.Key).Order();

    private static SceneObject Floor(int floor, bool isRoof, float[] openings)
    {
        // Each girder runs from an entry here to the entry of the same index in ends, so n
        // openings give n + 1 girders, and the openings must be sorted. In First, floor 1 has one
        // opening, at x -10.5: one girder runs from -17.55 to its left edge, the other from its
        // right edge to 17.55.
        float[] starts = [-HalfWidth, .. openings.Select(x => x + Lifts.Width / 2)];
        float[] ends = [.. openings.Select(x => x - Lifts.Width / 2), HalfWidth];
        var storey = Marker($"Floor ({floor})", 0, floor * StoreyHeight).AddChildren(floor > 0 ? starts.Zip(ends, Girder) : []);
        if (!isRoof)
        {
            storey.AddChildren(Art($"building/{Walls[floor % Walls.Length]}", Depth.Wall));
        }

        string edge = isRoof ? "building/cornice" : "building/side-wall";
        return storey.AddChildren(Border(edge, -HalfWidth, 0), Border(edge, HalfWidth, 0));
    }

    /// <summary>It is not solid, or it would catch a rider who sets off from the edge of a car.</summary>
    private static SceneObject Girder(float start, float end) => Tiled("platform/building/girder", new(start, 0), end - start, (int)Depth.Girder, ArtScale);

    private static SceneObject Border(string picture, float x, float y) =>
        Marker("Border", x, y).With(Standing(WallThickness, CeilingHeight)).AddChildren(Art(picture, Depth.Fitting));

    private static SceneObject Furnish(Cell cell) => cell.Sign == 'L'
        ? Group("Lamp", Art(Furniture[cell.Sign], Depth.Light, cell.At.X, cell.At.Y + CeilingHeight)).Playing(LampSwing)
        : Art(Furniture[cell.Sign], Depth.Furniture, cell.At.X, cell.At.Y);

    /// <summary>
    /// Coins and lift stops give null here, which OfType drops in Level; CoinPlaces and Lifts.Shaft
    /// deal with them. An unknown sign is passed over in the same way.
    /// </summary>
    private static SceneObject? Thing(Cell cell, int buttons) => cell.Sign switch
    {
        'T' => Marker("PlayerAppearPos", cell.At.X, cell.At.Y),
        'G' => Marker("EnemiePos", cell.At.X, cell.At.Y),
        'B' => Fittings.Button(cell.At),
        'D' => Fittings.Door(cell.At, buttons),
        '#' => Border("building/chimney", cell.At.X, cell.At.Y),
        _ => null,
    };

    /// <summary>A roof stop has two coins, to make the ride there worth while.</summary>
    private static Vector2[] CoinPlaces(Cell cell) => cell.Sign switch
    {
        'o' => [cell.At + new Vector2(0, CoinHeight)],
        'R' => [cell.At + new Vector2(-0.65f, 2.9f), cell.At + new Vector2(0.65f, 2.9f)],
        _ => [],
    };

    /// <summary>One character of a level's map.</summary>
    public readonly record struct Cell(char Sign, int Floor, int Column)
    {
        /// <summary>
        /// Centres the 34 columns on x 0: column 0 is at -16.5 and column 33 at 16.5. A map line
        /// must therefore keep its leading spaces.
        /// </summary>
        public Vector2 At => new(Column - (WarehouseLevels.Columns - 1) / 2f, Floor * StoreyHeight);
    }
}
