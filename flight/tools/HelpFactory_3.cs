namespace Lanterns.Game;

/// <summary>A designer's tool: puts objects one behind another at equal distances.</summary>
public sealed class HelpFactory_3 : Component
{
    public required SceneObject[] segments;
    public float offset;

    public void Create()
    {
        for (int i = 1; i < segments.Length; i++)
        {
            segments[i].WorldPosition = segments[i - 1].WorldPosition + Vector3.UnitZ * offset;
        }
    }
}
