namespace Lanterns.Game;

/// <summary>Saved values by name, each with its default.</summary>
public static class PlayerPrefsHelper
{
    /// <summary>One more loss in a row than this brings the hack puzzle's tutorial back.</summary>
    private const int LossesWithoutHelp = 3;

    public static int GetMoney() => DataStorage.GetWithin(PlayerPrefsName.Money, 0, 0, int.MaxValue);

    public static void SetMoney(int value) => DataStorage.Set(PlayerPrefsName.Money, value);

    /// <summary>A total that would pass the largest count stops there.</summary>
    public static void AddMoney(int value) => SetMoney(MathUtil.SaturatingAdd(GetMoney(), value));

    /// <summary>The mission started last, or 0 before the first.</summary>
    public static int CurrentLevelNumber() => DataStorage.Get(PlayerPrefsName.ThisLevelNumber, 0);

    public static int BoughtTerritories() => DataStorage.GetWithin(PlayerPrefsName.OpenedTerritory, 0, 0, int.MaxValue);

    public static void SetTerritoryTutorial(bool active) => DataStorage.Set(PlayerPrefsName.TerritoryTutorial, active);

    public static bool ShowTerritoryTutorial() => DataStorage.Get(PlayerPrefsName.TerritoryTutorial, false);

    public static void IncrementLoosesStreak()
    {
        int losses = DataStorage.Get(PlayerPrefsName.HackLoosesStreak, 0) + 1;
        DataStorage.Set(PlayerPrefsName.HackLoosesStreak, losses);
        if (losses > LossesWithoutHelp)
        {
            DataStorage.Set(PlayerPrefsName.HackTutorial, true);
        }
    }

    public static void RestoreLoosesStreak() => DataStorage.Set(PlayerPrefsName.HackLoosesStreak, 0);

    public static bool CanShowRateMeExtraCondition(IEnumerable<int> rate_me_levels) => rate_me_levels.Contains(CurrentLevelNumber());
}
