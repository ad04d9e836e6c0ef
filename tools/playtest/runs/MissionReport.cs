using System.Text.Json.Serialization;

namespace Lanterns.Playtest;

/// <summary>How one mission went. <paramref name="Coins"/> is the balance afterwards.</summary>
public sealed record MissionReport(int Mission, string Result, string[] Scenes, double Seconds, int Coins, int Errors)
{
    /// <summary>The replays and videos that it took, in order; none may be needed for a win.</summary>
    public string[]? Helps { get; init; }

    /// <summary>Where it got stuck, or the first logged error.</summary>
    public string? Problem { get; init; }

    [JsonIgnore]
    public bool Passed { get; init; }
}
