namespace SelectLevelMenu;

/// <summary>What the map is doing.</summary>
public enum MenuStates
{
    /// <summary>The whole map, which can be dragged.</summary>
    overall,

    /// <summary>One territory, whose missions can be pressed.</summary>
    territorySelected,
    scenePlaying,
}
