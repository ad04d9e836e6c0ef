/*
 * Keeps a vertex and an index buffer for each mesh, made when Bind first meets it and reused until
 * the active scene changes. GpuRenderer calls ReleaseAfterSceneChange as it receives a list,
 * before any Bind for that list. A mesh's data is read only in Upload, so later changes to its
 * arrays do not reach a copy already made.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Lanterns.Desktop;

/// <summary>The device's copies of the meshes drawn in the present scene.</summary>
internal sealed class GpuMeshes(GraphicsDevice device)
{
    /// <summary>
    /// The offsets must match PackedVertex: two vectors of 12 bytes each, then a 4-byte colour at
    /// 24.
    /// </summary>
    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private readonly Dictionary<Mesh, (VertexBuffer Vertices, IndexBuffer Indices)> copies = [];
    /// <summary>
    /// Scratch space shared by uploads and dropped with the scene.
    /// </summary>
    private PackedVertex[] packed = [];
    private Scene? scene;

    public void ReleaseAfterSceneChange()
    {
        if (scene == Stage.ActiveScene)
        {
            return;
        }

        foreach (var (vertices, indices) in copies.Values)
        {
            vertices.Dispose();
            indices.Dispose();
        }

        copies.Clear();
        (scene, packed) = (Stage.ActiveScene, []);
    }

    public void Bind(Mesh mesh)
    {
        if (!copies.TryGetValue(mesh, out var copy))
        {
            copies[mesh] = copy = Upload(mesh);
        }

        device.SetVertexBuffer(copy.Vertices);
        device.Indices = copy.Indices;
    }

    private (VertexBuffer, IndexBuffer) Upload(Mesh mesh)
    {
        int count = mesh.Vertices.Length;
        if (packed.Length < count)
        {
            // Half as much again spares slightly larger meshes a new array: 1000 vertices make
            // room for 1500.
            packed = new PackedVertex[count * 3 / 2];
        }

        for (int i = 0; i < count; i++)
        {
            var vertex = mesh.Vertices[i];
            packed[i] = new(vertex.Position, vertex.Normal, DrawVertex.Pack(vertex.Color));
        }

        var vertices = new VertexBuffer(device, Layout, count, BufferUsage.WriteOnly);
        // Only the first count entries are sent, since the rest may hold an earlier mesh.
        vertices.SetData(packed, 0, count);
        var indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, mesh.Indices.Length, BufferUsage.WriteOnly);
        indices.SetData(mesh.Indices);
        return (vertices, indices);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct PackedVertex(Vector3 Position, Vector3 Normal, uint Color);
}
