namespace Lanterns.Game;

/// <summary>The thirty missions: the cut scene that opens each and the game it is played in.</summary>
public static class Campaign
{
    public const int MissionsPerTerritory = 5;
    public const int MissionCount = 30;

    /// <summary>A row to a territory.</summary>
    private static readonly Scenes[] Games =
    [
        Scenes.Canyon, Scenes.Cave, Scenes.Minigame5, Scenes.Minigame6, Scenes.Canyon,
        Scenes.City, Scenes.Sewerage, Scenes.Minigame3, Scenes.Minigame7, Scenes.City,
        Scenes.Night_City, Scenes.Sewerage, Scenes.Minigame4, Scenes.Minigame8, Scenes.Night_City,
        Scenes.Canyon, Scenes.Cave, Scenes.Minigame5, Scenes.Minigame6, Scenes.Canyon,
        Scenes.City, Scenes.Sewerage, Scenes.Minigame4, Scenes.Minigame7, Scenes.City,
        Scenes.Cave, Scenes.Night_City, Scenes.Minigame3, Scenes.Minigame8, Scenes.Cave,
    ];

    public static bool Has(int mission) => mission is >= 1 and <= MissionCount;

    /// <summary>The territory, counted from 0, that a mission lies in.</summary>
    public static int TerritoryOf(int mission) => (mission - 1) / MissionsPerTerritory;

    public static int FirstMissionOf(int territory) => territory * MissionsPerTerritory + 1;

    public static bool EndsTerritory(int mission) => Has(mission) && mission % MissionsPerTerritory == 0;

    public static Scenes GameOf(int mission) => Games[mission - 1];

    /// <summary>How many earlier missions are played in the same game as this one.</summary>
    public static int EarlierVisits(int mission) => Games.AsSpan(0, mission - 1).Count(GameOf(mission));

    /// <summary>The cut scene before a mission; null for those that start at once.</summary>
    public static CutScene? OpeningOf(int mission) => (mission - FirstMissionOf(TerritoryOf(mission))) switch
    {
        0 => TerritoryOf(mission) % 2 == 0 ? CutScene.Plane_1 : CutScene.Plane_2,
        1 => null,
        2 => CutScene.Arrived,
        3 => CutScene.SafeHacking,
        _ => CutScene.Escape,
    };
}
