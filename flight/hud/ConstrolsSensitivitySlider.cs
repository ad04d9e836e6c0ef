/*
 * Ties a slider to the manager's speed: each change is cut to a whole number and stored, and the
 * label shows what the manager then reports.
 */
using FlyingScene;

namespace Lanterns.Game;

/// <summary>A developer's slider for the level's speed.</summary>
public sealed class ConstrolsSensitivitySlider : Component
{
    public required Manager manager;
    public required UiSlider slider;
    public required UiText text;

    protected override void OnStart()
    {
        // Set before the handler is attached, so this first value isn't written back.
        slider.Value = manager.GetSpeed();
        ShowSpeed();
        slider.Changed += value =>
        {
            manager.SetSpeed((int)value);
            ShowSpeed();
        };
    }

    private void ShowSpeed() => text.Text = $"Move speed: {manager.GetSpeed()}";
}
