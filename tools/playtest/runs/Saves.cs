using System.Globalization;

namespace Lanterns.Playtest;

/// <summary>Writes the save that a run starts from, before the game is launched, and reads what the game has saved.</summary>
public static class Saves
{
    public const int Missions = 30, MissionsInTerritory = 5;

    public static int Progress => Number("GameProgress", 1);

    public static int Coins => Number("Money", 0);

    /// <summary>The highest mission that is open and whose territory is paid for.</summary>
    public static int LastPlayableMission => Math.Min(Progress, (Number("OpenedTerritory", 0) + 1) * MissionsInTerritory);

    /// <summary>A player who has won every earlier mission and owns this one's territory.</summary>
    public static void StandAt(int mission)
    {
        Prefs.SetString("FirstPlay", bool.FalseString);
        SetNumber("GameProgress", mission);
        SetNumber("ThisLevelNumber", mission - 1);
        SetNumber("OpenedTerritory", (mission - 1) / MissionsInTerritory);
    }

    public static void Mute()
    {
        foreach (string group in new[] { "FX", "VOICE", "MUSIC" })
        {
            Prefs.SetInt("keltogroupmuted" + group, 1);
        }
    }

    private static void SetNumber(string key, int value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    private static int Number(string key, int fallback) => int.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
