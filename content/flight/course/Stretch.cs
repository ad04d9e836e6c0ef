namespace Lanterns.Content.Flight;

/// <summary>How a stretch of the course runs.</summary>
public enum Bend
{
    Straight,
    Left,
    Right,
    Dive,
}

/// <summary>A corner of a cross-section.</summary>
/// <remarks><paramref name="Coat"/> covers the band from here to the next corner; <paramref name="Rough"/> is how far it may stray.</remarks>
public readonly record struct Rib(float X, float Y, Coat Coat, float Rough = 0);

/// <summary>
/// A length of scenery being modelled. Worlds describe it as if it were straight (x across, y up, s along),
/// and it comes out straight, turning or diving. Still things merge into one mesh; moving ones are kept as recipes.
/// </summary>
public sealed class Stretch(Bend bend, int variant)
{
    private const float FacetShading = 0.05f;

    private readonly List<(Func<SceneObject> Recipe, Vector3 Position, float Yaw)> movers = [];
    private Mesh? finished;

    public MeshBuilder Mesh { get; } = new();

    public RandomStream Dice { get; } = new(variant * 4 + (int)bend + 1);

    public bool Turns => bend is Bend.Left or Bend.Right;

    public bool Dives => bend == Bend.Dive;

    /// <summary>Which of a world's sights stands here; 0, the plain stretch, for turns and dives.</summary>
    public int Sight => bend == Bend.Straight ? variant : 0;

    public float Length => Turns ? Corridor.TurnLeadIn + Corridor.TurnArc + Corridor.TurnLeadOut : Corridor.StretchLength;

    /// <summary>Left, then right.</summary>
    public static IReadOnlyList<int> Sides { get; } = [-1, 1];

    private int TurnSide => bend == Bend.Left ? -1 : bend == Bend.Right ? 1 : 0;

    public Vector3 Point(float x, float y, float s)
    {
        if (!Turns || s <= Corridor.TurnLeadIn)
        {
            return new(x, Dives ? y - s * Corridor.DiveSlope : y, s);
        }

        (float sin, float cos) = MathF.SinCos(Angle(s));
        float radius = Corridor.TurnRadius - x * TurnSide;
        float beyond = MathF.Max(0, s - Corridor.TurnLeadIn - Corridor.TurnArc);
        return new(TurnSide * (Corridor.TurnRadius - radius * cos + beyond), y, Corridor.TurnLeadIn + radius * sin);
    }

    /// <summary>The heading at s, in degrees.</summary>
    public float Yaw(float s) => TurnSide * float.RadiansToDegrees(Angle(s));

    /// <summary>Stands what is modelled next upright at a place, facing along the course.</summary>
    public MeshBuilder.Scope At(float x, float y, float s, float yaw = 0, float scale = 1)
    {
        Vector3 point = Point(x, y, s);
        return Mesh.At(point.X, point.Y, point.Z, Yaw(s) + yaw, scale: scale);
    }

    /// <summary>As <see cref="At"/>, but lying on the slope of a dive.</summary>
    public MeshBuilder.Scope On(float x, float y, float s)
    {
        Vector3 point = Point(x, y, s);
        return Mesh.At(point.X, point.Y, point.Z, Yaw(s), pitch: Dives ? float.RadiansToDegrees(MathF.Atan(Corridor.DiveSlope)) : 0);
    }

    /// <summary>Stands what is modelled next beside the way, its front (minus z) towards the middle.</summary>
    public MeshBuilder.Scope Facing(float x, float y, float s, float scale = 1) => At(x, y, s, MathF.Sign(x) * 90, scale);

    /// <summary>Adds a moving thing, made anew for every copy of the stretch.</summary>
    public void Add(Func<SceneObject> recipe, float x, float y, float s, float yaw = 0) => movers.Add((recipe, Point(x, y, s), Yaw(s) + yaw));

    /// <summary>Divides the line at x into equal lots of about the given width: the outside of a turn holds more than the inside.</summary>
    public IEnumerable<(float S, float Width)> Lots(float x, float width)
    {
        float arc = Turns ? Corridor.TurnArc * (1 - x * TurnSide / Corridor.TurnRadius) : 0;
        float total = Turns ? Corridor.TurnLeadIn + arc + Corridor.TurnLeadOut : Length;
        int count = Math.Max(1, (int)MathF.Round(total / width));
        for (int i = 0; i < count; i++)
        {
            float along = (i + 0.5f) * total / count;
            float inArc = Math.Clamp(along - Corridor.TurnLeadIn, 0, arc);
            yield return (Turns ? along + inArc * (Corridor.TurnArc / arc - 1) : along, total / count);
        }
    }

    /// <summary>Evenly spaced places along the middle.</summary>
    public IEnumerable<float> Every(float spacing) => Lots(0, spacing).Select(lot => lot.S);

    /// <summary>Strews a model along both sides, between two distances from the middle, each copy turned and sized by chance.</summary>
    public void Strew(float spacing, float near, float far, float y, Action<MeshBuilder, RandomStream> model, float scale = 1)
    {
        foreach (int side in Sides)
        {
            foreach ((float s, float width) in Lots(side * near, spacing))
            {
                using (At(side * Dice.Range(near, far), y, s + Dice.Spread(width * 0.4f), Dice.Spread(40), scale * Dice.Range(0.75f, 1.25f)))
                {
                    model(Mesh, Dice);
                }
            }
        }
    }

    /// <summary>A flat mark on the ground or the water.</summary>
    public void Patch(float x, float y, float s, float width, float length, Coat coat)
    {
        (float left, float right, float near, float far) = (x - width / 2, x + width / 2, s - length / 2, s + length / 2);
        Mesh.Face(coat, Point(left, y, near), Point(left, y, far), Point(right, y, far), Point(right, y, near));
    }

    /// <summary>A pipe, rail or cable that runs the whole length.</summary>
    public void Run(float x, float y, float radius, Coat coat, int sides = 6)
    {
        int parts = Turns ? 12 : 1;
        for (int i = 0; i < parts; i++)
        {
            Mesh.Rod(Point(x, y, Length * i / parts), Point(x, y, Length * (i + 1) / parts), radius, coat, sides);
        }
    }

    /// <summary>Draws the right half of a cross-section, from the middle outwards and up, and its mirror image, along the whole length.</summary>
    public void Sweep(float step, params Rib[] half)
    {
        int rings = (int)MathF.Round(Length / step);
        foreach (int side in Sides)
        {
            for (int ring = 0; ring < rings; ring++)
            {
                for (int rib = 0; rib < half.Length - 1; rib++)
                {
                    Vector3 a = Corner(half, rib, side, ring, rings);
                    Vector3 b = Corner(half, rib, side, ring + 1, rings);
                    Vector3 c = Corner(half, rib + 1, side, ring + 1, rings);
                    Vector3 d = Corner(half, rib + 1, side, ring, rings);
                    Band(half[rib], side, a, b, c, d);
                }
            }
        }
    }

    /// <summary>A copy of the finished stretch; all copies share one mesh.</summary>
    public SceneObject Build()
    {
        var scenery = new SceneObject("Scenery") { Components = [new MeshRenderer(finished ??= Mesh.ToMesh())] };
        foreach ((Func<SceneObject> recipe, Vector3 position, float yaw) in movers)
        {
            new SceneObject("Place") { Position = position, Euler = new(0, yaw, 0), Children = [recipe()] }.SetParent(scenery, false);
        }

        return scenery;
    }

    private float Angle(float s) => Math.Clamp(s - Corridor.TurnLeadIn, 0, Corridor.TurnArc) / Corridor.TurnRadius;

    // The first and last rings stray alike in every stretch, so that any two stretches join without a crack.
    private Vector3 Corner(Rib[] half, int index, int side, int ring, int rings)
    {
        Rib rib = half[index];
        bool seam = ring == 0 || ring == rings;
        int seed = seam ? 0 : (variant * 4 + (int)bend) * 100 + ring;
        int flank = rib.X == 0 ? 0 : side;
        float buttress = seam ? 0 : Stray(seed, flank, -1);
        float x = rib.X + rib.Rough * (buttress + 0.45f * Stray(seed, flank, index));
        float y = rib.Y + rib.Rough * 0.35f * Stray(seed, flank, index + 100);
        float s = Length * ring / rings + (seam ? 0 : rib.Rough * 0.5f * Stray(seed, flank, index + 200));
        return Point(flank * x, y, s);
    }

    private static float Stray(int seed, int side, int index) => 2 * RandomStream.Hash(seed, side, index) - 1;

    private void Band(Rib rib, int side, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Coat first = rib.Rough > 0 ? rib.Coat.Shaded(1 + Dice.Spread(FacetShading)) : rib.Coat;
        Coat second = rib.Rough > 0 ? rib.Coat.Shaded(1 + Dice.Spread(FacetShading)) : rib.Coat;
        if (side > 0)
        {
            Mesh.Face([a, b, c], [first.Low, first.Low, first.High], first.Glows);
            Mesh.Face([a, c, d], [second.Low, second.High, second.High], second.Glows);
        }
        else
        {
            Mesh.Face([a, c, b], [first.Low, first.High, first.Low], first.Glows);
            Mesh.Face([a, d, c], [second.Low, second.High, second.High], second.Glows);
        }
    }
}
