namespace Lanterns.Engine;

/// <summary>The shapes that low-polygon models are put together from.</summary>
public static class Solids
{
    /// <summary>A box round its centre.</summary>
    public static void Box(this MeshBuilder mesh, Vector3 centre, Vector3 size, Coat coat)
    {
        Vector3 half = size / 2;
        using (mesh.At(centre.X, centre.Y, centre.Z))
        {
            mesh.Prism(size.Z, coat, new(-half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y), new(half.X, -half.Y));
        }
    }

    /// <summary>A rectangle round its centre that faces the viewer (minus z).</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 centre, float width, float height, Coat coat)
    {
        Vector3 right = new(width / 2, 0, 0);
        Vector3 up = new(0, height / 2, 0);
        mesh.Face(coat, centre - right - up, centre - right + up, centre + right + up, centre + right - up);
    }

    /// <summary>A disc round its centre that faces the viewer (minus z).</summary>
    public static void Disc(this MeshBuilder mesh, Vector3 centre, float radius, Coat coat, int sides = 10)
    {
        Span<Vector3> corners = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / sides);
            corners[i] = centre + new Vector3(sin, cos, 0) * radius;
        }

        mesh.Face(coat, corners);
    }

    /// <summary>A clockwise outline in x and y, given a depth along z. Every corner must be visible from the first.</summary>
    public static void Prism(this MeshBuilder mesh, float depth, Coat coat, params ReadOnlySpan<Vector2> outline)
    {
        int count = outline.Length;
        (float bottom, float top) = HeightRange(outline);
        Span<Vector3> front = stackalloc Vector3[count];
        Span<Vector3> back = stackalloc Vector3[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 here = outline[i];
            Vector2 next = outline[(i + 1) % count];
            front[i] = new(here, -depth / 2);
            back[(count - i) % count] = new(here, depth / 2);
            mesh.FaceWithin(coat, bottom, top, new(here, -depth / 2), new(here, depth / 2), new(next, depth / 2), new(next, -depth / 2));
        }

        mesh.FaceWithin(coat, bottom, top, front);
        mesh.FaceWithin(coat, bottom, top, back);
    }

    /// <summary>A profile of (radius, height) points, bottom first, turned about the y axis. Ends are open unless their radius is 0.</summary>
    public static void Lathe(this MeshBuilder mesh, int sides, Coat coat, params ReadOnlySpan<Vector2> profile) =>
        mesh.Lathe(sides, (_, _) => coat, roughness: 0, seed: 0, profile);

    /// <summary>A turned shape with a coat for each (band, side); <paramref name="roughness"/> dents it by that share of its radius.</summary>
    public static void Lathe(this MeshBuilder mesh, int sides, Func<int, int, Coat> coat, float roughness, int seed, params ReadOnlySpan<Vector2> profile)
    {
        (float bottom, float top) = HeightRange(profile);
        for (int band = 0; band < profile.Length - 1; band++)
        {
            for (int side = 0; side < sides; side++)
            {
                Vector3 a = Corner(profile[band], band, side);
                Vector3 b = Corner(profile[band + 1], band + 1, side);
                Vector3 c = Corner(profile[band + 1], band + 1, side + 1);
                Vector3 d = Corner(profile[band], band, side + 1);
                ReadOnlySpan<Vector3> corners = profile[band].X == 0 ? [a, b, c] : profile[band + 1].X == 0 ? [a, b, d] : [a, b, c, d];
                mesh.FaceWithin(coat(band, side), bottom, top, corners);
            }
        }

        Vector3 Corner(Vector2 point, int ring, int side)
        {
            side %= sides;
            float radius = point.X * (1 + roughness * (2 * RandomStream.Hash(seed, ring, side) - 1));
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
            return new(radius * cos, point.Y, radius * sin);
        }
    }

    /// <summary>A closed round bar between two points; an <paramref name="endRadius"/> of 0 makes a cone.</summary>
    public static void Rod(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, Coat coat, int sides = 6, float? endRadius = null)
    {
        float length = Vector3.Distance(from, to);
        Vector3 along = (to - from) / length;
        Vector3 across = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        using (mesh.At(Matrix4x4.CreateWorld(from, Vector3.Cross(along, across), along)))
        {
            float tip = endRadius ?? radius;
            mesh.Lathe(sides, coat, new(radius, 0), new(tip, length));
            Cap(mesh, 0, radius, coat with { High = coat.Low }, sides, facesUp: false);
            Cap(mesh, length, tip, coat, sides, facesUp: true);
        }
    }

    public static void Ball(this MeshBuilder mesh, Vector3 centre, float radius, Coat coat, int sides = 8) =>
        mesh.Egg(centre, new Vector3(radius), coat, sides);

    /// <summary>An egg with the given radii; with <paramref name="roughness"/>, a boulder or a tree's crown.</summary>
    public static void Egg(this MeshBuilder mesh, Vector3 centre, Vector3 radii, Coat coat, int sides = 8, float roughness = 0, int seed = 0)
    {
        int bands = Math.Max(3, sides * 2 / 3);
        Span<Vector2> profile = stackalloc Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * i / bands);
            profile[i] = new(i == bands ? 0 : sin, -cos);
        }

        using (mesh.At(centre, Vector3.Zero, radii))
        {
            mesh.Lathe(sides, (_, _) => coat, roughness, seed, profile);
        }
    }

    /// <summary>A ring that faces the viewer: its hole runs along z.</summary>
    public static void Ring(this MeshBuilder mesh, Vector3 centre, float radius, float thickness, Coat coat, int sides = 12, int tubeSides = 4)
    {
        Span<Vector2> profile = stackalloc Vector2[tubeSides + 1];
        for (int i = 0; i <= tubeSides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / tubeSides);
            profile[i] = new(radius + thickness * cos, thickness * sin);
        }

        using (mesh.At(centre.X, centre.Y, centre.Z, pitch: -90))
        {
            mesh.Lathe(sides, coat, profile);
        }
    }

    /// <summary>A five-pointed star that faces the viewer, puffed up on both sides.</summary>
    public static void Star(this MeshBuilder mesh, Vector3 centre, float radius, float depth, Coat coat)
    {
        Vector3 bulge = new(0, 0, depth / 2);
        for (int i = 0; i < 10; i++)
        {
            mesh.FaceWithin(coat, centre.Y - radius, centre.Y + radius, centre - bulge, Point(i), Point(i + 1));
            mesh.FaceWithin(coat, centre.Y - radius, centre.Y + radius, centre + bulge, Point(i + 1), Point(i));
        }

        Vector3 Point(int i)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / 10);
            return centre + new Vector3(sin, cos, 0) * (i % 2 == 0 ? radius : radius * 0.48f);
        }
    }

    private static void Cap(MeshBuilder mesh, float height, float radius, Coat coat, int sides, bool facesUp)
    {
        Span<Vector3> corners = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * (i + 0.5f) / sides);
            corners[i] = new(radius * cos, height, radius * (facesUp ? -sin : sin));
        }

        mesh.Face(coat, corners);
    }

    private static (float Bottom, float Top) HeightRange(ReadOnlySpan<Vector2> points)
    {
        float bottom = float.MaxValue;
        float top = float.MinValue;
        foreach (Vector2 point in points)
        {
            bottom = MathF.Min(bottom, point.Y);
            top = MathF.Max(top, point.Y);
        }

        return (bottom, top);
    }
}
