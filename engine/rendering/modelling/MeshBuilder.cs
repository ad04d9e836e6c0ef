namespace Lanterns.Engine;

/// <summary>
/// Collects flat-shaded faces into one <see cref="Mesh"/>. A face is seen from the side on which its corners run clockwise.
/// <c>using (builder.At(...))</c> moves, turns and scales all that is added inside it. The solids are in <see cref="Solids"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private bool mirrored;

    public int TriangleCount => indices.Count / 3;

    /// <summary>The mesh of whatever <paramref name="model"/> adds.</summary>
    public static Mesh Model(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.ToMesh();
    }

    public Mesh ToMesh() => new([.. vertices], [.. indices]);

    public Scope At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        At(new Vector3(x, y, z), new Vector3(pitch, yaw, roll), new Vector3(scale));

    public Scope At(Vector3 position, Vector3 euler, Vector3 scale)
    {
        euler *= MathF.PI / 180;
        return At(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z) * Matrix4x4.CreateTranslation(position));
    }

    public Scope At(Matrix4x4 local)
    {
        var scope = new Scope(this, placement);
        Place(local * placement);
        return scope;
    }

    /// <summary>Scales along the axes; a negative factor mirrors.</summary>
    public Scope Stretched(float x, float y, float z) => At(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Adds a part and its mirror image in x.</summary>
    public void BothSides(Action part)
    {
        part();
        using (Stretched(-1, 1, 1))
        {
            part();
        }
    }

    /// <summary>A flat convex face. The coat runs from its lowest corner to its highest.</summary>
    public void Face(Coat coat, params ReadOnlySpan<Vector3> corners)
    {
        float bottom = float.MaxValue;
        float top = float.MinValue;
        foreach (Vector3 corner in corners)
        {
            bottom = MathF.Min(bottom, corner.Y);
            top = MathF.Max(top, corner.Y);
        }

        FaceWithin(coat, bottom, top, corners);
    }

    /// <summary>A flat convex face of a shape whose coat runs from the height <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void FaceWithin(Coat coat, float bottom, float top, params ReadOnlySpan<Vector3> corners)
    {
        Span<Color> colors = stackalloc Color[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            colors[i] = coat.At(top > bottom ? (corners[i].Y - bottom) / (top - bottom) : 1);
        }

        Face(corners, colors, coat.Glows);
    }

    /// <summary>A flat convex face with a colour of its own at each corner.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors, bool glows)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        Vector3 normal = Vector3.Zero;
        for (int i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], placement);
            if (i >= 2)
            {
                normal += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
            }
        }

        if (normal.LengthSquared() < 1e-14f)
        {
            return;
        }

        normal = glows ? Vector3.Zero : Vector3.Normalize(mirrored ? -normal : normal);
        int first = vertices.Count;
        for (int i = 0; i < corners.Length; i++)
        {
            vertices.Add(new MeshVertex(placed[i], normal, colors[i]));
            if (i >= 2)
            {
                AddTriangle(first, first + i - 1, first + i, reversed: mirrored);
            }
        }
    }

    /// <summary>Gives all that <paramref name="part"/> adds a drawn outline: a slightly larger shell, seen only from inside.</summary>
    public void Outlined(float thickness, Coat ink, Action part)
    {
        int firstVertex = vertices.Count;
        int firstIndex = indices.Count;
        part();
        int endVertex = vertices.Count;
        int endIndex = indices.Count;

        Dictionary<Vector3, Vector3> outward = OutwardDirections(firstIndex, endIndex);
        for (int i = firstVertex; i < endVertex; i++)
        {
            Vector3 position = vertices[i].Position;
            Vector3 direction = outward[Weld(position)];
            Vector3 offset = direction == Vector3.Zero ? direction : Vector3.Normalize(direction) * thickness;
            vertices.Add(new MeshVertex(position + offset, Vector3.Zero, ink.Low));
        }

        int shift = endVertex - firstVertex;
        for (int i = firstIndex; i < endIndex; i += 3)
        {
            AddTriangle(indices[i] + shift, indices[i + 1] + shift, indices[i + 2] + shift, reversed: true);
        }
    }

    // Faces share no vertices, so corners are matched by place: otherwise the shell would crack along every edge.
    private Dictionary<Vector3, Vector3> OutwardDirections(int firstIndex, int endIndex)
    {
        var outward = new Dictionary<Vector3, Vector3>();
        for (int i = firstIndex; i < endIndex; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                Vector3 here = vertices[indices[i + corner]].Position;
                Vector3 a = vertices[indices[i + (corner + 1) % 3]].Position - here;
                Vector3 b = vertices[indices[i + (corner + 2) % 3]].Position - here;
                Vector3 cross = Vector3.Cross(a, b);
                float area = cross.Length();
                Vector3 weighted = area > 1e-9f ? cross / area * MathF.Atan2(area, Vector3.Dot(a, b)) : Vector3.Zero;
                outward[Weld(here)] = outward.GetValueOrDefault(Weld(here)) + weighted;
            }
        }

        return outward;
    }

    private static Vector3 Weld(Vector3 position) => Vector3.Round(position * 1000) + Vector3.Zero;

    private void AddTriangle(int a, int b, int c, bool reversed)
    {
        indices.Add(a);
        indices.Add(reversed ? c : b);
        indices.Add(reversed ? b : c);
    }

    private void Place(Matrix4x4 matrix)
    {
        placement = matrix;
        mirrored = matrix.GetDeterminant() < 0;
    }

    /// <summary>Restores the builder's placement when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 before) : IDisposable
    {
        public void Dispose() => builder.Place(before);
    }
}
