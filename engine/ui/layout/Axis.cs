namespace Lanterns.Engine;

/// <summary>A direction on the screen. Its number indexes a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
