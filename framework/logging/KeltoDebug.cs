namespace Kelto.Utility;

/// <summary>The channels of the log.</summary>
public enum KeltoDebug
{
    Game = 0,
    ADS = 1,
    Audio = 2,
    Analytics = 3,
    AssetBundles = 4,
    Reserved = 5,
    SceneLoader = 6,
    Localization = 7,
}
