namespace Lanterns.Engine;

/// <summary>A corner of a mesh. A triangle whose normals are zero shines by itself.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Color Color);

/// <summary>
/// Coloured triangles that never change, so that many renderers can share one copy on the graphics device.
/// A triangle a, b, c faces along (b - a) × (c - a): its corners run clockwise when seen from the front.
/// </summary>
public sealed class Mesh
{
    public Mesh(MeshVertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = new int[indices.Length];
        int shiningStart = indices.Length;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            bool lit = vertices[indices[i]].Normal != Vector3.Zero;
            indices.AsSpan(i, 3).CopyTo(Indices.AsSpan(lit ? LitIndexCount : shiningStart -= 3));
            LitIndexCount += lit ? 3 : 0;
        }

        Min = Max = vertices.Length > 0 ? vertices[0].Position : default;
        foreach (var vertex in vertices)
        {
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
        }
    }

    public MeshVertex[] Vertices { get; }

    /// <summary>Three to a triangle: first the lit triangles, then those that shine.</summary>
    public int[] Indices { get; }

    public int LitIndexCount { get; }

    public int TriangleCount => Indices.Length / 3;

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) / 2;
}
