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
            if (row < Rows && column < Columns)
            {
                int above = i + Columns + 1;
                ReadOnlySpan<int> cell = [i, above, above + 1, i, above + 1, i + 1];
                cell.CopyTo(indices[next..]);
                next += cell.Length;
            }
        }

        painter.DrawTriangles(Sprite.White, 1, vertices, indices, Matrix4x4.Identity);
    }
}
