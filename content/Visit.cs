using Lanterns.Game;

namespace Lanterns.Content;

/// <summary>Where the current mission stands among those of its game, for scenes that change when the child comes back.</summary>
internal static class Visit
{
    public static bool IsSecond => PlayerPrefsHelper.CurrentLevelNumber() is var mission && Campaign.Has(mission) && Campaign.EarlierVisits(mission) > 0;
}
