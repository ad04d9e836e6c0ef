namespace Lanterns.Engine;

/// <summary>Makes toggles a choice: switching one on switches the others off, and a tap cannot leave none on.</summary>
public sealed class UiToggleGroup : Component
{
    internal List<UiToggle> Members { get; } = [];

    internal void SwitchOffAllBut(UiToggle chosen)
    {
        foreach (var toggle in Members.ToArray())
        {
            toggle.IsOn = toggle == chosen;
        }
    }
}
