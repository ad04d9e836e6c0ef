using Kelto;
using Kelto.Audio;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Writes the save that a run starts from, before the game is launched, and reads what the game has saved.</summary>
public static class Saves
{
    public static int Progress => GameProgressControl.CurrentProgress;

    public static int Coins => PlayerPrefsHelper.GetMoney();

    /// <summary>The highest mission that is open and whose territory is paid for.</summary>
    public static int LastPlayableMission => Math.Min(Progress, Campaign.FirstMissionOf(PlayerPrefsHelper.BoughtTerritories() + 1) - 1);

    /// <summary>A player who has won every earlier mission and owns this one's territory.</summary>
    public static void StandAt(int mission)
    {
        DataStorage.Set(PlayerPrefsName.FirstPlay, false);
        DataStorage.Set(PlayerPrefsName.GameProgress, mission);
        DataStorage.Set(PlayerPrefsName.ThisLevelNumber, mission - 1);
        DataStorage.Set(PlayerPrefsName.OpenedTerritory, Campaign.TerritoryOf(mission));
    }

    public static void Mute()
    {
        foreach (string group in Enum.GetNames<StreamGroup>())
        {
            Prefs.SetInt(AudioStreamContainer.settings_muted_pref + group, 1);
        }
    }
}
