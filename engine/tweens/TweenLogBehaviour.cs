namespace Lanterns.Engine;

/// <summary>How much the tweens write to the log.</summary>
public enum TweenLogBehaviour
{
    /// <summary>Errors alone: what a tween threw outside safe mode.</summary>
    ErrorsOnly,

    /// <summary>Also a warning line for each tween that safe mode killed.</summary>
    Default,

    /// <summary>Also the stack trace of what safe mode caught, and a note whenever the living tweens outgrow the room made for them.</summary>
    Verbose,
}
