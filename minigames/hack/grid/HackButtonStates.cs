namespace Minigame6;

/// <summary>What a button of the grid is doing.</summary>
public enum HackButtonStates
{
    /// <summary>Idle: it only changes colour now and then.</summary>
    blinking = 0,

    /// <summary>The one to tap.</summary>
    active = 1,
}
