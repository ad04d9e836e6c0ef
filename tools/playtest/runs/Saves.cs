using System.Globalization;
using System.Text.Json;
using Kelto;
using Kelto.Audio;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Writes the save that a run starts from, before the game is launched, and reads what the game has saved.</summary>
public static class Saves
{
    /// <summary>What <see cref="StandAt"/> writes.</summary>
    private static readonly string[] Staged =
        [PlayerPrefsName.FirstPlay, PlayerPrefsName.GameProgress, PlayerPrefsName.ThisLevelNumber, PlayerPrefsName.OpenedTerritory];

    public static int Progress => GameProgressControl.CurrentProgress;

    public static int Coins => PlayerPrefsHelper.GetMoney();

    /// <summary>The progress and the coins that the game holds now.</summary>
    public static (int Progress, int Coins) Held => (Progress, Coins);

    /// <summary>
    /// The progress and the coins as the save in the data folder holds them, read afresh from the file: what the player
    /// would find on starting the game again. What is missing or cannot be read counts as it does in a new game.
    /// </summary>
    public static (int Progress, int Coins) Saved() => CountsIn(SavedTexts());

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

    /// <summary>
    /// Why the save that <see cref="StandAt"/> wrote is not in the data folder, or null when it is. A game that cannot save
    /// plays on from what it holds, and would win what no player could come back to.
    /// </summary>
    public static string? WhyNotStaged(int mission)
    {
        var texts = SavedTexts();
        if (Staged.All(key => texts.GetValueOrDefault(key) == Prefs.GetString(key)))
        {
            return null;
        }

        string why = App.OwnsDataFolder ? "prefs.json cannot be written" : "another copy of the game holds the folder, or it cannot be written";
        var (progress, coins) = CountsIn(texts);
        return $"The save at mission {mission} did not reach the data folder: {why}. It stands at mission {progress} with {coins} coins.";
    }

    public static void Mute()
    {
        foreach (string group in Enum.GetNames<StreamGroup>())
        {
            Prefs.SetInt(AudioStreamContainer.settings_muted_pref + group, 1);
        }
    }

    /// <summary>The saved texts in prefs.json; none when the file is missing or cannot be read.</summary>
    private static Dictionary<string, string> SavedTexts()
    {
        var texts = new Dictionary<string, string>();
        try
        {
            using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(App.DataFolder, "prefs.json")));
            if (save.RootElement.ValueKind == JsonValueKind.Object && save.RootElement.TryGetProperty("strings", out var entries)
                && entries.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in entries.EnumerateObject().Where(entry => entry.Value.ValueKind == JsonValueKind.String))
                {
                    texts[entry.Name] = entry.Value.GetString()!;
                }
            }
        }
        catch (Exception exception) when (exception.IsFileFailure || exception is JsonException or InvalidOperationException)
        {
            // Read as no save at all, as when a name or a text holds half a surrogate pair.
        }

        return texts;
    }

    private static (int Progress, int Coins) CountsIn(Dictionary<string, string> texts) =>
        (Math.Clamp(Number(texts, PlayerPrefsName.GameProgress, 1), 1, Campaign.MissionCount + 1), Math.Max(0, Number(texts, PlayerPrefsName.Money, 0)));

    private static int Number(Dictionary<string, string> texts, string key, int fallback) =>
        texts.TryGetValue(key, out string? text) && int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : fallback;
}
