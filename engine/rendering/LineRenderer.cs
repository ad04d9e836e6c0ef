namespace Lanterns.Engine;

/// <summary>A line through points of the world; its own object's place does not matter.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public IReadOnlyList<Vector3> Positions => Points;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Points.Clear();
        Points.AddRange(positions);
    }
}
