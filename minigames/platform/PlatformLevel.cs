using Dravik;

namespace nPlatform;

/// <summary>The root of one level, numbered by its object's name: "Level (2)".</summary>
public sealed class PlatformLevel : Component
{
    public int curLevelNumber;

    protected override void OnCreate() => curLevelNumber = StaticParams.GetNumberFromName(Owner.Name);
}
