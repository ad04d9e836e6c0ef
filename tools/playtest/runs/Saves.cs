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

    /// <summary>The most keys that the reason for an unsaved run names.</summary>
    private const int KeysNamed = 3;

    public static int Progress => GameProgressControl.CurrentProgress;

    public static int Coins => PlayerPrefsHelper.GetMoney();

    /// <summary>The progress and the coins that the game holds now.</summary>
    public static (int Progress, int Coins) Held => (Progress, Coins);

    /// <summary>
    /// The progress and the coins as the save in the data folder holds them, read afresh by the game's own reading: what
    /// the player would find on starting the game again.
    /// </summary>
    public static (int Progress, int Coins) Saved() => Prefs.AsSaved(() => Held);

    /// <summary>
    /// Why what the play of <paramref name="what"/> left in the game is not in the data folder, or null when it is. The
    /// progress and the coins must be there already; then the game saves what it holds, as it does when it quits, and
    /// anything that it still holds otherwise than the save, a mark or a count as much, is lost on starting again.
    /// </summary>
    public static string? WhyNotSaved(string what)
    {
        var (held, saved) = (Held, Saved());
        if (held != saved)
        {
            return $"The {what} was not saved: the game holds mission {held.Progress} and {held.Coins} coins, "
                + $"the save in the data folder mission {saved.Progress} and {saved.Coins} coins.";
        }

        Prefs.Save();
        string[] unsaved = Prefs.UnsavedKeys();
        if (unsaved is [])
        {
            // The save there may be another copy's, holding what that one played: the same, for the same seed.
            return App.OwnsDataFolder ? null : $"The {what} was not saved: {WhyNotWritten}.";
        }

        // Only names: a value may be as long as a file.
        string named = string.Join(", ", unsaved.Take(KeysNamed).Select(key => Log.Quote(key)));
        string more = unsaved.Length > KeysNamed ? $" and {unsaved.Length - KeysNamed} more" : "";
        string count = unsaved.Length == 1 ? "1 value that the game holds is" : $"{unsaved.Length} values that the game holds are";
        return $"The {what} was not saved: {WhyNotWritten}. {count} not in the save in the data folder: {named}{more}.";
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

    /// <summary>
    /// Why the save that <see cref="StandAt"/> wrote is not in the data folder, or null when it is. A game that cannot save
    /// plays on from what it holds, and would win what no player could come back to. A game that does not own the folder
    /// wrote nothing there, even when the save that stands there holds the same.
    /// </summary>
    public static string? WhyNotStaged(int mission)
    {
        var (texts, saved) = Prefs.AsSaved(() => (StagedTexts(), Held));
        if (App.OwnsDataFolder && texts.SequenceEqual(StagedTexts()))
        {
            return null;
        }

        return $"The save at mission {mission} did not reach the data folder: {WhyNotWritten}. {Where(saved)}";
    }

    /// <summary>
    /// Why nothing that a run from no save plays can reach the data folder, or null when the game owns it: the save that
    /// stands there is another copy's, or none.
    /// </summary>
    public static string? WhyNothingCanBeSaved() =>
        App.OwnsDataFolder ? null : $"Nothing that is played can be saved: {WhyNotWritten}. {Where(Saved())}";

    private static string Where((int Progress, int Coins) saved) => $"It stands at mission {saved.Progress} with {saved.Coins} coins.";

    /// <summary>Why the game could not write its save.</summary>
    private static string WhyNotWritten =>
        App.OwnsDataFolder ? "prefs.json cannot be written" : "another copy of the game holds the folder, or it cannot be written";

    /// <summary>The texts that <see cref="StandAt"/> writes, as the store being read holds them.</summary>
    private static string[] StagedTexts() => [.. Staged.Select(key => Prefs.GetString(key))];

    public static void Mute()
    {
        foreach (string group in Enum.GetNames<StreamGroup>())
        {
            Prefs.SetInt(AudioStreamContainer.settings_muted_pref + group, 1);
        }
    }
}
