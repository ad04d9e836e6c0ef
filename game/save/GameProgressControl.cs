namespace Lanterns.Game;

/// <summary>How far the campaign has come.</summary>
public static class GameProgressControl
{
    /// <summary>The highest mission that may be played. It only ever rises, and each rise asks the map to show it.</summary>
    public static int CurrentProgress
    {
        get => DataStorage.GetWithin(PlayerPrefsName.GameProgress, 1, 1, Campaign.MissionCount + 1);
        set
        {
            if (value > CurrentProgress)
            {
                DataStorage.Set(PlayerPrefsName.GameProgress, value);
                DataStorage.Set(PlayerPrefsName.AnimateProgress, true);
            }
        }
    }
}
