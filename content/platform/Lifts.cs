/*
 * Builds a lift shaft from a column of cells: an object with PlatformLift whose children are a
 * stop for each cell, one cable, and a car at each cell signed 'H'. A cell signed 'R' becomes a
 * roof stop, with a mast in place of the shaft picture.
 */
using nPlatform;
using static Lanterns.Content.Platform.Warehouse;
using static Lanterns.Content.SideView.SideViewKit;

namespace Lanterns.Content.Platform;

/// <summary>Shafts with their stops and cars.</summary>
public static class Lifts
{
    /// <summary>Of a car and of a stop alike, so that whoever steps into the one is aboard the other.</summary>
    public const float Width = 3.9f;

    private const float CarHeight = 4.4f, BarrierHeight = 1.5f;

    /// <param name="stops">Lowest first.</param>
    public static SceneObject Shaft(Cell[] stops)
    {
        var foot = stops[0].At;
        // The cable runs from the lowest stop to a car's height above the highest: stops at 0 and
        // 10 give 14.4. An empty array throws on the line before, and a wrong order gives a wrong
        // length.
        float height = stops[^1].At.Y + CarHeight - foot.Y;
        return new SceneObject("Lift")
        {
            Components = [new PlatformLift()],
            Children =
            [
                .. stops.Select(Stop),
                Tiled("platform/machines/cable", foot, height, (int)Depth.Girder, ArtScale, angle: 90),
                .. stops.Where(stop => stop.Sign == 'H').Select(stop => Car(stop.At)),
            ],
        };
    }

    private static SceneObject Stop(Cell cell)
    {
        var stop = new PlalatformLiftPos { roof = cell.Sign == 'R' };
        var (left, right) = (Barrier(-1), Barrier(1));
        // The slab's top is level with the stop, as it reaches from -0.5 to 0. It starts disabled.
        var floor = new BoxCollider2D { Size = new(Width, 0.5f), Offset = new(0, -0.25f), Enabled = false };
        return Marker($"Pos ({cell.Floor})", cell.At.X, cell.At.Y)
            .With(stop, Standing(Width, 3, trigger: true), floor, new BarrierLook { Stop = stop, Left = left, Right = right })
            .AddChildren([.. stop.roof ? Mast() : [Art("building/shaft", Depth.Shaft)], left, right]);
    }

    private static SceneObject[] Mast()
    {
        var mast = Art("building/mast", Depth.Shaft);
        // Stretches a mast of one storey to the height of a car, leaving its width alone.
        mast.Scale *= new Vector3(1, CarHeight / StoreyHeight, 1);
        return [mast, Art("building/mast-cap", Depth.Fitting, y: CarHeight + 0.2f)];
    }

    /// <summary>
    /// The side is -1 or 1, and the right barrier is mirrored. At 1.64 both stand inside the stop's
    /// half width of 1.95.
    /// </summary>
    private static SceneObject Barrier(int side) =>
        Picture("platform/machines/barrier", new(side * 1.64f, BarrierHeight), (int)Depth.Fitting, scale: 1.8f, flip: side > 0);

    private static SceneObject Car(Vector2 at)
    {
        var car = new PlatformLiftObj();
        // CarLook holds the same three objects that become the car's children below. Arrow and
        // Blocked share one spot.
        var look = new CarLook
        {
            Car = car,
            Glow = Art("machines/car-glow", Depth.Car),
            Arrow = Art("machines/arrow", Depth.Badge, y: CarHeight - 0.3f),
            Blocked = Art("machines/blocked", Depth.Badge, y: CarHeight - 0.3f),
        };
        return Marker("Car", at.X, at.Y)
            .With(car, new RigidBody2D { IsKinematic = true }, Standing(Width, CarHeight + 0.7f, trigger: true, lift: -0.5f), look)
            .AddChildren(look.Glow, Art("machines/car", Depth.Car + 1), look.Arrow, look.Blocked);
    }
}
