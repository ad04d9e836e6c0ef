namespace Lanterns.Game;

/// <summary>The game's scenes, each loaded by its name. The numbers 2 and 16 are reserved.</summary>
public enum Scenes
{
    None = 0,
    InitScene = 0,
    MainMenu = 1,
    City = 3,

    /// <summary>The map.</summary>
    SelectLevelMenu = 4,

    /// <summary>The trolley run.</summary>
    Minigame3 = 5,

    /// <summary>The platform game.</summary>
    Minigame4 = 6,

    /// <summary>The grenade game.</summary>
    Minigame5 = 7,

    /// <summary>The grid hack.</summary>
    Minigame6 = 8,

    /// <summary>The falling-buttons hack.</summary>
    Minigame7 = 9,

    /// <summary>The lock puzzle.</summary>
    Minigame8 = 10,
    Night_City = 11,
    Canyon = 12,
    CutScene = 13,
    Cave = 14,
    Sewerage = 15,
    RateMeScene = 17,
}
