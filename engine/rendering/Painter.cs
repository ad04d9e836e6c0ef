using System.Runtime.InteropServices;

namespace Lanterns.Engine;

/// <summary>A corner for <see cref="Painter.DrawTriangles"/>. <paramref name="Uv"/> runs from (0, 0) at the sprite's bottom left to (1, 1).</summary>
public readonly record struct PaintVertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>What renderers draw with. It writes the draw list, joining neighbours that share a texture into one call.</summary>
public sealed partial class Painter
{
    /// <summary>The two triangles of a quad whose corners go round it in order.</summary>
    public static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly DrawList list;
    private readonly RasterCache rasters;
    private readonly Stack<Rect> outerClips = new();
    private Rect clip;

    internal Painter(DrawList list, RasterCache rasters) => (this.list, this.rasters) = (list, rasters);

    /// <summary>Pictures are made sharp for at least this scale, however far their matrix shrinks them.</summary>
    internal float LeastScale { get; set; }

    /// <summary>Draws a picture at its own size in world units, with its pivot at the matrix's origin.</summary>
    public void DrawSprite(Sprite sprite, in Matrix4x4 matrix, Color color, bool additive = false) =>
        DrawSprite(sprite, Whole, sprite.UnitBounds, matrix, color, additive);

    /// <summary>Stretches a picture over <paramref name="target"/>.</summary>
    public void DrawSprite(Sprite sprite, Rect target, in Matrix4x4 matrix, Color color, bool additive = false) =>
        DrawSprite(sprite, Whole, target, matrix, color, additive);

    /// <summary>Stretches a part of a picture, given from (0, 0) at its bottom left to (1, 1), over <paramref name="target"/>.</summary>
    public void DrawSprite(Sprite sprite, Rect source, Rect target, in Matrix4x4 matrix, Color color, bool additive = false)
    {
        if (color.A <= 0 || source.IsEmpty)
        {
            return;
        }

        var raster = RasterFor(sprite, Vector2.Abs(target.Size) / (source.Size * sprite.Size), matrix);
        uint packed = DrawVertex.Pack(color, additive);

        // Parts that meet along a slanting edge could leave cracks, so only upright pictures are drawn in parts.
        if (raster.Coverage is not { } parts || source != Whole || matrix.M12 != 0 || Camera is { Orthographic: false })
        {
            AddQuad(raster, new(source.Min, source.Max), target.Min, target.Max, matrix, packed);
            return;
        }

        foreach (var part in parts)
        {
            AddQuad(raster, part, target.Min + part.Min * target.Size, target.Min + part.Max * target.Size, matrix, packed);
        }
    }

    /// <summary>Fills <paramref name="target"/> by stretching only what lies within the picture's borders.</summary>
    /// <param name="unitsPerPixel">The size of one picture pixel of the borders.</param>
    public void DrawSliced(Sprite sprite, Rect target, float unitsPerPixel, in Matrix4x4 matrix, Color color, bool additive = false)
    {
        if (sprite.Border == default)
        {
            DrawSprite(sprite, target, matrix, color, additive);
            return;
        }

        if (color.A <= 0 || target.IsEmpty)
        {
            return;
        }

        // Borders too thick for the target shrink together, so that corners stay round.
        Vector2 low = new(sprite.Border.X, sprite.Border.W), high = new(sprite.Border.Z, sprite.Border.Y);
        var room = target.Size / (low + high);
        float unit = MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> to = [target.Min, target.Min + low * unit, target.Max - high * unit, target.Max];

        var raster = RasterFor(sprite, new(unit), matrix);
        for (int cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            Vector2 min = new(to[x].X, to[y].Y), max = new(to[x + 1].X, to[y + 1].Y);
            if (Vector2.LessThanAll(min, max))
            {
                AddQuad(raster, new(new(from[x].X, from[y].Y), new(from[x + 1].X, from[y + 1].Y)), min, max, matrix, DrawVertex.Pack(color, additive));
            }
        }
    }

    /// <summary>Draws triangles cut from a picture; <see cref="Sprite.White"/> gives plain colours.</summary>
    /// <param name="unitsPerPixel">About how large one picture pixel is drawn, which decides how sharp the picture must be.</param>
    public void DrawTriangles(
        Sprite sprite, float unitsPerPixel, ReadOnlySpan<PaintVertex> vertices, ReadOnlySpan<int> indices, in Matrix4x4 matrix, bool additive = false)
    {
        if (indices.IsEmpty)
        {
            return;
        }

        var raster = RasterFor(sprite, new(unitsPerPixel), matrix);
        AddIndices(raster.Texture, indices);
        foreach (var vertex in vertices)
        {
            list.Vertices.Add(new(Vector3.Transform(vertex.Position, matrix), DrawVertex.Pack(vertex.Color, additive), raster.ToUv(vertex.Uv)));
        }
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Color tint, MeshStyle style = MeshStyle.Solid)
    {
        if (mesh.TriangleCount > 0)
        {
            pass.HasMeshes = true;
            list.Commands.Add(new(clip) { Mesh = mesh, World = matrix, Tint = tint, Style = style });
        }
    }

    /// <summary>Has a picture rasterised in the background, because it may soon come into view at this placement.</summary>
    public void Prepare(Sprite sprite, in Matrix4x4 matrix)
    {
        if (Camera is not { Orthographic: false })
        {
            rasters.Prepare(sprite, RasterScale(new(1 / Sprite.PixelsPerUnit), matrix));
        }
    }

    /// <summary>Keeps all drawing within a rectangle of screen pixels, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenRect)
    {
        outerClips.Push(clip);
        clip = clip.Intersect(screenRect);
    }

    public void PopClip() => clip = outerClips.Pop();

    private Raster RasterFor(Sprite sprite, Vector2 unitsPerPixel, in Matrix4x4 matrix)
    {
        // In depth, a picture is huge only in the instant in which it sweeps past the camera.
        float most = Camera is { Orthographic: false } ? Screen.Height / 2f / MathF.Max(sprite.Size.X, sprite.Size.Y) : float.MaxValue;
        return rasters.Get(sprite, MathF.Min(RasterScale(unitsPerPixel, matrix), most));
    }

    private float RasterScale(Vector2 unitsPerPixel, in Matrix4x4 matrix)
    {
        float units = MathF.Max(
            MathF.Max(matrix.X.Length(), LeastScale) * unitsPerPixel.X,
            MathF.Max(matrix.Y.Length(), LeastScale) * unitsPerPixel.Y);
        return units * PixelsPerUnitAt(matrix.Translation) * Quality.PictureDetail;
    }

    private void AddQuad(Raster raster, RasterPart source, Vector2 min, Vector2 max, in Matrix4x4 matrix, uint color)
    {
        var (low, high) = (raster.ToUv(source.Min), raster.ToUv(source.Max));

        AddIndices(raster.Texture, QuadIndices);
        list.Vertices.Add(new(Vector3.Transform(new(min, 0), matrix), color, low));
        list.Vertices.Add(new(Vector3.Transform(new(min.X, max.Y, 0), matrix), color, new(low.X, high.Y)));
        list.Vertices.Add(new(Vector3.Transform(new(max, 0), matrix), color, high));
        list.Vertices.Add(new(Vector3.Transform(new(max.X, min.Y, 0), matrix), color, new(high.X, low.Y)));
    }

    /// <summary>Adds indices that count from the next vertex to be added.</summary>
    private void AddIndices(Texture texture, ReadOnlySpan<int> indices)
    {
        var drawnInPass = CollectionsMarshal.AsSpan(list.Commands)[pass.FirstCommand..];
        if (drawnInPass is not [.., { Texture: var last, Clip: var lastClip }] || last != texture || lastClip != clip)
        {
            list.Commands.Add(new(clip) { Texture = texture, FirstIndex = list.Indices.Count });
        }

        CollectionsMarshal.AsSpan(list.Commands)[^1].IndexCount += indices.Length;
        int first = list.Vertices.Count;
        foreach (int index in indices)
        {
            list.Indices.Add(first + index);
        }
    }
}
