using System.Globalization;

namespace Lanterns.Platform;

/// <summary>One local player, whose achievements and scores are kept in the data folder.</summary>
public sealed class LocalGameServices : IGameServices
{
    public bool IsSignedIn { get; private set; }

    /// <summary>Makes every request fail, as without a connection.</summary>
    public bool IsOffline { get; set; }

    private static string FilePath => Path.Combine(App.DataFolder, "player.json");

    private Player Saved => field ??= Json.Load<Player>(FilePath);

    /// <summary>The boards and achievements that the game has reported or asked for in this run, which give way to a report only once no other entry is left.</summary>
    private readonly HashSet<object> inUse = [];

    public void SignIn(Action<bool> answered) => answered(IsSignedIn |= !IsOffline);

    public void ReportScore(string board, long score, Action<bool> answered) => answered(Store(Saved.Boards, board, score));

    public void ReportProgress(string achievement, int steps, bool incremental, Action<bool> answered) =>
        answered(Store(Saved.Achievements, achievement, steps + (incremental ? Saved.Achievements.GetValueOrDefault(achievement) : 0)));

    public PlayerAchievement? FindAchievement(string id)
    {
        if (!Saved.Achievements.TryGetValue(id, out int progress))
        {
            return null;
        }

        inUse.Add(id);
        return new(id, progress);
    }

    public void ShowAchievements() => ReportSheet.Show("Achievements", Saved.Achievements.Select(entry => $"{entry.Key}: {entry.Value}"));

    public void ShowLeaderboards() => ReportSheet.Show("Leaderboards", Saved.Boards.Select(entry => $"{entry.Key}: {entry.Value}"));

    /// <summary>
    /// A value that cannot be saved is not kept either, since the game will send it again. When the file is full, its
    /// other largest entries give way to it; one that could never fit alone is refused, and so is a name that is not
    /// whole text, which would be written otherwise than it reads.
    /// </summary>
    private bool Store<T>(Dictionary<string, T> table, string key, T value) where T : struct
    {
        if (!IsSignedIn || IsOffline)
        {
            return false;
        }

        if (!JsonTexts.IsWhole(key))
        {
            Log.Error($"\"{Log.Quote(key)}\" is not kept, since it is not whole text, which could not be read back.");
            return false;
        }

        bool known = table.TryGetValue(key, out var before);
        table[key] = value;
        try
        {
            Json.Save(FilePath, Saved, [key], inUse);
            inUse.Add(key);
            return true;
        }
        catch (RecordTooLargeException)
        {
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"\"{Log.Quote(key)}\" is not kept, since even alone it would take player.json past the {DataFiles.Quota:N0} bytes that one saved file may take."));
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"\"{Log.OneLine(FilePath)}\" cannot be written: {Log.MessageOf(exception)}");
        }

        table[key] = before;
        if (!known)
        {
            table.Remove(key);
        }

        return false;
    }

    private sealed class Player
    {
        public Dictionary<string, int> Achievements = [];
        public Dictionary<string, long> Boards = [];
    }
}
