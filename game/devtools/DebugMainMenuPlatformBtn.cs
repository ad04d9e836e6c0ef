using Dravik;

namespace Lanterns.Game;

/// <summary>A debug menu button that opens the platform level whose number stands in parentheses in its name.</summary>
public sealed class DebugMainMenuPlatformBtn : Component, IPointerClick
{
    private int lvl;

    public void OnPointerClick(PointerEvent pointer)
    {
        BufferManager.PlatformLevelNumber = lvl;
        Stage.Load("Platforms");
    }

    protected override void OnCreate() => lvl = StaticParams.GetNumberFromName(Owner.Name);
}
