namespace Trolley;

/// <summary>One segment of the track, between its two joints.</summary>
public class DecorationItem : Component
{
    private const float ScatterRadius = 18;

    public required SceneObject leftPos, rightPos;
    public readonly List<SceneObject> list_Obstacles = [];

    public virtual void DropRandomObstacle(Template template)
    {
        var obstacle = template.Build();
        obstacle.Position = (Rng.Game.InsideSphere.XY * ScatterRadius).WithZ();
        list_Obstacles.Add(obstacle.Spawn(Owner));
    }

    /// <summary>Called when the segment has been given a new place in the row.</summary>
    public virtual void ItemPlaced()
    {
        foreach (var obstacle in list_Obstacles)
        {
            obstacle.Destroy();
        }

        list_Obstacles.Clear();
    }
}
