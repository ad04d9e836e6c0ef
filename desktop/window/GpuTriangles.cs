/*
 * Copies a draw list's vertices and indices through managed arrays into dynamic buffers. Upload
 * must run before the list is drawn, because each flat command's FirstIndex counts into these
 * buffers once Bind has selected them.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Lanterns.Desktop;

/// <summary>The device's copy of a frame's flat triangles.</summary>
internal sealed class GpuTriangles(GraphicsDevice device)
{
    private DrawVertex[] vertices = [];
    private int[] indices = [];
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;

    public void Upload(DrawList list)
    {
        if (list.Indices.Count == 0)
        {
            return;
        }

        // Both pairs are replaced together, sized by the lists' capacity, so a list growing within
        // that capacity needs no new buffers.
        if (vertices.Length < list.Vertices.Count || indices.Length < list.Indices.Count)
        {
            (vertices, indices) = (new DrawVertex[list.Vertices.Capacity], new int[list.Indices.Capacity]);
            vertexBuffer?.Dispose();
            indexBuffer?.Dispose();
            vertexBuffer = new(device, VertexPositionColorTexture.VertexDeclaration, vertices.Length, BufferUsage.WriteOnly);
            indexBuffer = new(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        }

        list.Vertices.CopyTo(vertices);
        list.Indices.CopyTo(indices);
        // Discard lets the driver supply fresh storage instead of waiting for draws still using
        // the old.
        vertexBuffer!.SetData(vertices, 0, list.Vertices.Count, SetDataOptions.Discard);
        indexBuffer!.SetData(indices, 0, list.Indices.Count, SetDataOptions.Discard);
    }

    public void Bind()
    {
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
    }
}
