namespace Lanterns.Engine;

/// <summary>A gradient behind all that a perspective camera sees. It stays level however the camera turns.</summary>
/// <param name="Height">The sine of the angle above the horizon at which <paramref name="Zenith"/> is reached.</param>
public sealed record Sky(Color Zenith, Color Horizon, float Height = 0.55f)
{
    private const int Columns = 8, Rows = 12;

    internal void Draw(Painter painter, Camera camera)
    {
        Span<PaintVertex> vertices = stackalloc PaintVertex[(Columns + 1) * (Rows + 1)];
        Span<int> indices = stackalloc int[Columns * Rows * 6];
        var (eye, view) = (camera.Owner.WorldPosition, camera.PixelRect);
        int next = 0;
        for (int i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Columns + 1);
            var pixel = view.Min + view.Size * new Vector2((float)column / Columns, (float)row / Rows);
            float elevation = (camera.ScreenToWorld(pixel, 100) - eye).Normalized.Y;
            vertices[i] = new((pixel - view.Min).WithZ(), default, Color.Lerp(Horizon, Zenith, MathUtil.SmoothStep(0, 1, elevation / Height)));

            // The pass is cleared to the horizon's colour, so only cells that reach above it need drawing.
            int below = i - Columns - 1;
            if (row > 0 && column > 0 && (vertices[i].Color != Horizon || vertices[i - 1].Color != Horizon || vertices[below].Color != Horizon))
            {
                ReadOnlySpan<int> cell = [below - 1, i - 1, i, below - 1, i, below];
                cell.CopyTo(indices[next..]);
                next += cell.Length;
            }
        }

        painter.DrawTriangles(Sprite.White, 1, vertices, indices[..next], Matrix4x4.Identity);
    }
}
