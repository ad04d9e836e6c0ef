namespace Lanterns.Game;

/// <summary>The keys of the game's saved values.</summary>
public static class PlayerPrefsName
{
    public const string Money = "Money";
    public const string Batteries = "batteries";
    public const string GameProgress = "GameProgress";
    public const string ThisLevelNumber = "ThisLevelNumber";

    /// <summary>How many territories have been bought; the first is free and does not count.</summary>
    public const string OpenedTerritory = "OpenedTerritory";
    public const string FirstPlay = "FirstPlay";
    public const string CutScene = "CutScene";

    /// <summary>Set while the map has yet to show that progress has risen.</summary>
    public const string AnimateProgress = "Progress.AnimateOnLevelsSelect";
    public const string TerritoryTutorial = "TerritoryTutorial";
    public const string GrenadeMap = "Minigame5.Map";
    public const string GrenadeTutorial = "Minigame5.addTutorial";
    public const string HackTutorial = "Minigame6.addTutorial";
    public const string HackLoosesStreak = "Minigame6.loosesStreak";
    public const string RateMe = "RateMe";
    public const string GameSaveData = "GameSaveData";
}
