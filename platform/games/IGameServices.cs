namespace Lanterns.Platform;

/// <summary>An achievement as the service knows it.</summary>
public sealed record PlayerAchievement(string Id, int Progress);

/// <summary>The platform's player account, achievements and leaderboards. It answers on the main thread.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> answered);

    void ReportScore(string board, long score, Action<bool> answered);

    /// <summary>Adds the steps to an incremental achievement, or sets the progress of another.</summary>
    void ReportProgress(string achievement, int steps, bool incremental, Action<bool> answered);

    PlayerAchievement? FindAchievement(string id);

    void ShowAchievements();

    void ShowLeaderboards();
}
