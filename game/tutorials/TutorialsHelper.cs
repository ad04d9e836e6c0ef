namespace Lanterns.Game;

/// <summary>Decides when the map shows how a territory is bought.</summary>
public static class TutorialsHelper
{
    /// <summary>Whether the first purchase is at hand: nothing bought, the coins there and the last mission before it reached.</summary>
    public static bool NeedTerritoryTutorial(int territoryIndex, int price, bool saveResult)
    {
        bool needed = territoryIndex == 1
            && PlayerPrefsHelper.BoughtTerritories() == 0
            && PlayerPrefsHelper.GetMoney() >= price
            && PlayerPrefsHelper.CurrentLevelNumber() >= Campaign.MissionsPerTerritory;
        if (saveResult)
        {
            PlayerPrefsHelper.SetTerritoryTutorial(needed);
        }

        return needed;
    }
}
