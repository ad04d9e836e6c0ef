/*
 * Draws a three-colour gradient as two stacked quads that share their middle corners, worked out
 * afresh from the camera's world rectangle at each draw, so panning and zooming never uncover an
 * edge.
 */
namespace Lanterns.Content.CutScenes;

/// <summary>Fills the camera's view with a gradient, for a sky or for coloured light over a set.</summary>
internal sealed class Wash(Color top, Color middle, Color bottom) : Renderer, ITinted
{
    private static readonly int[] Triangles = [0, 2, 3, 0, 3, 1, 2, 4, 5, 2, 5, 3];

    public Color Color { get; set; } = Color.White;

    protected override bool IsInView(Painter painter) => Color.A > 0;

    protected override void Draw(Painter painter)
    {
        Rect view = painter.Camera!.WorldRect;
        ReadOnlySpan<Color> rows = [bottom, middle, top];
        Span<PaintVertex> corners = stackalloc PaintVertex[6];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corner 3 is in column 1 and row 1: right edge, half height, middle colour.
            corners[i] = new((view.Min + view.Size * new Vector2(i % 2, i / 2 / 2f)).WithZ(), default, rows[i / 2] * Color);
        }

        painter.DrawTriangles(Sprite.White, 1, corners, Triangles, Matrix4x4.Identity);
    }
}
