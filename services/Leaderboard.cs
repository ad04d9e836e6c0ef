using System.Globalization;

namespace Kelto.GameServices.Common;

/// <summary>How the game describes a leaderboard.</summary>
public sealed record LeaderboardProperty(string id, bool more_is_better);

/// <summary>The player's best score on one board.</summary>
public sealed class Leaderboard
{
    public const string param_prefix = "Kelto_Leaderboards_";

    public Leaderboard(string identifier, bool more_is_better)
    {
        (this.identifier, this.more_is_better) = (identifier, more_is_better);
        is_set = long.TryParse(Prefs.GetString(param_prefix + identifier), CultureInfo.InvariantCulture, out long saved);
        value = saved;
    }

    public string identifier { get; }

    public bool more_is_better { get; }

    public long value { get; private set; }

    public bool is_set { get; private set; }

    /// <summary>Keeps the score if it is the first or the best.</summary>
    public void SaveScore(long score)
    {
        if (!is_set || (more_is_better ? score > value : score < value))
        {
            (value, is_set) = (score, true);
            Prefs.SetString(param_prefix + identifier, value.ToString(CultureInfo.InvariantCulture));
            NextFrameCall.SavePrefs();
        }
    }
}
