using System.Globalization;
using System.Text.Json;
using Kelto;
using Kelto.Audio;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Writes the save that a run starts from, before the game is launched, and reads what the game has saved.</summary>
public static class Saves
{
    public static int Progress => GameProgressControl.CurrentProgress;

    public static int Coins => PlayerPrefsHelper.GetMoney();

    /// <summary>
    /// The highest open mission as the save in the data folder holds it, read afresh from the file: what the player would find
    /// on starting the game again. A save that is missing or cannot be read stands at the first mission.
    /// </summary>
    public static int SavedProgress()
    {
        try
        {
            using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(App.DataFolder, "prefs.json")));
            return save.RootElement.TryGetProperty("strings", out var texts)
                && texts.TryGetProperty(PlayerPrefsName.GameProgress, out var progress)
                && int.TryParse(progress.GetString(), CultureInfo.InvariantCulture, out int mission)
                    ? Math.Max(1, mission)
                    : 1;
        }
        catch (Exception exception) when (exception.IsFileFailure || exception is JsonException or InvalidOperationException)
        {
            return 1;
        }
    }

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
