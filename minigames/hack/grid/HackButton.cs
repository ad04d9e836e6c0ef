/*
 * Wraps a grid button's controller, giving it its index and a time of 0 for its first colour
 * change.
 */
namespace Minigame6;

/// <summary>One place in the grid.</summary>
public sealed class HackButton
{
    public readonly HackButtonController controller;

    public HackButton(SceneObject button, int position)
    {
        controller = button.Require<HackButtonController>();
        controller.position = position;
        controller.nextChangeColorTime = 0;
    }
}
