namespace nPlatform;

/// <summary>Lists the floors below it each time a level has been built.</summary>
public sealed class PlatformLine : Component
{
    public readonly List<SceneObject> list_floors = [];

    protected override void OnEnable() => PlatformLevelBuilder.OnBuildCompleted += ListFloors;

    protected override void OnDisable() => PlatformLevelBuilder.OnBuildCompleted -= ListFloors;

    private void ListFloors() =>
        list_floors.AddRange(Owner.Tree().Skip(1).Where(child => child.Name.Contains("Floor (", StringComparison.Ordinal)));
}
