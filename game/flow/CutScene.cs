namespace Lanterns.Game;

/// <summary>The cut scenes. The numbers are saved, so they must not change.</summary>
public enum CutScene
{
    SafeHacking = 0,
    Arrived = 1,
    FirstCutScene = 2,
    Plane_1 = 3,
    Plane_2 = 4,
    Gas = 5,
    Escape = 6,
    Trolley = 7,

    /// <summary>The celebration at the end of a territory.</summary>
    GameOver = 8,
}
