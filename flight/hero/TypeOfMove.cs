namespace FlyingScene;

/// <summary>How the hero is moving.</summary>
public enum TypeOfMove
{
    stop,
    acceleration,
    forward,
    down,
    turnLeft,
    turnRight,
}
