namespace Lanterns.Playtest;

/// <summary>What the player has sat down to do.</summary>
/// <param name="Lose">Lose the mission on purpose, and give up.</param>
public readonly record struct Goal(int Mission, bool Lose = false)
{
    /// <summary>The button to tap once the mission is lost.</summary>
    public string ButtonAfterLoss => Lose ? "Map" : "Repeat";
}
