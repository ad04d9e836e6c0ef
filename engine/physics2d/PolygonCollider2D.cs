using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Lanterns.Engine;

/// <summary>A closed outline of either winding. It may be concave, but must not cross itself.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public required IReadOnlyList<Vector2> Points { get; init; }

    private protected override Vector2[][] CutPieces()
    {
        if (Points.Count < 3)
        {
            return [];
        }

        var outline = new Vertices(Points.Select(Solver.ToSolver));
        return [.. Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip).Select(piece => piece.Select(Solver.FromSolver).ToArray())];
    }
}
