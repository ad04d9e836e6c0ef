namespace FlyingScene;

/// <summary>The kinds of course piece. The names also form the names of path files.</summary>
public enum SegmentType
{
    forward,
    down,
    turnLeft,
    turnRight,
    finish,
}
