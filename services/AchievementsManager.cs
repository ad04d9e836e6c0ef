/*
 * Keeps achievements and leaderboards by id and hands their progress and scores to the platform's
 * game services. Init loads both tables from saved preferences, subscribes to AuthManager and then
 * starts the automatic sign-in; until it has run the tables are empty and no id is known. A report
 * is stored first and sent if the player is signed in; what stays behind goes out when
 * OnAuthenticated next hears true. The answer on an achievement comes back through
 * ProgressReported, which settles the amount in flight.
 */
using Kelto.GameServices.Common;

namespace Kelto.GameServices;

/// <summary>Keeps achievement progress and best scores, and reports them while the player is signed in.</summary>
public static class AchievementsManager
{
    public const string authenticate_on_start_param = "AUTHENTICATE_GPGS_AUTOMATICALLY";

    private const string LogPrefix = "GameServices.AchievementsManager :: ";

    public static bool debug_mode;

    /// <summary>What the service said of each achievement when it last confirmed it.</summary>
    private static readonly Dictionary<string, PlayerAchievement?> achievementDict = [];
    private static Dictionary<string, Achievement> achievements = [];
    private static Dictionary<string, Leaderboard> leaderboards = [];

    public static event Action<bool, string>? OnScoreReported;

    public static event Action<bool, string>? OnProgressReported;

    /// <summary>
    /// A null list counts as empty, and an id that occurs twice in one list makes ToDictionary
    /// throw. Each entry reads its own saved value in its constructor, so a second call starts
    /// again from what the preferences hold.
    /// </summary>
    public static void Init(AchievementProperty[]? achievementList, LeaderboardProperty[]? leaderboardList)
    {
        Trace("Init");
        achievements = (achievementList ?? []).ToDictionary(entry => entry.id, entry => new Achievement(entry.id, entry.is_incremental));
        leaderboards = (leaderboardList ?? []).ToDictionary(entry => entry.id, entry => new Leaderboard(entry.id, entry.more_is_better));
        if (achievements.Count == 0)
        {
            Trace("Init is called without achievements");
        }

        if (leaderboards.Count == 0)
        {
            Trace("Init is called without leader boards");
        }

        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // however often Init runs. It comes before Activate so that the answer to a sign-in begun
        // there is heard.
        AuthManager.OnAuthenticated -= OnAuthenticated;
        AuthManager.OnAuthenticated += OnAuthenticated;
        AuthManager.Activate();
    }

    public static void ReportScore(long progress, string leaderboard_id)
    {
        if (GetSavedScores(leaderboard_id) is not { } board)
        {
            Log.Error($"{LogPrefix}ReportScore failed, leader board was not initialized [{leaderboard_id}]");
            return;
        }

        // The board keeps the better of the two scores, and that one is sent: with a best of 900
        // where more is better, a report of 700 sends 900 again.
        board.SaveScore(progress);
        if (!board.is_set)
        {
            Log.Error($"{LogPrefix}ReportScore failed, SaveScore didn't work as it should [{leaderboard_id}]");
            return;
        }

        Send(board);
    }

    /// <summary>Adds the steps to an incremental achievement, or sets the progress of another.</summary>
    public static void ReportProgress(string achievement_id, int steps)
    {
        if (GetSavedProgress(achievement_id) is { } achievement)
        {
            // Saved before anything is sent, so the steps outlast a signed-out session. With 3
            // unsent, 2 more steps make 5 for an incremental achievement and 2 for another.
            achievement.Advance(steps);
            Send(achievement);
        }
    }

    /// <summary>The service's answer. Progress that it did not take is kept for the next report.</summary>
    public static void ProgressReported(bool success, string id, int value)
    {
        if (achievements.TryGetValue(id, out var achievement))
        {
            // Takes the value out of the amount in flight, and on failure puts it back: if 5 were
            // sent and 2 earned meanwhile, an incremental achievement has 7 to send. A value above
            // the amount in flight is ignored.
            achievement.Confirm(success, value);
            achievementDict[id] = Phone.GameServices.FindAchievement(id);
        }
        else
        {
            Trace($"ProgressReported: Something went wrong, no achievement found [{id}]");
        }

        // Raised for an unknown id too, after the tables are up to date.
        OnProgressReported?.Invoke(success, id);
    }

    public static Leaderboard? GetSavedScores(string id) => Find(leaderboards, id, "GetSavedScores: no scores available");

    public static Achievement? GetSavedProgress(string id) => Find(achievements, id, "GetSavedProgress: no progress available");

    /// <summary>
    /// Null until an answer has come for this id, and also when the service found no such
    /// achievement then.
    /// </summary>
    public static PlayerAchievement? GetAchievement(string id) => achievementDict.GetValueOrDefault(id);

    public static void ShowAchievementsUI() => Phone.GameServices.ShowAchievements();

    public static void ShowLeaderboardUI() => Phone.GameServices.ShowLeaderboards();

    /// <summary>Catches up on what was earned while signed out.</summary>
    private static void OnAuthenticated(bool signedIn)
    {
        if (signedIn)
        {
            Array.ForEach([.. achievements.Values], Send);
            // A board without a saved score still has the value 0, which must not go out as a
            // score. Achievements need no such filter, as their Send skips those with nothing to
            // report.
            Array.ForEach([.. leaderboards.Values.Where(board => board.is_set)], Send);
        }
    }

    private static void Send(Leaderboard board)
    {
        if (!AuthManager.IsAuthenticated())
        {
            Trace("ReportScore: not authenticated, score stored locally");
            return;
        }

        Phone.GameServices.ReportScore(board.identifier, board.value, success => OnScoreReported?.Invoke(success, board.identifier));
    }

    private static void Send(Achievement achievement)
    {
        if (achievement.progress <= 0)
        {
            return;
        }

        if (!AuthManager.IsAuthenticated())
        {
            Trace("ReportProgress: not authenticated, progress stored locally");
            return;
        }

        // Must follow the sign-in check: this sets the saved progress to 0 and moves the amount to
        // cached_progress, from where only the service's answer can bring it back.
        int sent = achievement.TakeForSending();
        Phone.GameServices.ReportProgress(
            achievement.identifier, sent, achievement.is_incremental, success => ProgressReported(success, achievement.identifier, sent));
    }

    private static T? Find<T>(Dictionary<string, T> table, string id, string missing) where T : class
    {
        if (!table.TryGetValue(id, out var found))
        {
            Trace($"{missing} [{id}]");
        }

        return found;
    }

    private static void Trace(string message)
    {
        if (debug_mode)
        {
            Log.Info(LogPrefix + message);
        }
    }
}
