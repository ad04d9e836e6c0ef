namespace Kelto_Tutorials;

/// <summary>The ways a finger can point or swipe.</summary>
public enum Directions
{
    Up,
    Down,
    Left,
    Right,
}
