namespace Lanterns.Engine;

/// <summary>How much the tweens write to the log besides what a tween threw, which is always logged as an exception.</summary>
public enum TweenLogBehaviour
{
    /// <summary>Nothing more.</summary>
    ErrorsOnly,

    /// <summary>Also a warning whenever the living tweens outgrow the room made for them.</summary>
    Default,

    /// <summary>Also a note for each tween that safe mode killed.</summary>
    Verbose,
}
