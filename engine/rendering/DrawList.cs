using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lanterns.Engine;

/// <summary>A corner of a flat triangle. The colour is premultiplied, red in the lowest byte.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector3 Position, uint Color, Vector2 Uv)
{
    /// <summary>Additive light is a premultiplied colour that covers nothing, so one blend mode serves both.</summary>
    public static uint Pack(Color color, bool additive = false)
    {
        var clamped = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        var bytes = (clamped with { W = additive ? 0 : 1 }) * (clamped.W * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>Premultiplied RGBA pixels for a part of a texture, counted from its top left.</summary>
public readonly record struct TextureUpload(Texture Texture, int X, int Y, SKBitmap Pixels);

/// <summary>What one camera, or the screen overlay, draws. View space looks down negative z, as graphics devices expect.</summary>
public record struct DrawPass(Matrix4x4 View, Matrix4x4 Projection, Rect Viewport)
{
    public Color? ClearColor { get; init; }

    public Fog? Fog { get; init; }

    public Lighting Lighting { get; init; }

    /// <summary>Only such a pass needs a depth buffer.</summary>
    public bool HasMeshes { get; set; }

    public int FirstCommand { get; set; }

    public int CommandCount { get; set; }
}

/// <summary>One draw call: a mesh, or else a run of the list's indices with one texture.</summary>
public record struct DrawCommand(Rect Clip)
{
    public Texture? Texture { get; init; }

    public int FirstIndex { get; init; }

    public int IndexCount { get; set; }

    public Mesh? Mesh { get; init; }

    public Matrix4x4 World { get; init; }

    public Color Tint { get; init; }

    public MeshStyle Style { get; init; }
}

/// <summary>One frame's picture, as plain data for a host to show. Its texture changes must be applied before the next is built.</summary>
public sealed class DrawList
{
    public List<Texture> ReleasedTextures { get; } = [];

    public List<TextureUpload> Uploads { get; } = [];

    public List<DrawVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<DrawPass> Passes { get; } = [];

    public List<DrawCommand> Commands { get; } = [];

    internal void Clear()
    {
        foreach (var upload in Uploads)
        {
            upload.Pixels.Dispose();
        }

        ReleasedTextures.Clear();
        Uploads.Clear();
        Vertices.Clear();
        Indices.Clear();
        Passes.Clear();
        Commands.Clear();
    }
}
